using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Platform.Mediation;

/// <summary>
/// The game's own ads network, standing in for a phone's mediation SDK: it "loads" ads after a delay with the fill
/// rate of its settings, plays rewarded videos and interstitials as a full-screen overlay of its own and keeps a
/// banner strip at the bottom. No ad server is contacted. Time runs on the host's real frame time, ticked by
/// <see cref="AdNetworkClock"/>; its dice are its own, so the game's random draws are the same with ads or without.
/// </summary>
public sealed class LocalAdNetwork(GameHost host, AdNetworkSettings settings) : IAds
{
    public const string LogPrefix = "[BriskoAds] ";

    private readonly Random _dice = new(settings.Seed);
    private GameObject? _clock;
    private bool _started;
    private bool _paused;
    private int _shows;
    private int _impressions;

    private double? _videoLoadLeft;
    private bool _videoLoaded;
    private double _videoAge;
    private double? _interstitialLoadLeft;
    private bool _interstitialLoaded;
    private double? _bannerLoadLeft;
    private string _bannerPlacement = "";
    private GameObject? _banner;
    private bool _bannerHidden;
    private AdOverlay? _overlay;

    public AdNetworkSettings Settings => settings;

    /// <summary>The full-screen ad on screen, if any.</summary>
    public AdOverlay? Overlay => _overlay.Exists() ? _overlay : null;

    public GameObject? Banner => _banner.Exists() ? _banner : null;

    public void ValidateIntegration() =>
        host.Log.Info(LogPrefix + $"local mediation network: fill {settings.FillRate:0.##}, load {settings.LoadDelaySeconds:0.##} s, " +
                      $"video {settings.VideoSeconds:0.##} s" + (settings.NeverReady ? ", videos never ready" : ""));

    public void Start(string appKey)
    {
        if (_started) return;
        if (appKey.Length != 8 || !appKey.All(Uri.IsHexDigit))
        {
            host.Log.Error(LogPrefix + "not started: the app key must be 8 hex digits");
            return;
        }
        _started = true;
        EnsureClock();
        LoadVideo();
    }

    public void SetPaused(bool paused)
    {
        _paused = paused;
        if (Overlay is { } overlay) overlay.Paused = paused;
    }

    public bool IsRewardedVideoAvailable() => _videoLoaded && Overlay is null;

    public bool AdOnScreen => Overlay is not null;

    public int ShowRewardedVideo()
    {
        _shows += 1;
        var show = _shows;
        if (!IsRewardedVideoAvailable())
        {
            RewardedVideoShowFailed?.Invoke("no video loaded");
            return show;
        }
        SpendVideo();
        if (_dice.NextDouble() < settings.ShowFailureRate)
        {
            RewardedVideoShowFailed?.Invoke("the video would not play");
            LoadVideo();
            return show;
        }
        var overlay = Open(rewarded: true, settings.VideoSeconds, () => RewardedVideoClicked?.Invoke());
        overlay.Finished += () =>
        {
            RewardedVideoRewarded?.Invoke(show);
            Impression("rewarded_video", "DefaultRewardedVideo");
        };
        overlay.ClosedByPlayer += LoadVideo;
        return show;
    }

    public bool IsInterstitialReady() => _interstitialLoaded && Overlay is null;

    public void LoadInterstitial()
    {
        if (!_started || _interstitialLoaded || _interstitialLoadLeft is not null) return;
        _interstitialLoadLeft = settings.LoadDelaySeconds;
    }

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady()) return;
        _interstitialLoaded = false;
        Open(rewarded: false, settings.InterstitialSeconds, () => InterstitialClicked?.Invoke());
        InterstitialShown?.Invoke();
        Impression("interstitial", "DefaultInterstitial");
    }

    public void LoadBanner(string placement)
    {
        if (!_started || _bannerLoadLeft is not null) return;
        _bannerPlacement = placement;
        _bannerLoadLeft = settings.LoadDelaySeconds;
    }

    public void DisplayBanner()
    {
        _bannerHidden = false;
        Banner?.SetActive(true);
    }

    public void HideBanner()
    {
        _bannerHidden = true;
        Banner?.SetActive(false);
    }

    /// <summary>One frame of real time: loads in progress move on, and a stale video is quietly dropped.</summary>
    internal void Tick(float realSeconds)
    {
        if (_paused || !_started) return;
        if (_videoLoaded && settings.VideoExpirySeconds > 0 && (_videoAge += realSeconds) >= settings.VideoExpirySeconds)
        {
            // The network does not say so: whoever heard "ready" still believes it while the next one loads,
            // which takes as long as the stale one lasted.
            _videoLoaded = false;
            _videoLoadLeft = settings.VideoExpirySeconds;
        }
        if (Due(ref _videoLoadLeft, realSeconds))
        {
            if (!settings.NeverReady && Fills())
            {
                _videoLoaded = true;
                _videoAge = 0;
                RewardedVideoAvailabilityChanged?.Invoke(true);
            }
            else
            {
                _videoLoadLeft = settings.LoadDelaySeconds;
            }
        }
        if (Due(ref _interstitialLoadLeft, realSeconds))
        {
            if (Fills())
            {
                _interstitialLoaded = true;
                InterstitialReady?.Invoke();
            }
            else
            {
                _interstitialLoadLeft = settings.LoadDelaySeconds;
            }
        }
        if (Due(ref _bannerLoadLeft, realSeconds))
        {
            if (Fills()) ShowLoadedBanner();
            else _bannerLoadLeft = settings.LoadDelaySeconds;
        }
    }

    private static bool Due(ref double? left, float realSeconds)
    {
        if (left is not { } value) return false;
        value -= realSeconds;
        if (value > 0)
        {
            left = value;
            return false;
        }
        left = null;
        return true;
    }

    // Fill rate 1 never rolls, so a fully filled network draws nothing from its dice.
    private bool Fills() => settings.FillRate >= 1 || _dice.NextDouble() < settings.FillRate;

    private void LoadVideo()
    {
        if (_videoLoaded || _videoLoadLeft is not null) return;
        _videoLoadLeft = settings.LoadDelaySeconds;
    }

    private void SpendVideo()
    {
        _videoLoaded = false;
        RewardedVideoAvailabilityChanged?.Invoke(false);
    }

    private AdOverlay Open(bool rewarded, double seconds, Action clicked)
    {
        _overlay = AdScreens.BuildOverlay(host, rewarded, (float)seconds, clicked);
        _overlay.Paused = _paused;
        return _overlay;
    }

    private void ShowLoadedBanner()
    {
        _banner ??= AdScreens.BuildBanner(host, () => BannerClicked?.Invoke());
        _banner.SetActive(!_bannerHidden);
        BannerLoaded?.Invoke();
        Impression("banner", _bannerPlacement);
    }

    private void Impression(string adUnit, string placement)
    {
        _impressions += 1;
        ImpressionRecorded?.Invoke(new ImpressionRecord(
            AuctionId: "local-" + _impressions, AdUnit: adUnit, AdNetwork: "local", InstanceName: "local", InstanceId: "0",
            Country: "", Placement: placement, Revenue: 0, Precision: "none", Ab: "", SegmentName: "", LifeTimeRevenue: 0,
            EncryptedCpm: ""));
    }

    private void EnsureClock()
    {
        if (_clock.Exists()) return;
        _clock = new GameObject(host, AdNetworkClock.ObjectName);
        _clock.AddComponent<AdNetworkClock>().Network = this;
        host.DontDestroyOnLoad(_clock);
    }

    public event Action<bool>? RewardedVideoAvailabilityChanged;
    public event Action<int>? RewardedVideoRewarded;
    public event Action<string>? RewardedVideoShowFailed;
    public event Action? RewardedVideoClicked;
    public event Action? InterstitialReady;
    public event Action? InterstitialShown;
    public event Action? InterstitialClicked;
    public event Action? BannerLoaded;
    public event Action? BannerClicked;
    // The strip opens no screen of its own and never leaves the app: these never fire, so they keep no listeners.
    public event Action? BannerScreenDismissed { add { } remove { } }
    public event Action? BannerLeftApplication { add { } remove { } }
    public event Action<ImpressionRecord?>? ImpressionRecorded;
}
