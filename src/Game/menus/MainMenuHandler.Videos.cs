using System.Collections;
using System.Globalization;
using ZigzagKick.Engine.Scheduling;
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Analytics;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

// The hub's rewarded videos: the offers ask the mediation manager for a video of their type, and the manager's
// dispatcher calls the reward methods here once the video is complete. Nothing is granted at the request.
public sealed partial class MainMenuHandler
{
    private const float VideoRewardBannerTime = 1f;
    private static readonly int[] ContinueRewards = [8, 12, 15];

    private AnalyticsEvents Events => new(Host.Analytics(), _progress);

    /// <summary>
    /// Asks for a rewarded video of <paramref name="videoType"/>: with <paramref name="needsNetwork"/> and no
    /// connection only the no-connection notice shows; <paramref name="rewardBalls"/> is the ball count it pays.
    /// </summary>
    public void RequestVideo(string videoType, int? rewardBalls = null, bool needsNetwork = false, bool showLoading = true)
    {
        if (needsNetwork && !Host.Reachability().IsOnline)
        {
            ShowNoInternet();
            return;
        }
        if (MediationAdManager.Of(Host) is not { } ads)
        {
            Host.Log.Warning(MediationAdManager.LogPrefix + "no ads manager on \"" + GameManager.ObjectName + "\": no video for " + videoType);
            NoAdReady();
            return;
        }
        if (rewardBalls is { } balls) ads.RewardBallNumber = balls;
        ads.VideoType = videoType;
        if (showLoading) Panels.Push(VideoLoadingPanel);
        ads.ShowRewardVideo();
    }

    public void HideVideoLoadingPanel() => Panels.Close(VideoLoadingPanel);

    public void ShowNoInternetPanel() => ShowNoInternet();

    private void ShowVideoReward(int balls)
    {
        SetText(VideoBallRewardText, balls.ToString(CultureInfo.InvariantCulture));
        Show(VideoBallRewardUi);
    }

    // Balls paid as their video ends: the "+balls" display comes up once the video's screen is gone, for its second.
    private void ShowPaidVideoReward(int balls) => StartCoroutine(PaidVideoRewardShown(balls));

    private IEnumerator PaidVideoRewardShown(int balls)
    {
        if (Host.Ads().AdOnScreen) yield return new WaitWhile(() => Host.Ads().AdOnScreen);
        ShowVideoReward(balls);
        yield return new WaitForSeconds(VideoRewardBannerTime);
        VoluntaryAdRewardDone();
    }

    /// <summary>The continue offer's video: as many balls as the offer on screen said.</summary>
    public void ContinueBtn() => RequestVideo("ContinueGame");

    /// <summary>The continue video is complete: the stock becomes the offer that was shown (the counter has moved past it).</summary>
    public void ContinueReward()
    {
        var n = ContinuePanelNumberShow;
        if (n is >= 1 and <= 3) _progress.Ledger.TopUp(ContinueRewards[n - 1], BallSource.ContinueVideo);
        Panels.Close(ContinuePanel);
        Time.TimeScale = 1f;
        Show(ShootTouch);
    }

    /// <summary>The zero-balls video panel's continue: more balls where the player stands.</summary>
    public void VoluntaryAdContinue(int balls)
    {
        Panels.Close(ZeroBallsADSystemPanel);
        Panels.Close(ZeroBallsPanel);
        _progress.Ledger.Grant(balls, BallSource.ZeroBallsContinueVideo);
        SetCameraEffectsOff();
        Show(ShootTouch);
        ShowPaidVideoReward(balls);
    }

    /// <summary>Back to the season start with exactly <paramref name="balls"/> to play (one more on the kick spot).</summary>
    public void VoluntaryReturnOn(int balls)
    {
        _progress.Ledger.TopUp(balls + 1, BallSource.ReturnToStartVideo);
        NoBuyBalls();
        ShowPaidVideoReward(balls);
    }

    public void VoluntaryAdRewardDone() => Show(VideoBallRewardUi, false);

    /// <summary>The start-again panel's video button.</summary>
    public void StartAgainFirstLevelVideo()
    {
        Events.FirstLevelStartAgain("Start_With_Ad");
        RequestVideo("StartAgainFirstLevel", rewardBalls: 0, needsNetwork: true);
    }

    /// <summary>The start-again video is complete: play resumes, and the season's video amount follows a second later.</summary>
    public void VideoReward()
    {
        HideVideoLoadingPanel();
        VideoBallUiOn();
        Panels.Close(StartAgainPanel);
        Show(ShootTouch);
        SetCameraEffectsOff();
    }

    public void VideoBallUiOn()
    {
        ShowVideoReward(Rewards.StartAgainVideo);
        Invoke(VideoBallUiOff, VideoRewardBannerTime);
    }

    // Paid only to a player still short of balls: a stock refilled in the meantime keeps what it has.
    public void VideoBallUiOff()
    {
        if (Balls < 2)
        {
            _progress.Ledger.Grant(Rewards.StartAgainVideo, BallSource.StartAgainVideo);
            SetText(VideoBallRewardText, Rewards.StartAgainVideo.ToString(CultureInfo.InvariantCulture));
        }
        Show(VideoBallRewardUi, false);
    }

    /// <summary>From the zero-balls panel to its video offers.</summary>
    public void OpenZeroBallsAdPanel()
    {
        Panels.Close(ZeroBallsPanel);
        Panels.Push(ZeroBallsADSystemPanel);
    }

    /// <summary>From the video offers back to the zero-balls panel, the shop and the free return.</summary>
    public void CloseZeroBallsAdPanel()
    {
        Panels.Close(ZeroBallsADSystemPanel);
        Panels.Push(ZeroBallsPanel);
    }
}
