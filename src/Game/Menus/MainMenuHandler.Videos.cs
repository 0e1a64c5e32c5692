using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Menus.Panels;

namespace ZigzagKick.Game.Menus;

// The hub's rewarded videos: the offers ask the mediation manager for a video of their type through the hub, and
// the manager's dispatcher pays the offer once the video is complete. Nothing is granted at the request.
public sealed partial class MainMenuHandler
{
    /// <summary>
    /// Asks for a rewarded video of <paramref name="videoType"/>: with <paramref name="needsNetwork"/> and no
    /// connection only the no-connection notice shows; <paramref name="rewardBalls"/> is the ball count it pays.
    /// </summary>
    public void RequestVideo(string videoType, int? rewardBalls = null, bool needsNetwork = false, bool showLoading = true)
    {
        if (needsNetwork && !Host.Reachability().IsOnline)
        {
            ShowNoInternetPanel();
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

    /// <summary>No video to show: the notice says so.</summary>
    public void NoAdReady() => GetComponent<NoVideoNotice>()?.Show();

    public void HideVideoLoadingPanel() => Panels.Close(VideoLoadingPanel);
}
