using ZigzagKick.Game.Platform;

namespace ZigzagKick.Tests.Support;

/// <summary>
/// An ads network a test drives by hand: it says what it is told (a video available, an interstitial loaded),
/// writes down what it was asked, and raises a notification when the test calls for it.
/// </summary>
internal sealed class ScriptedAds : IAds
{
    private int _shows;

    public bool VideoAvailable { get; set; }

    public bool InterstitialLoaded { get; set; }

    public bool AdOnScreen { get; set; }

    public List<string> StartedWith { get; } = [];

    public int Validations { get; private set; }

    public List<bool> PauseStates { get; } = [];

    /// <summary>Show numbers of the rewarded videos played, in order.</summary>
    public List<int> VideosShown { get; } = [];

    public int InterstitialLoads { get; private set; }

    public int InterstitialShows { get; private set; }

    public List<string> BannerRequests { get; } = [];

    public int BannerDisplays { get; private set; }

    public int BannerHides { get; private set; }

    public int LastShow => VideosShown.Count > 0 ? VideosShown[^1] : throw new InvalidOperationException("No video was shown.");

    public void ValidateIntegration() => Validations++;

    public void Start(string appKey) => StartedWith.Add(appKey);

    public void SetPaused(bool paused) => PauseStates.Add(paused);

    public bool IsRewardedVideoAvailable() => VideoAvailable;

    public int ShowRewardedVideo()
    {
        _shows += 1;
        VideosShown.Add(_shows);
        return _shows;
    }

    public bool IsInterstitialReady() => InterstitialLoaded;

    public void LoadInterstitial() => InterstitialLoads++;

    /// <summary>Counts every call; one that finds an interstitial loaded uses it up and reports it shown.</summary>
    public void ShowInterstitial()
    {
        InterstitialShows++;
        if (!InterstitialLoaded) return;
        InterstitialLoaded = false;
        InterstitialShown?.Invoke();
    }

    public void LoadBanner(string placement) => BannerRequests.Add(placement);

    public void DisplayBanner() => BannerDisplays++;

    public void HideBanner() => BannerHides++;

    /// <summary>The network's word on rewarded videos changes; <see cref="VideoAvailable"/> follows it.</summary>
    public void SayVideoReady(bool ready)
    {
        VideoAvailable = ready;
        RewardedVideoAvailabilityChanged?.Invoke(ready);
    }

    /// <summary>The video of <paramref name="show"/> (the last one by default) has earned its reward.</summary>
    public void Reward(int? show = null) => RewardedVideoRewarded?.Invoke(show ?? LastShow);

    public void FailShow(string reason = "scripted failure") => RewardedVideoShowFailed?.Invoke(reason);

    public void ClickVideo() => RewardedVideoClicked?.Invoke();

    public void SayInterstitialReady()
    {
        InterstitialLoaded = true;
        InterstitialReady?.Invoke();
    }

    public void ClickInterstitial() => InterstitialClicked?.Invoke();

    public void SayBannerLoaded() => BannerLoaded?.Invoke();

    public void ClickBanner() => BannerClicked?.Invoke();

    public void Impression(ImpressionRecord? record) => ImpressionRecorded?.Invoke(record);

    public event Action<bool>? RewardedVideoAvailabilityChanged;
    public event Action<int>? RewardedVideoRewarded;
    public event Action<string>? RewardedVideoShowFailed;
    public event Action? RewardedVideoClicked;
    public event Action? InterstitialReady;
    public event Action? InterstitialShown;
    public event Action? InterstitialClicked;
    public event Action? BannerLoaded;
    public event Action? BannerClicked;
    // The banner's screen and leaving the app are only logged; no test raises them.
    public event Action? BannerScreenDismissed { add { } remove { } }
    public event Action? BannerLeftApplication { add { } remove { } }
    public event Action<ImpressionRecord?>? ImpressionRecorded;
}
