/*
 * Follows the bonus wheel from its random speeds through the break of a pane to the payout and the
 * offers after it. The usual path is a WheelVisit that kicks, sends the ball through a chosen pane
 * and then runs the clock: the payout or the triple offer comes about a second after the break.
 * Most checks start from 5 balls and compare the balance before and after. The order matters,
 * because a pane is passed only after a kick, and the second kick needs its video and a new ready
 * first.
 */
using System.Numerics;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;

namespace ZigzagKick.Tests.Game.Play;

public class WheelTests
{
    [Fact]
    public void Every_visit_draws_one_slide_speed_and_one_turn_speed_within_the_wheel_s_ranges()
    {
        var drawn = new List<(float Move, float Rotate)>();
        // Each seed gets a visit of its own, and the drawn pairs are gathered so they can be
        // compared once the loop ends.
        foreach (var seed in new[] { 1, 2, 3 })
        {
            using var visit = WheelVisit.Start(daily: true, seed: seed);
            var wheel = visit.Wheel;
            var moves = wheel.Moving.Select(m => m.GetComponent<ObstacleManager>()!.Settings.MoveSpeed).ToArray();
            var turns = wheel.Rotating.Select(r => r.GetComponent<ObstacleManager>()!.Settings.RotateSpeed).ToArray();
            Assert.NotEmpty(moves);
            Assert.NotEmpty(turns);
            // Sliding parts may move in opposite directions, so their speeds are compared without
            // sign. Turning parts must agree in sign as well.
            Assert.Single(moves.Select(MathF.Abs).Distinct());
            Assert.Single(turns.Distinct());
            Assert.InRange(MathF.Abs(moves[0]), WheelBuilder.MinMoveSpeed, WheelBuilder.MaxMoveSpeed);
            Assert.InRange(turns[0], WheelBuilder.MinRotateSpeed, WheelBuilder.MaxRotateSpeed);
            drawn.Add((MathF.Abs(moves[0]), turns[0]));

            // The wheel really turns and slides: a pane is elsewhere a moment later.
            var pane = visit.Panes[0].Transform;
            var before = pane.Position;
            visit.Host.RunFor(0.5f);
            Assert.True(Vector3.Distance(before, pane.Position) > 0.2f, $"pane stayed at {before}");
        }
        // Pairs are compared as a whole: two visits may share one speed as long as the other
        // differs.
        Assert.Equal(drawn.Count, drawn.Distinct().Count());
    }

    [Fact]
    public void Panes_stand_two_levels_below_the_wheel_whole_and_showing_their_numbers()
    {
        using var visit = WheelVisit.Start(daily: true);
        var panes = visit.Panes;
        // Both lists are sorted first, so the panes may come in any order but must carry the same
        // numbers, repeats included.
        Assert.Equal(WheelBuilder.PaneBalls.Order(), panes.Select(p => p.BallNumber).Order());
        foreach (var pane in panes)
        {
            Assert.Same(visit.Wheel.Transform, pane.Transform.Parent?.Parent);
            Assert.Equal(pane.BallNumber.ToString(), pane.BallNumberText!.Text);
            Assert.True(visit.Shown(pane.CanvasPart));
            Assert.False(visit.Shown(pane.Breaks));
            Assert.True(pane.GetComponent<Collider>() is { Enabled: true, IsTrigger: true });
        }

        // However far the rotor has turned, every number stands upright: a 6 is never read as a 9.
        visit.Host.RunFor(1.3f);
        // The dot product is the cosine of half the angle between the rotations, so 0.9999 allows
        // a lean of about 1.6 degrees.
        Assert.All(panes, p => Assert.True(Quaternion.Dot(Quaternion.Identity, p.CanvasPart!.Transform.Rotation) > 0.9999f,
            $"the {p.BallNumber} leans"));
    }

    /// <summary>
    /// Covers both ways past the triple offer: a win of ten or more, and a win of nothing.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(15)]
    [InlineData(0)]
    public void Ten_and_more_or_nothing_pay_a_second_after_the_break_without_the_triple_offer(int balls)
    {
        using var visit = WheelVisit.Start(daily: true, balls: 5);
        visit.Kick();
        visit.SendThrough(visit.Pane(balls));

        // Brackets the delay: still 5 balls after 0.9 seconds, paid by 1.1. For the empty pane the
        // balance is 5 both times, so only the banner reading "0" shows that the payout ran.
        visit.Host.RunFor(0.9f);
        Assert.Equal(5, visit.Progress.Balls);
        visit.Host.RunFor(0.2f);
        Assert.Equal(5 + balls, visit.Progress.Balls);
        Assert.True(visit.Progress.TagsMatch());
        Assert.False(visit.TripleOffer.IsOpen);
        Assert.True(visit.Shown(visit.Ball.RewardBallUi));
        Assert.Equal(balls.ToString(), visit.Ball.RewardBallNumberText!.GetComponent<ZigzagKick.Engine.UI.Text>()!.Value);
        // One screen at a time: the won banner alone, then the offer of the second kick in its place.
        Assert.False(visit.Shown(visit.Ball.ContinueBonusPanel));
        visit.Host.RunFor(RecRandomTransform.WonBannerSeconds);
        Assert.True(visit.Shown(visit.Ball.ContinueBonusPanel), "one kick taken: the second is offered");
        Assert.False(visit.Shown(visit.Ball.RewardBallUi));
        // The triple offer never opened, yet the payout is still recorded as a NoThanks choice
        // under that popup's name.
        Assert.Equal(["NoThanks"], visit.Choices("Popup_MultiBonusReward"));
    }

    /// <summary>
    /// The last number is what is added to the stock of 5: a 9 tripled pays 27 and leaves 32, while
    /// a 9 declined leaves 14.
    /// </summary>
    [Theory]
    [InlineData(9, false, 9)]
    [InlineData(9, true, 27)]
    [InlineData(1, true, 3)]
    [InlineData(5, false, 5)]
    public void A_small_number_is_offered_tripled_and_pays_what_the_player_chose(int pane, bool watch, int paid)
    {
        using var visit = WheelVisit.Start(daily: true, balls: 5);
        visit.Kick();
        visit.SendThrough(visit.Pane(pane));
        visit.Host.RunFor(1.1f);

        var triple = visit.TripleOffer;
        var offer = triple.GameObject;
        Assert.True(visit.Shown(offer));
        Assert.Equal(pane.ToString(), triple.Won!.Value);
        Assert.Equal((pane * 3).ToString(), triple.Tripled!.Value);
        // Nothing is paid while the offer is open; the balance moves only once the player has
        // answered.
        Assert.Equal(5, visit.Progress.Balls);

        if (watch) visit.WatchVideo(offer);
        else visit.Tap(offer, "Lower/Card/NoThanksBtn");
        Assert.Equal([watch ? "WatchVideo" : "NoThanks"], visit.Choices("Popup_MultiBonusReward"));

        Assert.Equal(5 + paid, visit.Progress.Balls);
        Assert.False(visit.Shown(offer));
        // A second answer to the same offer pays nothing more.
        visit.Wheel.GetNormalReward();
        // Calls both rewards directly, as a late or repeated answer would, whichever of the two
        // was chosen first.
        visit.Wheel.GetTripleReward();
        Assert.Equal(5 + paid, visit.Progress.Balls);

        // A tripled reward ends the visit two seconds later; a plain one offers the second kick once its banner was seen.
        visit.Host.RunFor(RecRandomTransform.WonBannerSeconds);
        Assert.Equal(!watch, visit.Shown(visit.Ball.ContinueBonusPanel));
        visit.Host.RunFor(2.2f);
        // After a tripled reward the daily visit has gone on to scene "2". After a plain one it is
        // still in the bonus scene, waiting on the offer of a second kick.
        Assert.Equal(watch ? "2" : "Bonus", visit.Scene);
    }

    [Fact]
    public void A_pane_breaks_once_into_flying_pieces_with_the_sound_of_glass()
    {
        using var visit = WheelVisit.Start(daily: true, balls: 5);
        var pane = visit.Pane(10);
        visit.Kick();
        visit.SendThrough(pane);

        // Read straight after the pass, with no time run in between: the collider, the glass and
        // the number go in the same moment as the pieces appear.
        Assert.False(pane.GetComponent<Collider>()!.Enabled);
        Assert.False(visit.Shown(pane.Glass));
        Assert.False(visit.Shown(pane.CanvasPart));
        Assert.True(visit.Shown(pane.Breaks));
        Assert.Contains("glass", visit.Sounds);
        Assert.NotNull(visit.Host.Find("Glass Effect"));

        var pieces = pane.Breaks!.Transform.Children.Select(c => c.GameObject).ToArray();
        Assert.NotEmpty(pieces);
        // Start positions are taken right at the break, so the distances below measure the flight
        // alone.
        var start = pieces.Select(p => p.Transform.Position).ToArray();
        visit.Host.RunFor(0.5f);
        for (var i = 0; i < pieces.Length; i++)
        {
            var moved = pieces[i].Transform.Position - start[i];
            // Pieces must fly onward along the kick, more than 0.5 in z, and not just drop; the
            // total length leaves room for spread and fall.
            Assert.True(moved.Z > 0.5f && moved.Length() > 0.8f, $"piece {i} moved only {moved}");
        }
        visit.Host.RunFor(1.5f);
        Assert.All(pieces, p => Assert.False(p.ActiveSelf, "a fallen piece is put away"));

        // Through the same place again on the next kick: the broken pane is not there to pay a second time.
        Assert.True(visit.Shown(visit.Ball.ContinueBonusPanel));
        // The first win is already in this balance, so any change after the second kick would be a
        // second payment for the same pane.
        var paid = visit.Progress.Balls;
        visit.WatchVideo(visit.Ball.ContinueBonusPanel!);
        visit.UntilReady();
        visit.Kick();
        visit.SendThrough(pane);
        // Longer than the delay of about a second before a payout, so a wrong payment would have
        // arrived by now.
        visit.Host.RunFor(1.5f);
        Assert.Equal(paid, visit.Progress.Balls);
        Assert.Single(visit.Sounds, s => s == "glass");
    }

    /// <summary>
    /// The second pane still breaks, but the win stays with the first: 5 and 10 make 15, where
    /// paying the later pane would give 20 and paying both 30.
    /// </summary>
    [Fact]
    public void A_kick_through_two_panes_wins_the_first_it_broke_and_is_paid_once()
    {
        using var visit = WheelVisit.Start(daily: true, balls: 5);
        visit.Kick();
        visit.SendThrough(visit.Pane(10));
        visit.SendThrough(visit.Pane(15));
        visit.Host.RunFor(2f);

        Assert.False(visit.Pane(15).GetComponent<Collider>()!.Enabled);
        Assert.Equal(15, visit.Progress.Balls);
        Assert.Equal(10, visit.Wheel.BallNumber);
        // One recorded choice means the payout ran once, which the balance alone wouldn't prove.
        Assert.Single(visit.Choices("Popup_MultiBonusReward"));
    }
}
