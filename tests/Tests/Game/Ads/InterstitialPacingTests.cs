/*
 * Checks when the interstitial break opens, what holds it off and what its card shows.
 * InterstitialAdManager counts TimePass down; once it has run out, ShowAds marks a break as due,
 * and the next suitable reset opens it, with the ad itself requested about a second later. Tests
 * that are about timing set TimePass or run the host, while those about the card call
 * InterstitialShowTime, which opens a break without waiting for the countdown or a reset.
 */
using System.Globalization;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Menus.Panels;

namespace ZigzagKick.Tests.Game.Ads;

public class InterstitialPacingTests
{
    /// <summary>A season scene in the "Original" ad mode with an interstitial loaded.</summary>
    private static AdScene Original(Action<GameManager>? setup = null)
    {
        var ads = AdScene.Start(p =>
        {
            // The mode is set before the caller's own setup runs, so a test can still override it.
            p.Host.Preferences.Set(Keys.AdsMode, MediationAdManager.OriginalAdsMode);
            setup?.Invoke(p);
        });
        ads.Network.SayInterstitialReady();
        return ads;
    }

    private static InterstitialAdManager Pacing(AdScene ads) => InterstitialAdManager.Of(ads.Scene.Host)!;

    private static bool BreakShown(AdScene ads) => Pacing(ads).InterstitialBreak!.ActiveSelf;

    private static string TextOf(Text? text) => text!.Value;

    [Fact]
    public void A_break_opens_only_at_a_reset_after_twenty_real_seconds_and_asks_for_the_interstitial_a_second_and_a_half_later()
    {
        using var ads = Original();
        var host = ads.Scene.Host;
        var pacing = Pacing(ads);
        host.Time.TimeScale = 0f;   // the countdown runs in real time, menu open or not
        // With the 0.6 seconds already run in AdScene.Start this stays below twenty.
        host.RunFor(19f);
        host.Time.TimeScale = 1f;
        Assert.False(pacing.ShowAds);
        // This reset comes too early, and the second run after it shows that it does not open a
        // break late either.
        ads.Scene.Ball.Session.Reset();
        host.RunFor(1f);
        Assert.False(BreakShown(ads));

        Assert.True(host.RunUntil(() => pacing.ShowAds, 1.5f));
        Assert.False(BreakShown(ads), "nothing opens before the next reset");
        ads.Scene.Ball.Session.Reset();
        Assert.False(ads.Scene.Shown(ads.Scene.Hub.ShootTouch));
        // The steps add up from the reset: nothing at 0.4 seconds, the break open at 0.6, no ad at
        // 1.4 and the ad requested by 1.6.
        host.RunFor(0.4f);
        Assert.False(BreakShown(ads));
        host.RunFor(0.2f);
        Assert.True(BreakShown(ads));
        Assert.True(pacing.PanelNoTouch!.ActiveSelf);
        Assert.Equal(0, ads.Network.InterstitialShows);
        host.RunFor(0.8f);
        Assert.Equal(0, ads.Network.InterstitialShows);
        host.RunFor(0.2f);
        Assert.Equal(1, ads.Network.InterstitialShows);
        // The touch blocker is up from the opening of the break until the ad is requested; after
        // that the close button can be used.
        Assert.False(pacing.PanelNoTouch.ActiveSelf);
        Assert.False(InterstitialAdEngine.Of(host)!.AdReady);
        // The camera handler is off while the break is open and has to come back when it closes,
        // or the camera would stay without it in play.
        Assert.False(ads.Scene.Camera.GetComponent<CameraHandler>()!.Enabled);

        ads.Scene.Tap(ads.Scene.Child(pacing.InterstitialBreak!, "Card/CloseBtn"));
        Assert.False(BreakShown(ads));
        Assert.False(pacing.ShowAds);
        // Closing starts a full new countdown; the tolerance covers the frames that run during the
        // tap.
        Assert.Equal(InterstitialAdManager.Pause, pacing.TimePass, 0.1f);
        Assert.True(ads.Scene.Camera.GetComponent<CameraHandler>()!.Enabled);
        Assert.True(ads.Scene.Shown(ads.Scene.Hub.MainMenuPanel));
        Assert.False(ads.LoggedErrors);
    }

    [Theory]
    [InlineData("due", true)]
    [InlineData("one ball left", false)]
    [InlineData("past the season's last level", false)]
    public void A_due_break_waits_while_the_reset_has_something_else_to_show_or_balls_are_short(string situation, bool opens)
    {
        using var ads = Original(p => p.SetStock(situation == "one ball left" ? 1 : 20));
        var ball = ads.Scene.Ball;
        // A negative value stands for a spent countdown. The step is needed because ShowAds is set
        // when the manager next updates, not by the assignment.
        Pacing(ads).TimePass = -1f;
        ads.Scene.Host.Step();
        if (situation == "past the season's last level") ball.Session.PlayLevel(10);

        ball.Session.Reset();
        // An allowed break opens between 0.4 and 0.6 seconds after the reset, so 0.7 is late
        // enough to tell that none is coming.
        ads.Scene.Host.RunFor(0.7f);

        Assert.Equal(opens, BreakShown(ads));
        Assert.True(Pacing(ads).ShowAds, "a break that could not open stays due");
    }

    [Fact]
    public void A_rewarded_video_keeps_breaks_away_for_twenty_seconds_even_when_one_was_due()
    {
        using var ads = Original();
        var host = ads.Scene.Host;
        var pacing = Pacing(ads);
        pacing.TimePass = -1f;
        host.Step();
        Assert.True(pacing.ShowAds);

        ads.Scene.Hub.RequestVideo("GainMoreBalls", 5);
        ads.Network.Reward();
        // The reward both withdraws the due break and restarts the countdown, so the reset that
        // follows finds nothing to open.
        Assert.False(pacing.ShowAds);
        ads.Scene.Ball.Session.Reset();
        host.RunFor(19.5f);
        Assert.False(BreakShown(ads));
        Assert.False(pacing.ShowAds);

        // 19.5 + 1 = 20.5 seconds since the reward, just past the twenty.
        host.RunFor(1f);
        Assert.True(pacing.ShowAds);
    }

    [Fact]
    public void The_back_key_and_a_return_to_the_app_leave_an_open_break_as_it_is()
    {
        using var ads = Original();
        var host = ads.Scene.Host;
        var pacing = Pacing(ads);
        pacing.AddTotalShot();
        pacing.InterstitialShowTime();
        host.RunFor(2f);

        host.PressBack();
        host.Step();
        host.Pause();
        host.Step();
        host.Resume();
        host.Step();

        Assert.True(BreakShown(ads));
        // The main menu must not come up over the break, neither from the back key nor from the
        // return to the app.
        Assert.False(ads.Scene.Shown(ads.Scene.Hub.MainMenuPanel));
    }

    /// <summary>
    /// 3 seconds left become 3 + 5 = 8, while 6 is far enough away to stay as it is. At -0.5 the
    /// sum is 4.5, yet ShowAds stays set, because moving the countdown does not withdraw a break
    /// that is already due.
    /// </summary>
    [Theory]
    [InlineData(3f, false, 8f)]
    [InlineData(6f, false, 6f)]
    [InlineData(-0.5f, true, 4.5f)]   // a due break stays due
    public void Refusing_the_continue_offer_puts_a_nearly_spent_countdown_off_by_five_seconds(float left, bool due, float after)
    {
        using var ads = Original(p => p.SetStock(0));
        var pacing = Pacing(ads);
        pacing.TimePass = left;
        ads.Scene.Host.Step();
        Assert.Equal(due, pacing.ShowAds);

        ads.Scene.Hub.GetComponent<LevelOffers>()!.Continue!.NoThanks();

        // One frame has run since the value was set, hence the tolerance.
        Assert.Equal(after, pacing.TimePass, 0.05f);
        Assert.Equal(due, pacing.ShowAds);
    }

    [Fact]
    public void The_free_start_again_holds_breaks_off_for_thirty_seconds()
    {
        using var ads = Original(p => p.SetStock(0));
        var pacing = Pacing(ads);
        pacing.TimePass = 2f;

        ads.Scene.Hub.GetComponent<LevelOffers>()!.StartAgain!.StartFree();

        // The countdown is replaced, not extended: the 2 seconds left are not added. No frame runs
        // in between, so the match is exact.
        Assert.Equal(InterstitialAdManager.AfterFreeStart, pacing.TimePass);
    }

    /// <summary>
    /// The accuracy shown may lie up to 9 points above the true one, so 3 goals in 10 may show as
    /// 30 to 39. The rows for 90 and 100 percent leave no room for an extra.
    /// </summary>
    public static TheoryData<int, int, int, int> Accuracies => new()
    {
        // kicks, goals, lowest and highest accuracy shown
        { 1, 1, 100, 100 },
        { 3, 0, 0, 9 },
        { 10, 3, 30, 39 },
        { 10, 9, 90, 90 },
        { 7, 2, 28, 37 },   // 28.57 truncated
    };

    [Theory]
    [MemberData(nameof(Accuracies))]
    public void The_break_shows_the_scenes_kicks_goals_and_accuracy_counting_up_to_at_least_five(int kicks, int goals, int lowest, int highest)
    {
        // The shown accuracy has a random part, so each case is repeated in a fresh scene with
        // another seed.
        for (var seed = 0; seed < 4; seed++)
        {
            using var ads = Original();
            ads.Scene.Host.EffectsRandom.Reseed(seed);
            var pacing = Pacing(ads);
            for (var i = 0; i < kicks; i++) pacing.AddTotalShot();
            for (var i = 0; i < goals; i++) pacing.AddScoreShot();

            pacing.InterstitialShowTime();
            // At half a point a frame, counting to 100 takes about 200 frames, which this run has
            // to cover.
            ads.Scene.Host.RunFor(5f);

            var shown = pacing.ShownAccuracy;
            Assert.InRange(shown, lowest, highest);
            Assert.Equal(MathF.Floor(shown), shown);
            Assert.Equal(kicks.ToString(CultureInfo.InvariantCulture), TextOf(pacing.TextTotalShotsNumber));
            Assert.Equal(goals.ToString(CultureInfo.InvariantCulture), TextOf(pacing.TextGoalNumber));
            // The count goes on to 5 even when the accuracy is lower, so a shown accuracy of 0
            // still ends with the text 5.
            var target = Math.Max(shown, 5f);
            Assert.Equal(((int)target).ToString(CultureInfo.InvariantCulture), TextOf(pacing.TextTotalScore));
            // The bar may pass its target by one step of half a point, 0.005 of its length; the
            // last 0.0001 is for float error.
            Assert.InRange(pacing.ImageBar!.FillAmount, target / 100f, target / 100f + 0.0051f);
            // Exactly 30 still gets the bad face.
            Assert.Equal(shown > 30f, pacing.EmogiGood!.ActiveSelf);
            Assert.Equal(shown <= 30f, pacing.EmogiBad!.ActiveSelf);
            Assert.False(pacing.TextNoInternet!.ActiveSelf);
        }
    }

    [Fact]
    public void The_score_counts_up_half_a_point_a_frame_rounding_halves_to_even()
    {
        using var ads = Original();
        var pacing = Pacing(ads);
        pacing.AddTotalShot();
        pacing.AddScoreShot();
        pacing.InterstitialShowTime();
        var host = ads.Scene.Host;
        Assert.True(host.RunUntil(() => pacing.InterstitialBreak!.ActiveSelf, 1f));

        var seen = new List<string> { TextOf(pacing.TextTotalScore) };
        for (var frame = 0; frame < 9; frame++)
        {
            host.Step();
            seen.Add(TextOf(pacing.TextTotalScore));
        }
        // The first reading is already at 0.5, which rounds to 0. Then come 1, 1.5, 2, 2.5, 3,
        // 3.5, 4, 4.5 and 5: 1.5 and 2.5 both give 2, and 3.5 and 4.5 both give 4.
        Assert.Equal(["0", "1", "2", "2", "2", "3", "4", "4", "4", "5"], seen);
    }

    [Fact]
    public void Offline_the_break_shows_the_no_connection_text_instead_of_the_accuracy_and_still_asks_for_an_interstitial()
    {
        using var ads = Original();
        // The connection has to be gone before the break opens, since the card chooses between
        // accuracy and notice when it is filled.
        ads.Reachability.IsOnline = false;
        var pacing = Pacing(ads);
        pacing.AddTotalShot();
        pacing.InterstitialShowTime();
        ads.Scene.Host.RunFor(2f);

        Assert.True(BreakShown(ads));
        Assert.True(pacing.TextNoInternet!.ActiveSelf);
        Assert.False(pacing.ImageBar!.GameObject.ActiveSelf);
        Assert.False(pacing.TextTotalScore!.GameObject.ActiveSelf);
        Assert.False(pacing.TextPercentage!.ActiveSelf);
        // The scene's own counts need no connection, so they are shown as usual.
        Assert.Equal("1", TextOf(pacing.TextTotalShotsNumber));
        Assert.Equal(1, ads.Network.InterstitialShows);
    }
}
