using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Ads;

/// <summary>
/// The interstitials outside the season's breaks, on "gamemanager" beside <see cref="MediationAdManager"/>: one when
/// the player comes back after long enough in other apps, and one when the player leaves a bonus level.
/// The background time is kept on this one instance for the whole run, across scenes.
/// </summary>
public sealed class InterstitialAdEngine : Component
{
    private const float ArmDelay = 3f;
    /// <summary>The background time a shown interstitial pays for.</summary>
    private const long PaidSeconds = 15;

    /// <summary>Seconds in other apps after which coming back shows an interstitial.</summary>
    public float MultitaskThreshold = 30f;

    /// <summary>Unix seconds when the app last went to the background.</summary>
    public long MultitaskStartTimer;
    /// <summary>Seconds spent in other apps since the last reset.</summary>
    public long MultitaskAdditiveTimer;
    public bool MultitaskReached;
    /// <summary>An interstitial is loaded and may be shown.</summary>
    public bool AdReady;

    private MediationAdManager? _ads;

    public static InterstitialAdEngine? Of(Engine.GameHost host) =>
        host.Find(GameManager.ObjectName)?.GetComponent<InterstitialAdEngine>();

    private long Now => Host.Clock().Now.ToUnixTimeSeconds();

    protected override void Awake()
    {
        // A second "gamemanager" from loading the loader again goes at the end of its first frame.
        if (Of(Host) is { } first && first != this) return;
        _ads = GetComponent<MediationAdManager>();
        if (_ads is null) return;
        _ads.InterstitialReady += OnInterstitialReady;
        _ads.InterstitialRequested += OnInterstitialRequested;
        _ads.InterstitialShown += OnInterstitialShown;
        Invoke(Arm, ArmDelay);
    }

    protected override void OnDestroy()
    {
        if (_ads is null) return;
        _ads.InterstitialReady -= OnInterstitialReady;
        _ads.InterstitialRequested -= OnInterstitialRequested;
        _ads.InterstitialShown -= OnInterstitialShown;
    }

    // Only the "Original" ad mode shows interstitials; any other turns the engine off for the run.
    private void Arm()
    {
        if (Host.Preferences.Get(Keys.AdsMode) != MediationAdManager.OriginalAdsMode)
        {
            Enabled = false;
            return;
        }
        AdReady = false;
        MultitaskReached = false;
        MultitaskAdditiveTimer = 0;
        MultitaskStartTimer = Now;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (_ads is null || !Enabled) return;
        if (paused)
        {
            MultitaskStartTimer = Now;
            return;
        }
        MultitaskAdditiveTimer += Now - MultitaskStartTimer;
        if (MultitaskThreshold > MultitaskAdditiveTimer) return;
        MultitaskReached = true;
        if (AdReady) _ads.ShowInterstitialAd();
    }

    /// <summary>The player declined another kick in a bonus level.</summary>
    public void ShowInterstitialAtBonus()
    {
        if (AdReady) _ads?.ShowInterstitialAd();
    }

    public void ResetInGameTimers()
    {
        if (MultitaskAdditiveTimer >= PaidSeconds) MultitaskAdditiveTimer -= PaidSeconds;
    }

    public void ResetMultitaskTimers()
    {
        MultitaskReached = false;
        MultitaskStartTimer = Now;
        MultitaskAdditiveTimer = 0;
    }

    private void OnInterstitialReady() => AdReady = true;

    private void OnInterstitialRequested() => AdReady = false;

    private void OnInterstitialShown()
    {
        ResetInGameTimers();
        if (MultitaskReached) ResetMultitaskTimers();
    }
}
