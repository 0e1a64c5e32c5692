using System.Collections;
using System.Globalization;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Scheduling;
using ZigzagKick.Game.Platform;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The "+balls" banner for balls claimed off the videos' own flows: a medal's tier, the hidden gift, a push message's
/// gift. It is the banner the videos' rewards show too, which is still the hub's.
/// </summary>
public sealed class BallsRewardBanner : Component
{
    private const float ClaimShownFor = 1f;

    public static BallsRewardBanner? Of(Engine.GameHost host) => host.Find(MainMenuHandler.ObjectName)?.GetComponent<BallsRewardBanner>();

    private MainMenuHandler? Hub => GetComponent<MainMenuHandler>();

    /// <summary>
    /// Shows <paramref name="balls"/> for a second of real time. A doubled medal claim is paid as its video ends, with
    /// the video's screen still up: the banner waits until that screen is gone.
    /// </summary>
    public void ShowClaim(int balls)
    {
        Write(balls);
        StartCoroutine(ClaimShown());
    }

    /// <summary>Shows <paramref name="balls"/> at once, for <paramref name="seconds"/> of game time.</summary>
    public void ShowFor(int balls, float seconds)
    {
        Show(true);
        Write(balls);
        Invoke(Hide, seconds);
    }

    private IEnumerator ClaimShown()
    {
        if (Host.Ads().AdOnScreen) yield return new WaitWhile(() => Host.Ads().AdOnScreen);
        Show(true);
        yield return new WaitForSecondsRealtime(ClaimShownFor);
        Show(false);
    }

    private void Write(int balls)
    {
        if (Hub?.VideoBallRewardText is { } amount) amount.Value = balls.ToString(CultureInfo.InvariantCulture);
    }

    private void Hide() => Show(false);

    private void Show(bool shown) => Hub?.VideoBallRewardUi?.SetActive(shown);
}
