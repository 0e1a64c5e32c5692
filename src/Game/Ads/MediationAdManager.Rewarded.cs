using System.Globalization;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Game.Analytics;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Ads;

public sealed partial class MediationAdManager
{
    public const string NoFallbackVideoMessage = LogPrefix + "no video from the network and no fallback video is available";

    /// <summary>A rewarded video is going on screen: the screen that asked puts its loading panel away.</summary>
    public event Action? RewardedVideoShowing;

    /// <summary>A rewarded video was asked for and there is none to show: the screen that asked says why.</summary>
    public event Action? NoRewardedVideo;

    /// <summary>The network could not show the video it had.</summary>
    public event Action? RewardedVideoFailed;

    /// <summary>A video's reward is earned, before it is paid: the interstitial pacing holds its breaks.</summary>
    public event Action? RewardedVideoFinished;

    /// <summary>A video's reward is due, by the video type it was asked for; raised right after <see cref="RewardedVideoFinished"/>.</summary>
    public event Action<string>? RewardedVideoCompleted;

    // The show whose reward is still owed, and the scene it was asked for in: a reward for any other show, or one
    // arriving after the player left that scene, pays nothing.
    private int? _owedShow;
    private Scene? _owedScene;

    private AnalyticsEvents Events => new(Host.Analytics(), GameManagerObject.Ensure(Host));

    /// <summary>Shows a rewarded video for the pending <see cref="VideoType"/>, or tells the player why there is none.</summary>
    public void ShowRewardVideo()
    {
        var available = Network.IsRewardedVideoAvailable();
        if (available && AdIsReady)
        {
            RewardedVideoShowing?.Invoke();
            _owedShow = Network.ShowRewardedVideo();
            _owedScene = ActiveScene;
            SendWatchVideoEvent();
            return;
        }
        // The network may still call a video ready that it can no longer show: without a video the loading
        // panel would stay up with no way out, so this says there is none too.
        NoRewardedVideo?.Invoke();
    }

    private void SendWatchVideoEvent()
    {
        const string watch = "WatchVideo";
        var events = Events;
        switch (VideoType)
        {
            case "NewSkinBallPopUp": events.BallSkinPopUp(watch); break;
            case "RecoverSomeLostBalls" or "GainMoreBalls": events.MoreBallsPopUp(RewardBallNumber.ToString(CultureInfo.InvariantCulture), VideoType); break;
            case "MoreAbilityAD": events.MoreAbilityAd(watch); break;
            case "AbilityHelpAD": events.AbilityHelpSuggestAd(watch); break;
            case "MedalReward": events.CollectMedalsReward(watch); break;
            case "BonusReward": events.BonusRewardMulti(watch); break;
            case "TowerDuoubleReward": events.SuperBonusRewardMulti(watch); break;
            case "ContinueGame": events.ContinuePanel(watch); break;
        }
    }

    /// <summary>
    /// A video ended with its reward earned: the pacing holds its breaks, the pending <see cref="VideoType"/> is
    /// reported as completed (its listeners pay it) and cleared.
    /// </summary>
    public void VideoAdFinishSuccess()
    {
        try
        {
            RewardedVideoFinished?.Invoke();
        }
        catch (Exception e)
        {
            Host.Log.Warning(LogPrefix + "interstitial pacing not reset after a video: " + e.Message);
        }
        RewardedVideoCompleted?.Invoke(VideoType);
        VideoType = "";
    }

    private void OnRewardedVideoAvailabilityChanged(bool available) => AdIsReady = available;

    private void OnRewardedVideoRewarded(int show)
    {
        if (_owedShow != show)
        {
            Host.Log.Info(LogPrefix + "reward of show " + show + " ignored: nothing is owed for it");
            return;
        }
        var scene = _owedScene;
        _owedShow = null;
        _owedScene = null;
        if (!ReferenceEquals(scene, ActiveScene))
        {
            Host.Log.Info(LogPrefix + "reward of show " + show + " ignored: the player left the scene it was asked in");
            return;
        }
        VideoAdFinishSuccess();
    }

    private void OnRewardedVideoShowFailed(string reason)
    {
        Host.Log.Info(LogPrefix + "rewarded video not shown: " + reason);
        _owedShow = null;
        _owedScene = null;
        RewardedVideoFailed?.Invoke();
    }

    private void OnRewardedVideoClicked() => Clicked("LTV_Ad_Rewarded_Clicked");

    private void Clicked(string what)
    {
        Host.Analytics().Event(what);
        Host.Analytics().Design(what);
    }
}
