/*
 * Plays skin challenges from the counted goal to the skin on the ball. WithChallenge writes a
 * running challenge straight into the GameManager, and Score stands in for real play by tapping,
 * optionally reporting an edge contact, and moving the ball into the goal. A goal only adds to the
 * count; the claim appears at the reset that follows, which is why Score returns inside the reset
 * window.
 */
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Scenes;

public class SkinChallengePlayTests
{
    /// <summary>
    /// Looks only in the map now being played, so it must be asked again after the session moves to
    /// another level.
    /// </summary>
    private static GameObject GoalOf(FootBallHandler ball) =>
        Descendants(ball.Maps[ball.Session.MapNumber]).First(o => o.Tag == "Goal");

    private static IEnumerable<GameObject> Descendants(GameObject root) =>
        root.Transform.Children.SelectMany(c => Descendants(c.GameObject).Prepend(c.GameObject));

    // Season 1 at its frontier level, with skin 2's challenge running; a first-time goal pays rewardBalls.
    private static ZigzagKick.Engine.GameHost WithChallenge(int level, int kind, int need, int rewardBalls = 0)
    {
        // Passing the same number as level and best level makes this the frontier level, where
        // goals count towards a challenge.
        var host = SeasonHosts.Started(season: 1, level: level, balls: 10, bestLevel: level, rewardBalls: rewardBalls);
        host.Step(2);
        var progress = GameManager.Of(host)!;
        progress.ChallengeIsActive = true;
        progress.ChallengeType = kind;
        progress.ChallengeNumberNeed = need;
        // The same index names the skin everywhere below: BallSkin(2), Ball 2 and "Skin 02".
        progress.ActiveChallengeIndex = 2;
        return host;
    }

    // Puts the ball in the goal of the level on show, after the kick that got it there, with the edge medal earned or not.
    private static void Score(ZigzagKick.Engine.GameHost host, FootBallHandler ball, bool offTheEdge, Action? beforeTheReset = null)
    {
        // Waiting out the previous reset window lets Score be called several times in a row.
        Assert.True(host.RunUntil(() => ball.Session.IsReady && !ball.Session.InResetWindow, 5f), "the ball never became ready");
        ball.Session.Tap();
        // The contact is reported after the tap, so it belongs to this attempt, and before the
        // goal that ends it.
        if (offTheEdge) ball.Session.Report(BallContact.EdgeEntered);
        ball.Transform.Position = GoalOf(ball).Transform.Position;
        // Moving the ball scores nothing by itself; the steps let the game notice that it is in
        // the goal.
        host.Step(2);
        Assert.True((ball.Session.Outcome == AttemptOutcome.Goal));
        host.RunFor(0.2f);
        // Runs between goal and reset, the only moment when the count has risen but the claim must
        // still be hidden.
        beforeTheReset?.Invoke();
        Assert.True(host.RunUntil(() => ball.Session.InResetWindow, 5f), "the ball was never reset");
    }

    [Fact]
    public void The_claim_of_a_skin_won_by_a_frontier_goal_is_drawn_over_that_goals_plus_one_ball_banner()
    {
        using var host = WithChallenge(level: 1, ChallengeKinds.AnyGoal, need: 1, rewardBalls: 1);
        var ball = SeasonHosts.Ball(host);
        var banner = MainMenuHandler.Of(host)!.GetComponent<GoalRewardBanner>()!.Banner!;
        var claim = ChallengeBoard.Of(host)!.Claim!.GameObject;

        Score(host, ball, offTheEdge: false);

        // The goal's banners take their turns first.
        Assert.True(host.RunUntil(() => banner.ActiveInHierarchy, 3f));
        // Both must be on screen together, or their drawing order would mean nothing.
        Assert.True(claim.ActiveInHierarchy);
        var drawn = host.Ui.CollectDrawList().Select(i => i.Graphic.GameObject).ToList();
        // Climbs the parents until it meets the root, and counts the root itself as under it.
        bool Under(GameObject o, GameObject root) => o == root || o.Transform.Parent is { } p && Under(p.GameObject, root);
        var lastBanner = drawn.FindLastIndex(o => Under(o, banner));
        var firstClaim = drawn.FindIndex(o => Under(o, claim));
        // Later entries in the draw list are painted over earlier ones, so the claim's first
        // graphic must follow the banner's last. If the claim drew nothing, its index would be -1
        // and this would fail.
        Assert.True(lastBanner < firstClaim, "the +1 ball banner is drawn over the skin's claim");
    }

    [Fact]
    public void An_edge_kick_challenge_counts_only_frontier_goals_off_the_edge_and_its_skin_is_claimed_at_the_next_reset()
    {
        using var host = WithChallenge(level: 0, ChallengeKinds.EdgeGoal, need: 2);
        var (ball, progress) = (SeasonHosts.Ball(host), GameManager.Of(host)!);
        var claim = ChallengeBoard.Of(host)!.Claim!.GameObject;

        // A frontier goal without the edge contact leaves the count at 0.
        Score(host, ball, offTheEdge: false);
        Assert.Equal(0, progress.ChallengeNumberPassed);
        Score(host, ball, offTheEdge: true);
        Assert.Equal(1, progress.ChallengeNumberPassed);

        // Back to a level already passed: its goals count for nothing.
        ball.Session.PlayLevel(0);
        // PlayLevel picks the level and the reset then puts it in play without using up an
        // attempt.
        ball.Session.ResetWithoutAttempt();
        Score(host, ball, offTheEdge: true);
        Assert.Equal(1, progress.ChallengeNumberPassed);
        Assert.False(claim.ActiveSelf);

        ball.Session.PlayLevel(progress.BestLevel);
        ball.Session.ResetWithoutAttempt();
        // The goal that completes the challenge only counts; the claim comes with the reset after it.
        Score(host, ball, offTheEdge: true, beforeTheReset: () =>
        {
            Assert.Equal(2, progress.ChallengeNumberPassed);
            Assert.False(claim.ActiveSelf);
        });
        Assert.True(claim.ActiveSelf);
        // The skin is recorded as won as soon as the claim appears, before the player accepts it.
        Assert.Equal(1, host.Preferences.Get(Keys.BallSkin(2)));
        Assert.False(progress.ChallengeIsActive);

        BallUnlockManager.Of(host)!.Claim();
        host.RunFor(1.1f);
        // Accepting the claim also puts the skin on: both the chosen index and the ball on show
        // change.
        Assert.Equal(2, progress.Ball);
        Assert.StartsWith("Skin 02", ball.CurrentBall!.Name);
    }
}
