namespace ZigzagKick.Game.Ads;

public sealed partial class MediationAdManager
{
    /// <summary>An interstitial is loaded and may be shown ("AdsMode" "Original" only).</summary>
    public event Action? InterstitialReady;

    /// <summary>An interstitial was shown ("AdsMode" "Original" only), just before the next one is asked for.</summary>
    public event Action? InterstitialShown;

    /// <summary>An interstitial is going on screen: whatever waits for an ad puts itself away.</summary>
    public event Action? InterstitialShowing;

    /// <summary>Someone asked for an interstitial, shown or not: whatever was ready is used up.</summary>
    public event Action? InterstitialRequested;

    public void LoadInterstitialAd()
    {
        if (IsOriginal) Network.LoadInterstitial();
    }

    public void ShowInterstitialAd()
    {
        if (!IsOriginal) return;
        var ready = Network.IsInterstitialReady();
        if (ready) InterstitialShowing?.Invoke();
        InterstitialRequested?.Invoke();
        if (ready) Network.ShowInterstitial();
    }

    private void OnInterstitialReady()
    {
        if (IsOriginal && Network.IsInterstitialReady()) InterstitialReady?.Invoke();
    }

    private void OnInterstitialShown()
    {
        if (!IsOriginal) return;
        InterstitialShown?.Invoke();
        LoadInterstitialAd();
    }

    private void OnInterstitialClicked() => Clicked("LTV_Ad_Interstitial_Clicked");
}
