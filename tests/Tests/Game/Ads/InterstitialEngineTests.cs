/*
 * Checks the interstitials that are not tied to the countdown between breaks: those shown on
 * return from other apps and those shown on leaving a bonus level. Armed builds the scene with a
 * wall clock the test controls, and Away plays one trip out of the app by moving that clock
 * between pause and resume. The time away adds up in MultitaskAdditiveTimer until it reaches
 * MultitaskThreshold.
 */
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Ads;

public class InterstitialEngineTests
{
    private static readonly DateTimeOffset Noon = new(2031, 5, 14, 12, 0, 0, TimeSpan.Zero);

    /// <summary>A season scene on a settable wall clock, the engine armed, an interstitial loaded when asked.</summary>
    private static (AdScene Ads, SettableClock Clock, InterstitialAdEngine Engine) Armed(string adsMode = MediationAdManager.OriginalAdsMode, bool loaded = true)
    {
        // Time away is measured on this clock, apart from the host's frames, so a trip of minutes
        // costs two steps.
        var clock = new SettableClock(Noon);
        var ads = AdScene.Start(p =>
        {
            p.Host.Services.Register<IWallClock>(clock);
            p.Host.Preferences.Set(Keys.AdsMode, adsMode);
        });
        // Together with the 0.6 seconds in AdScene.Start, the scene has run 3.7 seconds before a
        // test touches the engine.
        ads.Scene.Host.RunFor(3.1f);
        if (loaded) ads.Network.SayInterstitialReady();
        return (ads, clock, InterstitialAdEngine.Of(ads.Scene.Host)!);
    }

    /// <summary>
    /// The step after Pause lets the scene take note of the pause before the clock moves, and the
    /// step after Resume lets it act on the return.
    /// </summary>
    private static void Away(AdScene ads, SettableClock clock, int seconds)
    {
        ads.Scene.Host.Pause();
        ads.Scene.Host.Step();
        clock.Advance(TimeSpan.FromSeconds(seconds));
        ads.Scene.Host.Resume();
        ads.Scene.Host.Step();
    }

    [Theory]
    [InlineData(40, true, 1, 0)]    // shown on return; the shown ad clears the background time
    [InlineData(30, true, 1, 0)]    // the threshold itself is enough
    [InlineData(20, true, 0, 20)]
    [InlineData(40, false, 0, 40)]  // nothing loaded: only remembered
    public void Coming_back_after_long_enough_in_other_apps_shows_a_loaded_interstitial(int secondsAway, bool loaded, int shows, long timerAfter)
    {
        var (ads, clock, engine) = Armed(loaded: loaded);
        using var _ = ads;
        engine.MultitaskThreshold = 30f;

        Away(ads, clock, secondsAway);

        Assert.Equal(shows, ads.Network.InterstitialShows);
        Assert.Equal(timerAfter, engine.MultitaskAdditiveTimer);
        // The threshold counts as reached while its ad is still owed: true for 40 seconds with
        // nothing loaded, false once an ad was shown and the timer cleared.
        Assert.Equal(secondsAway >= 30 && shows == 0, engine.MultitaskReached);
    }

    [Fact]
    public void Short_trips_add_up_and_a_break_interstitial_pays_fifteen_seconds_of_them()
    {
        var (ads, clock, engine) = Armed();
        using var _ = ads;
        engine.MultitaskThreshold = 30f;
        Away(ads, clock, 12);
        Away(ads, clock, 8);
        Assert.Equal(20, engine.MultitaskAdditiveTimer);
        Assert.Equal(0, ads.Network.InterstitialShows);

        var pacing = InterstitialAdManager.Of(ads.Scene.Host)!;
        pacing.AddTotalShot();
        pacing.InterstitialShowTime();
        ads.Scene.Host.RunFor(2f);

        Assert.Equal(1, ads.Network.InterstitialShows);
        // 12 + 8 seconds make 20, and the break's ad takes off 15.
        Assert.Equal(5, engine.MultitaskAdditiveTimer);
        // The break used up the loaded ad, so another is needed for the engine to show.
        ads.Network.SayInterstitialReady();
        // 5 + 24 = 29 stays one second short of the threshold; the next trip of 1 second reaches
        // 30.
        Away(ads, clock, 24);
        Assert.Equal(1, ads.Network.InterstitialShows);
        Away(ads, clock, 1);
        Assert.Equal(2, ads.Network.InterstitialShows);
    }

    [Fact]
    public void Outside_the_original_ad_mode_the_engine_turns_itself_off()
    {
        var (ads, clock, engine) = Armed(adsMode: "NoAds");
        using var _ = ads;
        Away(ads, clock, 600);

        Assert.False(engine.Enabled);
        Assert.Equal(0, ads.Network.InterstitialShows);
        Assert.Equal(0, engine.MultitaskAdditiveTimer);
    }

    /// <summary>
    /// The first row meets every condition; each of the others breaks exactly one: a kick taken, a
    /// daily wheel, or another ads mode.
    /// </summary>
    [Theory]
    [InlineData(MediationAdManager.OriginalAdsMode, 0, 0, 1)]
    [InlineData(MediationAdManager.OriginalAdsMode, 1, 0, 0)]   // a wheel left after a kick shows none
    [InlineData(MediationAdManager.OriginalAdsMode, 0, 1, 0)]   // nor does the daily wheel
    [InlineData("NoAds", 0, 0, 0)]
    public void Leaving_a_bonus_level_shows_a_loaded_interstitial_only_from_a_season_end_wheel_left_before_any_kick(string adsMode, int kicksTaken, int bonusDaily, int shows)
    {
        var (ads, _, _) = Armed(adsMode);
        using var __ = ads;
        var ball = ads.Scene.Ball;
        for (var kick = 0; kick < kicksTaken; kick++) ball.BonusKickTaken();
        ads.Progress.BonusDaily = bonusDaily;

        ball.FinishBonusAndContinueBtn();

        Assert.Equal(shows, ads.Network.InterstitialShows);
    }
}
