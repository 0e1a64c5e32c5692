/*
 * Plays whole visits to the "Bonus" scene through WheelVisit and checks which offer is shown, how
 * many balls are stored and which scene follows. WheelVisit.Start returns once the ball is ready,
 * so a test can assert the opening state at once: a season-end visit opens with the continue offer
 * and no touch area, a daily one the other way round. A kick is then Kick followed by SendThrough
 * into a pane, or by a sideways velocity for a miss, and simulated time must pass before its
 * reward and the next offer appear. Balls won add to the stock given to Start, and the season
 * given there names the scene a finished visit leads to.
 */
using System.Numerics;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Play;

public class WheelVisitFlowTests
{
    [Fact]
    public void The_season_end_bonus_gives_both_kicks_though_the_triple_offer_is_still_open_at_the_next_ready()
    {
        using var visit = WheelVisit.Start(daily: false, balls: 5, season: 2);
        var more = visit.Ball.ContinueBonusPanel!;
        Assert.True(visit.Shown(more));
        Assert.False(visit.Shown(visit.Hub.ShootTouch));
        // The touch area is hidden here, and the kick key reaches the ball only through it, so
        // five frames later the ball must still be on this spot.
        var spot = visit.Ball.Transform.Position;
        visit.Kick();
        visit.Host.Step(5);
        Assert.True(Vector3.Distance(spot, visit.Ball.Transform.Position) < 0.01f, "no kick before the video");

        visit.WatchVideo(more);
        Assert.False(visit.Shown(more));
        Assert.True(visit.Shown(visit.Hub.ShootTouch));
        visit.Kick();
        // Pane 9 pays nine balls, which brings the stock of 5 to the 14 checked below.
        visit.SendThrough(visit.Pane(9));
        visit.Host.RunFor(1.1f);
        var triple = visit.TripleOffer.GameObject;
        Assert.True(visit.Shown(triple));

        // The ball drops off the path behind the wheel and is made ready again while the offer waits.
        Assert.True(visit.Host.RunUntil(() => visit.Ball.Session.InResetWindow, 3f));
        // This is the moment the test is about: a ready ball would normally bring the continue
        // offer, but the open triple offer has to hold it back without ending the visit.
        visit.UntilReady();
        Assert.True(visit.Shown(triple));
        Assert.False(visit.Shown(more));
        Assert.Equal("Bonus", visit.Scene);

        // Refusing to triple keeps the plain reward: 5 + 9 = 14, not 5 + 27.
        visit.Tap(triple, "Lower/Card/NoThanksBtn");
        Assert.Equal(14, visit.Progress.Balls);
        // The continue offer comes only after the won banner has had its time, so checking earlier
        // would fail.
        visit.Host.RunFor(RecRandomTransform.WonBannerSeconds);
        Assert.True(visit.Shown(more), "one kick taken: the second is offered");

        visit.WatchVideo(more);
        visit.Kick();
        // The second kick adds ten: 14 + 10 = 24.
        visit.SendThrough(visit.Pane(10));
        visit.Host.RunFor(1.1f);
        Assert.Equal(24, visit.Progress.Balls);
        Assert.False(visit.Shown(more), "both kicks taken: nothing more is offered");
        Assert.Equal("Bonus", visit.Scene);
        visit.Host.RunFor(2f);

        Assert.Equal("2", visit.Scene);
        Assert.Equal(24, visit.Progress.Balls);
        Assert.True(visit.Progress.TagsMatch());
        // Two videos were watched, yet the visit reports a single choice, under the season-end
        // name.
        Assert.Single(visit.Choices("ChanceWheel_SeasonEnd"));
        Assert.Empty(visit.Choices("ChanceWheel_Daily"));
    }

    [Fact]
    public void The_daily_bonus_kicks_at_once_offers_the_second_kick_and_leaves_a_season_end_bonus_for_next_time()
    {
        using var visit = WheelVisit.Start(daily: true, balls: 7, season: 3);
        var more = visit.Ball.ContinueBonusPanel!;
        Assert.False(visit.Shown(more));
        Assert.True(visit.Shown(visit.Hub.ShootTouch));

        visit.Kick();
        visit.SendThrough(visit.Pane(15));
        // One wait covers both the delay before the reward and the won banner, after which 7 + 15
        // = 22 balls are stored.
        visit.Host.RunFor(1.1f + RecRandomTransform.WonBannerSeconds);
        Assert.Equal(22, visit.Progress.Balls);
        Assert.True(visit.Shown(more));
        // Breaking a pane switches off its own collider and no other, so the second kick can still
        // hit the rest.
        Assert.All(visit.Panes, p => Assert.Equal(p.BallNumber != 15, p.GetComponent<Collider>()!.Enabled));

        // The second kick goes wide of the wheel and off the side of the path: no pane, no balls, the visit ends.
        visit.WatchVideo(more);
        visit.UntilReady();
        visit.Kick();
        var body = visit.Ball.GameObject.GetComponent<Rigidbody>()!;
        // Replaces the kick's own velocity with a purely sideways one, so the ball cannot reach
        // the wheel.
        body.Velocity = new Vector3(9f, 0f, 0f);
        Assert.True(visit.Host.RunUntil(() => visit.Scene == "3", 5f), "the visit never ended");

        Assert.Equal(22, visit.Progress.Balls);
        // The daily flag has to be cleared by the end of the visit; left at 1, the next "Bonus"
        // would open as a daily one again.
        Assert.Equal(0, visit.Progress.BonusDaily);
        Assert.Single(visit.Choices("ChanceWheel_Daily"));

        // With the flag now 0, the same scene must open as a season-end visit: offer first, touch
        // area hidden.
        visit.Host.Scenes.LoadScene("Bonus");
        visit.Host.Step(2);
        visit.UntilReady();
        Assert.True(visit.Shown(visit.Ball.ContinueBonusPanel), "the next visit starts with the offer, as after a season");
        Assert.False(visit.Shown(visit.Hub.ShootTouch));
    }

    [Fact]
    public void A_kick_that_misses_every_pane_is_followed_by_the_offer_of_the_next()
    {
        using var visit = WheelVisit.Start(daily: false, balls: 5);
        visit.WatchVideo(visit.Ball.ContinueBonusPanel!);
        visit.Kick();
        visit.Ball.GameObject.GetComponent<Rigidbody>()!.Velocity = new Vector3(-9f, 0f, 0f);
        // Waiting for the reset window first ties the ready that follows to the ball's return
        // after the miss, not to the state before the kick.
        Assert.True(visit.Host.RunUntil(() => visit.Ball.Session.InResetWindow, 3f));
        visit.UntilReady();

        Assert.True(visit.Shown(visit.Ball.ContinueBonusPanel));
        // A miss at the wheel costs nothing: the stock stays at 5.
        Assert.Equal(5, visit.Progress.Balls);
        Assert.Equal("Bonus", visit.Scene);
    }

    /// <summary>
    /// Just one combination earns an interstitial: "Original" mode, a season-end visit and no kick
    /// taken. Changing any one of the three brings the count to 0.
    /// </summary>
    public static TheoryData<string, bool, bool, int> Declines => new()
    {
        // ads mode, daily bonus, declined after a kick, interstitials shown
        { "Original", false, false, 1 },
        { "Voluntary", false, false, 0 },
        { "Original", true, true, 0 },
        { "Original", false, true, 0 },
        { "Voluntary", false, true, 0 },
    };

    [Theory]
    [MemberData(nameof(Declines))]
    public void Declining_another_kick_leaves_at_once_with_an_interstitial_only_when_a_season_end_bonus_had_no_kick(
        string adsMode, bool daily, bool afterKick, int interstitials)
    {
        using var visit = WheelVisit.Start(daily, balls: 5, season: 2, adsMode: adsMode);
        // An interstitial is made available in all cases, so a count of 0 means the game chose not
        // to show one.
        visit.Network.SayInterstitialReady();
        if (afterKick)
        {
            // A season-end visit has to pay for its first kick with a video, while a daily one can
            // kick straight away.
            if (!daily) visit.WatchVideo(visit.Ball.ContinueBonusPanel!);
            visit.Kick();
            visit.SendThrough(visit.Pane(10));
            // Declined as soon as the offer follows the paid reward, before the ball is back on its spot.
            visit.Host.RunFor(1.05f + RecRandomTransform.WonBannerSeconds);
            Assert.False(visit.Ball.Session.IsReady);
        }
        // Counted just before the decline, so that only what the decline itself shows is measured.
        var shownBefore = visit.Network.InterstitialShows;
        Assert.True(visit.Shown(visit.Ball.ContinueBonusPanel));

        visit.Tap(visit.Ball.ContinueBonusPanel!, "Lower/Card/NoThanksBtn");
        visit.Host.Step();

        Assert.Equal("2", visit.Scene);
        Assert.Equal(interstitials, visit.Network.InterstitialShows - shownBefore);
        Assert.Single(visit.Choices(daily ? "ChanceWheel_Daily" : "ChanceWheel_SeasonEnd"));
    }

    [Fact]
    public void Without_a_connection_the_continue_video_shows_the_notice_over_the_offer_and_asks_for_nothing()
    {
        // The network still reports a video as ready, so the missing connection alone is what
        // stops it.
        using var visit = WheelVisit.Start(daily: false, online: false);
        var more = visit.Ball.ContinueBonusPanel!;
        visit.Tap(more, "Lower/Card/VideoBtn");

        Assert.Empty(visit.Network.VideosShown);
        var notice = visit.Hub.NoInternetPanel!;
        Assert.True(visit.Shown(notice));
        // Later siblings are drawn on top of earlier ones.
        Assert.True(notice.Transform.GetSiblingIndex() > more.Transform.GetSiblingIndex(), "the notice is drawn over the offer");
        Assert.False(visit.Shown(visit.Hub.ShootTouch));
    }

    [Fact]
    public void The_back_key_leaves_the_wheel_only_while_the_rating_panel_is_shown()
    {
        using var visit = WheelVisit.Start(daily: true, season: 2);
        // Without the rating panel, back must neither leave the scene nor open the menu.
        visit.Host.PressBack();
        visit.Host.Step(2);
        Assert.Equal("Bonus", visit.Scene);
        Assert.False(visit.Shown(visit.Hub.MainMenuPanel));

        visit.Hub.OpenRatePanel();
        // The hub opens the panel and the ball holds its own reference to it; both must be the
        // same object.
        Assert.Same(visit.Hub.RatePanel, visit.Ball.RatePanel);
        visit.Host.PressBack();
        visit.Host.Step(2);
        Assert.Equal("2", visit.Scene);
        // Leaving with the back key uses up the daily bonus even though no kick was taken.
        Assert.Equal(0, visit.Progress.BonusDaily);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Coming_back_to_the_wheel_opens_the_menu_unless_an_offer_waits(bool daily, bool opensMenu)
    {
        using var visit = WheelVisit.Start(daily, balls: 5);
        visit.Host.RunFor(0.2f);
        Assert.Equal(!daily, visit.Shown(visit.Ball.ContinueBonusPanel));

        // The frame between pausing and resuming lets the game see the pause before it ends.
        visit.Host.Pause();
        visit.Host.Step();
        visit.Host.Resume();
        visit.Host.Step();

        Assert.Equal(opensMenu, visit.Shown(visit.Hub.MainMenuPanel));
    }
}
