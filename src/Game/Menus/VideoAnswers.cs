using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Platform;

namespace ZigzagKick.Game.Menus;

/// <summary>
/// The screen's side of the videos it asks for, on the hub's canvas and on the tutorial's: the loading panel goes
/// when a video shows, and when there is none the player hears why (offline, not between kicks, none at all).
/// </summary>
public sealed class VideoAnswers : Component
{
    private MediationAdManager? _ads;

    private MainMenuHandler? Hub => MainMenuHandler.Of(Host);

    private bool Online => Host.Reachability().IsOnline;

    // The ads front outlives the scene: it is listened to only while this screen is up.
    protected override void Start()
    {
        _ads = MediationAdManager.Of(Host);
        if (_ads is null) return;
        _ads.RewardedVideoShowing += OnShowing;
        _ads.NoRewardedVideo += OnNoVideo;
        _ads.RewardedVideoFailed += OnFailed;
        _ads.InterstitialShowing += OnInterstitialShowing;
    }

    protected override void OnDestroy()
    {
        if (_ads is null) return;
        _ads.RewardedVideoShowing -= OnShowing;
        _ads.NoRewardedVideo -= OnNoVideo;
        _ads.RewardedVideoFailed -= OnFailed;
        _ads.InterstitialShowing -= OnInterstitialShowing;
        _ads = null;
    }

    private void OnShowing()
    {
        if (Hub is not { } hub) return;
        hub.HideVideoLoadingPanel();
        if (!Online) hub.ShowNoInternetPanel();
    }

    private void OnNoVideo()
    {
        if (Hub is not { } hub)
        {
            // The tutorial has no notice to show: the log says it.
            if (Online) NoFallbackVideo();
            return;
        }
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

    // The fallback ad server's videos are not part of the game yet: say so and leave nothing waiting on screen.
    private void NoFallbackVideo()
    {
        Host.Log.Info(MediationAdManager.NoFallbackVideoMessage);
        Hub?.NoAdReady();
    }

    private void OnFailed() => Hub?.NoAdReady();

    private void OnInterstitialShowing() => Hub?.HideVideoLoadingPanel();
}
