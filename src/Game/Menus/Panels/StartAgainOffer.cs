using System.Globalization;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// No balls at the first level of a season: a free start, or more balls for a video, the amounts rising with the
/// season. Its countdown over the free start is the panel's <see cref="StartAgainCountdown"/>.
/// </summary>
public sealed class StartAgainOffer : HubPanel
{
    public Text? FreeBalls;
    public Text? VideoBalls;

    public StartAgainOffer() => Holds = PanelHolds.MenuOnBack | PanelHolds.MenuOnResume;

    private SeasonRewards Rewards => SeasonRewards.For(Progress.Season);

    /// <summary>Shows the offer with the menu shut and the kick area off; the continue offers start afresh.</summary>
    public void Offer()
    {
        // The video's balls are on their way: the player has had this offer's answer.
        if (IsInvoking(PayVideoBalls)) return;
        var hub = Hub;
        Offers?.Continue?.StartAfresh();
        var specialBalls = SpecialBallsPanel.Of(Host)?.Widgets;
        specialBalls?.Button?.SetActive(false);
        specialBalls?.BallsPanel?.SetActive(false);
        if (hub is not null && hub.Panels.IsOpen(hub.MainMenuPanel))
        {
            hub.Panels.Close(hub.MainMenuPanel);
            hub.MenuBtn?.SetActive(true);
        }
        hub?.ShowShootTouch(false);
        var rewards = Rewards;
        if (FreeBalls is not null) FreeBalls.Value = rewards.StartAgainFree.ToString(CultureInfo.InvariantCulture);
        if (VideoBalls is not null) VideoBalls.Value = rewards.StartAgainVideo.ToString(CultureInfo.InvariantCulture);
        Open();
    }

    public void StartFree()
    {
        var hub = Hub;
        hub?.GetComponent<InterstitialAdManager>()?.HoldAfterFreeStart();
        Events.FirstLevelStartAgain("Start_Default");
        Progress.Ledger.Grant(Rewards.StartAgainFree, BallSource.StartAgainFree);
        hub?.SetCameraEffectsOff();
        Close();
        hub?.ShowShootTouch(true);
    }

    public void WatchVideo()
    {
        Events.FirstLevelStartAgain("Start_With_Ad");
        Hub?.RequestVideo("StartAgainFirstLevel", rewardBalls: 0, needsNetwork: true);
    }

    /// <summary>The video is complete: play resumes, and the season's video amount follows a second later.</summary>
    public void Reward()
    {
        var hub = Hub;
        hub?.HideVideoLoadingPanel();
        // Announced now, paid a second later: the banner cannot wait for the ledger here.
        BallsRewardBanner.Of(Host)?.Announce(Rewards.StartAgainVideo);
        Invoke(PayVideoBalls, BallsRewardBanner.VideoShownFor);
        Close();
        hub?.ShowShootTouch(true);
        hub?.SetCameraEffectsOff();
    }

    // Paid only to a player still short of balls: a stock refilled in the meantime keeps what it has.
    private void PayVideoBalls()
    {
        if (Progress.Balls < 2) Progress.Ledger.Grant(Rewards.StartAgainVideo, BallSource.StartAgainVideo);
        BallsRewardBanner.Of(Host)?.Hide();
    }
}
