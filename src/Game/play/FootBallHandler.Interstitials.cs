using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Play;

// Where play lets an interstitial in: a break between kicks, and leaving a bonus level.
public sealed partial class FootBallHandler
{
    private const int BreakFromBalls = 2;

    // The last step of a reset that opened no offer.
    private void OfferBreak()
    {
        if (InterstitialAdManager.Of(Host) is not { ShowAds: true } pacing) return;
        if (_progress.Balls < BreakFromBalls || MapNumber > LevelNumbering.LevelsPerSeason - 1) return;
        pacing.IntersitialShowTime();
    }

    // Only for a season-end wheel left before any kick (none after the daily wheel).
    private void OfferBonusInterstitial()
    {
        if (Host.Preferences.Get(Keys.AdsMode) != MediationAdManager.OriginalAdsMode) return;
        if (BonusKicksTaken > 0 || _progress.BonusDaily != 0) return;
        InterstitialAdEngine.Of(Host)?.ShowInterstitialAtBonus();
    }
}
