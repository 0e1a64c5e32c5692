using System.Globalization;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Analytics;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Menus;

/// <summary>
/// The more-balls offer's answers: five balls for a video of the offer's type, or no thanks, which only shows after a
/// few seconds so that the video is the first thing the player sees.
/// </summary>
public sealed class MoreBallsAdManager : Component
{
    public const int OfferedBalls = 5;
    public const float NoButtonDelay = 4f;

    public int RewardBallNumber;
    public Text? TextBallNumber;
    public GameObject? ButtonNo;

    private MainMenuHandler? Hub => GameObject.GetComponentInParent<MainMenuHandler>();

    /// <summary>"RecoverSomeLostBalls" or "GainMoreBalls", given to the offer when it opens.</summary>
    private string VideoType => GetComponent<MoreBallsOffer>()?.VideoType ?? "";

    protected override void OnEnable()
    {
        RewardBallNumber = OfferedBalls;
        if (TextBallNumber is not null) TextBallNumber.Value = RewardBallNumber.ToString(CultureInfo.InvariantCulture);
        ButtonNo?.SetActive(false);
        Invoke(ShowButtonNo, NoButtonDelay);
    }

    protected override void OnDisable() => CancelInvoke(ShowButtonNo);

    private void ShowButtonNo() => ButtonNo?.SetActive(true);

    public void VideoWatchBtn()
    {
        if (Hub is not { } hub) return;
        if (!Host.Reachability().IsOnline)
        {
            hub.ShowNoInternetPanel();
            return;
        }
        hub.RequestVideo(VideoType, RewardBallNumber);
    }

    public void ClosePanelNoBtn()
    {
        new AnalyticsEvents(Host.Analytics(), GameManagerObject.Ensure(Host)).MoreBallsPopUp("0", VideoType);
        GameObject.SetActive(false);
    }
}
