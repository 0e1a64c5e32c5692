/*
 * Runs the real tutorial scene and checks that stars, walls and the defender react to the ball and
 * are restored by a session reset. OnLevel starts a host, moves its session to the wanted level
 * and returns once the ball is ready. Each test then puts the ball beside a hazard instead of
 * playing up to it, and lets the host run so that physics and scripts respond.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Modes;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Modes;

/// <summary>The tutorial's hazards follow its level session as the seasons' do.</summary>
public class TutorialHazardTests
{
    /// <summary>
    /// PlayLevel is followed by Reset and a second wait for readiness, so tests start with the ball
    /// ready on the chosen level. The caller owns the returned host and must dispose it.
    /// </summary>
    private static (GameHost Host, LevelSession Session, FootBallHandler Ball) OnLevel(int level)
    {
        var host = new GameHost(new HostOptions
        {
            Scenes = GameScenes.For(TestContent.Shipped),
            Seed = 5,
            RegisterServices = h => h.Services.Register(TestContent.Shipped),
        });
        host.StartAt(SceneNames.Tutorial);
        var session = LevelSession.Of(host)!;
        Assert.True(host.RunUntil(() => session.IsReady, 2f));
        session.PlayLevel(level);
        session.Reset();
        Assert.True(host.RunUntil(() => session.IsReady, 2f));
        return (host, session, FootBallHandler.Of(host)!);
    }

    [Fact]
    public void A_star_collected_on_level_four_shows_again_after_the_reset()
    {
        var (host, session, ball) = OnLevel(4);
        using var _ = host;
        var stars = host.FindObjectOfType<StarsInMapHandler>()!.Transform.Children.Select(c => c.GameObject).ToList();

        // Placing the ball on the star replaces a kick; the two frames let the contact be noticed.
        ball.Transform.Position = stars[1].Transform.Position;
        host.Step(2);
        Assert.False(stars[1].ActiveSelf);

        session.Reset();
        host.RunFor(0.6f);
        Assert.All(stars, s => Assert.True(s.ActiveSelf));
    }

    [Fact]
    public void A_shot_into_the_wall_on_the_last_level_is_told_it_hit_the_wall()
    {
        var (host, _, ball) = OnLevel(4);
        using var _ = host;
        var menu = TutorialMenuHandler.Of(host)!;
        // Single throws unless exactly one active object has this name, so a wall of that name in
        // an inactive branch does not count.
        var wall = host.Objects.Single(o => o.Name == "Wall 01" && o.ActiveInHierarchy);

        // From 1.2 units away at 8 units a second the ball covers the distance in about 0.15 s,
        // well inside the 1.2 s run.
        ball.Transform.Position = wall.Transform.Position + new Vector3(-1.2f, 0f, 0f);
        ball.GetComponent<Rigidbody>()!.Velocity = new Vector3(8f, 0f, 0f);
        host.RunFor(1.2f);

        Assert.True(menu.TextShotBlocked!.ActiveSelf);
        Assert.False(menu.TextCorrectShoot!.ActiveSelf);
    }

    [Fact]
    public void The_defender_on_level_three_runs_at_the_ball_at_its_speed_and_stands_afresh_after_the_reset()
    {
        var (host, session, ball) = OnLevel(3);
        using var _ = host;
        var spawner = host.FindObjectOfType<AiHandler>()!;
        var figure = spawner.CurrentAiAgent!;
        var start = figure.Transform.Position;
        Assert.Equal(TestContent.Shipped.Tutorial().Levels[3].Hazards.Defenders[0].Speed, spawner.Speed);

        // The ball is put near the defender and stopped, so the distance measured below comes from
        // the defender's own run.
        ball.Transform.Position = start + new Vector3(0f, 0.5f, 1.2f);
        ball.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        host.RunFor(0.5f);
        // It starts on the frame after the ball came into its square, and never runs faster than its speed.
        Assert.InRange(Vector3.Distance(figure.Transform.Position, start), 0.3f * spawner.Speed, 0.5f * spawner.Speed);

        session.Reset();
        Assert.True(host.RunUntil(() => session.IsReady, 2f));
        // A reset has to replace the figure with a new one at the same start, not walk the old one
        // back.
        Assert.NotSame(figure, spawner.CurrentAiAgent);
        Assert.Equal(start, spawner.CurrentAiAgent!.Transform.Position);
    }
}
