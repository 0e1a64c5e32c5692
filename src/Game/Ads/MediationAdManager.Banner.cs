namespace ZigzagKick.Game.Ads;

public sealed partial class MediationAdManager
{
    public const string BannerPlacement = "DefaultBanner";

    private bool _bannerLoaded;
    private bool _bannerHidden;

    /// <summary>Asks for the banner at the bottom of the screen ("AdsMode" "Original" only).</summary>
    public void BannerAdLoadedEvent()
    {
        if (IsOriginal) Network.LoadBanner(BannerPlacement);
    }

    /// <summary>The banner strip is on screen: one has loaded and it has not been hidden since.</summary>
    public bool BannerShown => _bannerLoaded && !_bannerHidden;

    public void ShowBanner()
    {
        _bannerHidden = false;
        Network.DisplayBanner();
    }

    public void HideBanner()
    {
        _bannerHidden = true;
        Network.HideBanner();
    }

    // The banner is asked for at start-up and when the mode turns "Original", however it got there; a banner that
    // has loaded stays up, so loading one never asks for another.
    private void FollowAdsMode()
    {
        var original = IsOriginal;
        if (original && !_wasOriginal && InitDone) BannerAdLoadedEvent();
        _wasOriginal = original;
    }

    private void OnBannerLoaded()
    {
        _bannerLoaded = true;
        Host.Log.Info(LogPrefix + "banner loaded");
    }

    private void OnBannerClicked() => Clicked("LTV_Ad_Banner_Clicked");

    private void OnBannerScreenDismissed() => Host.Log.Info(LogPrefix + "banner screen dismissed");

    private void OnBannerLeftApplication() => Host.Log.Info(LogPrefix + "the player left the app from the banner");
}
