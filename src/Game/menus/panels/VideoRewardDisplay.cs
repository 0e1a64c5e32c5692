using System.Collections;
using System.Globalization;
using ZigzagKick.Engine.Scheduling;
using ZigzagKick.Game.Platform;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The canvas's "+balls" display as the offers paid by a video show it. The offer that asks is hidden by then, and a
/// hidden object runs no coroutine, so the hub runs the wait.
/// </summary>
internal static class VideoRewardDisplay
{
    public const float ShownFor = 1f;

    public static void Show(MainMenuHandler? hub, int balls)
    {
        if (hub?.VideoBallRewardText is { } text) text.Value = balls.ToString(CultureInfo.InvariantCulture);
        hub?.VideoBallRewardUi?.SetActive(true);
    }

    public static void Hide(MainMenuHandler? hub) => hub?.VideoBallRewardUi?.SetActive(false);

    /// <summary>Balls paid as their video ends: the display comes up once the video's screen is gone, for its second.</summary>
    public static void ShowPaid(MainMenuHandler? hub, int balls) => hub?.StartCoroutine(PaidShown(hub, balls));

    private static IEnumerator PaidShown(MainMenuHandler hub, int balls)
    {
        if (hub.Host.Ads().AdOnScreen) yield return new WaitWhile(() => hub.Host.Ads().AdOnScreen);
        Show(hub, balls);
        yield return new WaitForSeconds(ShownFor);
        Hide(hub);
    }
}
