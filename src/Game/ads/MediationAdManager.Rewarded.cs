using System.Globalization;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Game.Analytics;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Modes;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Ads;

public sealed partial class MediationAdManager
{
    public const string NoFallbackVideoMessage = LogPrefix + "no video from the network and no fallback video is available";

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
            if (HubOf(Host) is { } hub)
            {
                hub.HideVideoLoadingPanel();
                if (!Online) hub.ShowNoInternetPanel();
            }
            _owedShow = Network.ShowRewardedVideo();
            _owedScene = ActiveScene;
            SendWatchVideoEvent();
            return;
        }
        // The network may still call a video ready that it can no longer show: without a video the loading
        // panel would stay up with no way out, so this takes the no-ad path too.
        NoAdPath();
    }

    private void NoAdPath()
    {
        if (HubOf(Host) is { } hub)
        {
            if (!Online)
            {
                hub.ShowNoInternetPanel();
                return;
            }
            if (LevelSession.Of(Host) is not { IsReady: true })
            {
                hub.HideVideoLoadingPanel();
                hub.NoAdReady();
                return;
            }
            hub.HideVideoLoadingPanel();
            // Play goes on only if nothing on screen holds it: an offer that paused play (a skin's challenge, the
            // continue offer) is still up, waiting for the player's next choice.
            if (!hub.Panels.IsAnyOpen()) Host.Time.TimeScale = 1f;
            NoFallbackVideo();
        }
        else if (TutorialMenuHandler.Of(Host) is not null && Online)
        {
            NoFallbackVideo();
        }
    }

    // The fallback ad server's videos are not part of the game yet: say so and leave nothing waiting on screen.
    private void NoFallbackVideo()
    {
        Host.Log.Info(NoFallbackVideoMessage);
        HubOf(Host)?.NoAdReady();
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
    /// The reward dispatcher: grants what the pending <see cref="VideoType"/> names (first matching row of
    /// <see cref="VideoRewardTable"/>, exact spelling), clears it and reports the reward.
    /// </summary>
    public void VideoAdFinishSuccess()
    {
        try
        {
            HoldInterstitialsAfterVideo();
        }
        catch (Exception e)
        {
            Host.Log.Warning(LogPrefix + "interstitial pacing not reset after a video: " + e.Message);
        }

        var row = VideoRewardTable.Find(VideoType);
        var placement = row?.Placement ?? "";
        if (row is not null)
        {
            try
            {
                row.Grant(this);
            }
            catch (Exception e)
            {
                Host.Log.Error(LogPrefix + "the reward for \"" + row.VideoType + "\" failed: " + e.GetType().Name + ": " + e.Message);
            }
        }
        VideoType = "";

        var progress = GameManagerObject.Ensure(Host);
        Host.Analytics().Event("LTV_AD", ("InGame_Placement", placement), ("currency", progress.Balls), ("level", progress.BestLevel));
        Host.Analytics().Design("LTV_AD_Placement:" + placement);
    }

    /// <summary>The hub of the scene, if it has one: most rewards are paid through it.</summary>
    public MainMenuHandler? Hub => HubOf(Host);

    /// <summary>What most rewards do first: the hub is told a video just ended, and its menu closes.</summary>
    public MainMenuHandler? AfterVideoClose()
    {
        if (Hub is not { } hub) return null;
        hub.AfterVideo = true;
        hub.CloseMainMenuPanel();
        return hub;
    }

    /// <summary>No interstitial right after a rewarded video; the interstitial pacing fills this in.</summary>
    partial void HoldInterstitialsAfterVideo();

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
        HubOf(Host)?.NoAdReady();
    }

    private void OnRewardedVideoClicked() => Clicked("LTV_Ad_Rewarded_Clicked");

    private void Clicked(string what)
    {
        Host.Analytics().Event(what);
        Host.Analytics().Design(what);
    }
}
