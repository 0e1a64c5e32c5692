using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Ads;

/// <summary>
/// The one front of the ads network, on "gamemanager": starts it once there is a connection, shows rewarded videos
/// and reports each finished one by its video type (<see cref="VideoAdFinishSuccess"/>), loads and shows interstitials and
/// the banner while "AdsMode" is "Original", and hands every impression to analytics. Split over the
/// MediationAdManager.*.cs files by kind of ad.
/// </summary>
public sealed partial class MediationAdManager : Component
{
    public const string LogPrefix = "[BriskoAds] ";

    /// <summary>The only "AdsMode" that lets interstitials and the banner run.</summary>
    public const string OriginalAdsMode = "Original";

    public const float BannerStartDelay = 2.7f;
    public const float InterstitialStartDelay = 3f;

    /// <summary>The network's key for this app, 8 hex digits; a setting of the "gamemanager" builder.</summary>
    public string AppKey = "3f9c2a71";

    /// <summary>Balls the pending video grants, for the video types that pay a ball count; set by the requester.</summary>
    public int RewardBallNumber;

    /// <summary>What the pending video pays (the menus' reward table); set by the requester, cleared by every grant.</summary>
    public string VideoType = "";

    /// <summary>The network's last word on whether a rewarded video is ready.</summary>
    public bool AdIsReady;

    /// <summary>The network was started in this run.</summary>
    public bool InitDone;

    // A second "gamemanager" made by loading the loader again is destroyed at the end of its first frame; its
    // manager must not start the network or listen to it in the meantime.
    private bool _duplicate;
    private IAds? _network;
    private bool _wasOriginal;

    /// <summary>The manager serving this host, or null before the loader built "gamemanager".</summary>
    public static MediationAdManager? Of(GameHost host) => host.Find(GameManager.ObjectName)?.GetComponent<MediationAdManager>();

    private IAds Network => Host.Ads();

    private bool IsOriginal => Host.Preferences.Get(Keys.AdsMode) == OriginalAdsMode;

    private bool Online => Host.Reachability().IsOnline;

    protected override void Awake()
    {
        var first = Of(Host);
        _duplicate = first is not null && first != this;
        if (_duplicate) return;
        AdIsReady = false;
        InitDone = false;
        _wasOriginal = IsOriginal;
        TryStart();
    }

    protected override void OnEnable()
    {
        if (!_duplicate) Listen(Network);
    }

    protected override void Update()
    {
        if (_duplicate) return;
        // The host's network may be swapped while it runs (a test, the app's settings): follow the current one.
        if (!ReferenceEquals(_network, Network)) Listen(Network);
        if (!InitDone) TryStart();
        FollowAdsMode();
    }

    // Started at most once per run: the first frame with a connection.
    private void TryStart()
    {
        if (InitDone || !Online) return;
        if (!AppKeyLooksRight(AppKey)) Host.Log.Error(LogPrefix + "the app key \"" + AppKey + "\" is not 8 hex digits");
        Network.ValidateIntegration();
        Network.Start(AppKey);
        InitDone = true;
        Invoke(BannerAdLoadedEvent, BannerStartDelay);
        Invoke(LoadInterstitialAd, InterstitialStartDelay);
    }

    public static bool AppKeyLooksRight(string key) => key.Length == 8 && key.All(Uri.IsHexDigit);

    protected override void OnApplicationPause(bool paused)
    {
        if (!_duplicate) Network.SetPaused(paused);
    }

    private Scene? ActiveScene => Host.Scenes.ActiveScene;

    private void Listen(IAds network)
    {
        if (_network is { } old) Forget(old);
        _network = network;
        network.RewardedVideoAvailabilityChanged += OnRewardedVideoAvailabilityChanged;
        network.RewardedVideoRewarded += OnRewardedVideoRewarded;
        network.RewardedVideoShowFailed += OnRewardedVideoShowFailed;
        network.RewardedVideoClicked += OnRewardedVideoClicked;
        network.InterstitialReady += OnInterstitialReady;
        network.InterstitialShown += OnInterstitialShown;
        network.InterstitialClicked += OnInterstitialClicked;
        network.BannerLoaded += OnBannerLoaded;
        network.BannerClicked += OnBannerClicked;
        network.BannerScreenDismissed += OnBannerScreenDismissed;
        network.BannerLeftApplication += OnBannerLeftApplication;
        network.ImpressionRecorded += OnImpressionRecorded;
    }

    private void Forget(IAds network)
    {
        network.RewardedVideoAvailabilityChanged -= OnRewardedVideoAvailabilityChanged;
        network.RewardedVideoRewarded -= OnRewardedVideoRewarded;
        network.RewardedVideoShowFailed -= OnRewardedVideoShowFailed;
        network.RewardedVideoClicked -= OnRewardedVideoClicked;
        network.InterstitialReady -= OnInterstitialReady;
        network.InterstitialShown -= OnInterstitialShown;
        network.InterstitialClicked -= OnInterstitialClicked;
        network.BannerLoaded -= OnBannerLoaded;
        network.BannerClicked -= OnBannerClicked;
        network.BannerScreenDismissed -= OnBannerScreenDismissed;
        network.BannerLeftApplication -= OnBannerLeftApplication;
        network.ImpressionRecorded -= OnImpressionRecorded;
    }

    protected override void OnDestroy()
    {
        if (_network is { } network) Forget(network);
        _network = null;
    }
}
