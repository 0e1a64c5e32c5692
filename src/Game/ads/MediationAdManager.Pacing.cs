namespace ZigzagKick.Game.Ads;

public sealed partial class MediationAdManager
{
    // A scene without the pacing (the tower) simply has nothing to hold.
    partial void HoldInterstitialsAfterVideo()
    {
        if (InterstitialAdManager.Of(Host) is not { } pacing) return;
        pacing.TimePass = InterstitialAdManager.Pause;
        pacing.ShowAds = false;
    }
}
