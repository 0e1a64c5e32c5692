namespace ZigzagKick.Game.Platform;

/// <summary>
/// The ads-mediation network the game talks to: rewarded videos, interstitials, the banner and the records of
/// shown ads. Calls come from the game thread; every notification is raised on the game thread too. Only
/// <see cref="Ads.MediationAdManager"/> drives it (the tutorial's interstitials aside).
/// </summary>
public interface IAds
{
    /// <summary>Checks that the network is wired in; problems go to the log.</summary>
    void ValidateIntegration();

    /// <summary>Starts the network for the app with this key (8 hex digits).</summary>
    void Start(string appKey);

    /// <summary>The app went to the background, or came back.</summary>
    void SetPaused(bool paused);

    bool IsRewardedVideoAvailable();

    /// <summary>A full-screen ad (a rewarded video or an interstitial) covers the game now.</summary>
    bool AdOnScreen { get; }

    /// <summary>Plays a rewarded video and answers its show number, the one <see cref="RewardedVideoRewarded"/> names.</summary>
    int ShowRewardedVideo();

    bool IsInterstitialReady();

    void LoadInterstitial();

    /// <summary>Shows a loaded interstitial; nothing when none is loaded.</summary>
    void ShowInterstitial();

    /// <summary>Asks for a banner of the screen's width at the bottom of the screen.</summary>
    void LoadBanner(string placement);

    void DisplayBanner();

    void HideBanner();

    /// <summary>Whether a rewarded video can be shown now.</summary>
    event Action<bool>? RewardedVideoAvailabilityChanged;

    /// <summary>The player earned the reward of the show with this number.</summary>
    event Action<int>? RewardedVideoRewarded;

    /// <summary>A rewarded video could not be shown; the reason in words.</summary>
    event Action<string>? RewardedVideoShowFailed;

    event Action? RewardedVideoClicked;

    event Action? InterstitialReady;

    event Action? InterstitialShown;

    event Action? InterstitialClicked;

    event Action? BannerLoaded;

    event Action? BannerClicked;

    event Action? BannerScreenDismissed;

    event Action? BannerLeftApplication;

    /// <summary>An ad was seen; a null record carries nothing and is dropped by the listener.</summary>
    event Action<ImpressionRecord?>? ImpressionRecorded;
}

/// <summary>What the network knows about one shown ad.</summary>
public sealed record ImpressionRecord(
    string AuctionId,
    string AdUnit,
    string AdNetwork,
    string InstanceName,
    string InstanceId,
    string Country,
    string Placement,
    double Revenue,
    string Precision,
    string Ab,
    string SegmentName,
    double LifeTimeRevenue,
    string EncryptedCpm);

/// <summary>No ads network: never a video, an interstitial or a banner, and nothing is ever raised.</summary>
public sealed class OfflineAds : IAds
{
    public void ValidateIntegration() { }

    public void Start(string appKey) { }

    public void SetPaused(bool paused) { }

    public bool IsRewardedVideoAvailable() => false;

    public int ShowRewardedVideo()
    {
        RewardedVideoShowFailed?.Invoke("no ads network");
        return 0;
    }

    public bool AdOnScreen => false;

    public bool IsInterstitialReady() => false;

    public void LoadInterstitial() { }

    public void ShowInterstitial() { }

    public void LoadBanner(string placement) { }

    public void DisplayBanner() { }

    public void HideBanner() { }

    // An offline network has nothing to report: its notifications keep no listeners.
    public event Action<bool>? RewardedVideoAvailabilityChanged { add { } remove { } }
    public event Action<int>? RewardedVideoRewarded { add { } remove { } }
    public event Action? RewardedVideoClicked { add { } remove { } }
    public event Action? InterstitialReady { add { } remove { } }
    public event Action? InterstitialShown { add { } remove { } }
    public event Action? InterstitialClicked { add { } remove { } }
    public event Action? BannerLoaded { add { } remove { } }
    public event Action? BannerClicked { add { } remove { } }
    public event Action? BannerScreenDismissed { add { } remove { } }
    public event Action? BannerLeftApplication { add { } remove { } }
    public event Action<ImpressionRecord?>? ImpressionRecorded { add { } remove { } }

    public event Action<string>? RewardedVideoShowFailed;
}
