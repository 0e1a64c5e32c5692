/*
 * Checks the two kinds of opponent: a goalkeeper that dives when the ball is kicked inside its
 * area, and a spawner whose figure chases the ball. Small templates stand in a LevelFixture level,
 * and the tests place the ball within a trigger box, let frames pass and look at the opponents'
 * flags, positions and animators. Both opponents are replaced by new objects during play, so a
 * reference taken earlier may point at a destroyed one and has to be looked up again.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Play;

public class OpponentTests
{
    /// <summary>
    /// The keeper's component refers back to this template to make its successor. That works
    /// because BuildKeeper runs when a keeper is instantiated, after this field has been set.
    /// </summary>
    private static readonly Template Keeper = new("Keeper", BuildKeeper);

    private static GameObject BuildKeeper(GameHost host)
    {
        var keeper = new GameObject(host, "Keeper");
        keeper.AddComponent(new BoxCollider { Size = new Vector3(8, 4, 8), IsTrigger = true });
        keeper.AddComponent(new Animator());
        keeper.AddComponent(new GoalKeeperAI { Goalkeeper = Keeper, Speed = 2f });
        return keeper;
    }

    private static void KeeperAt(GameHost host, float z) => host.Instantiate(Keeper, new Vector3(0, 1, z), Quaternion.Identity);

    [Fact]
    public void A_kick_in_the_keepers_area_at_x_0_makes_it_dive_left_and_a_fresh_keeper_stands_5_real_seconds_later()
    {
        using var level = LevelFixture.StartWith(h => KeeperAt(h, 6f), p => p.SetStock(10));
        level.UntilReady();
        // Half speed separates the two clocks: five seconds of game time would take ten real ones,
        // so the range of 4.9 to 5.2 below holds only if the wait is counted in unscaled time.
        level.Host.Time.TimeScale = 0.5f;
        var keeper = level.Host.Find("Keeper")!.GetComponent<GoalKeeperAI>()!;

        // The ball is put at the centre of the keeper's box, which spans z 2 to 10, and a few
        // frames pass so that the trigger can report it before the tap.
        level.Ball.Transform.Position = new Vector3(0, 0.5f, 6f);
        level.Host.Step(3);
        Assert.True(keeper.BallInArea);
        level.Ball.Session.Tap();
        level.Host.Step(1);

        var animator = keeper.GameObject.GetComponent<Animator>()!;
        Assert.True(animator.GetBool("Left"));
        Assert.False(animator.GetBool("Right"));
        Assert.False(keeper.BallInArea);

        var dive = level.Host.Time.UnscaledTime;
        level.Host.RunUntil(() => keeper.IsDestroyed, 10f);
        Assert.InRange(level.Host.Time.UnscaledTime - dive, 4.9, 5.2);
        // The first keeper is destroyed by now, so the same name finds its replacement.
        var fresh = level.Host.Find("Keeper")!.GetComponent<GoalKeeperAI>()!;
        Assert.NotSame(keeper, fresh);
        Assert.Equal(6f, fresh.Transform.Position.Z, 3);
    }

    /// <summary>
    /// The animator sits on a child, not on the tagged root, which is why the tests reach it
    /// through Children[0].
    /// </summary>
    private static readonly Template Defender = new("Defender", host =>
    {
        var figure = new GameObject(host, "Defender") { Tag = "Defence" };
        var body = new GameObject(host, "Body", figure.Transform);
        body.AddComponent(new Animator());
        return figure;
    });

    private static void SpawnerAt(GameHost host, float z)
    {
        var spawner = new GameObject(host, "Spawner");
        spawner.Transform.Position = new Vector3(3, 0.5f, z);
        spawner.AddComponent(new BoxCollider { Size = new Vector3(12, 4, 12), IsTrigger = true });
        spawner.AddComponent(new AiHandler { AiAgent = Defender, Speed = 3f });
    }

    /// <summary>
    /// Destroyed objects are left out, so a figure that has already been removed does not count.
    /// </summary>
    private static int Figures(GameHost host) => host.Objects.Count(o => o.Name == "Defender" && !o.IsDestroyed);

    [Fact]
    public void A_spawner_keeps_one_figure_that_chases_the_ball_and_is_replaced_at_every_reset()
    {
        using var level = LevelFixture.StartWith(h => SpawnerAt(h, 10f), p => p.SetStock(10));
        level.UntilReady();
        Assert.Equal(1, Figures(level.Host));
        var spawner = level.Host.Find("Spawner")!.GetComponent<AiHandler>()!;
        var figure = spawner.CurrentAiAgent!;

        // The spawner's box reaches 6 units from (3, 0.5, 10), so the ball at (0, 0.5, 12) is
        // inside it. Zero velocity keeps the ball from rolling out during the chase.
        level.Ball.Transform.Position = new Vector3(0, 0.5f, 12f);
        level.Body.Velocity = Vector3.Zero;
        level.Host.RunFor(0.5f);
        Assert.True(Vector3.Distance(figure.Transform.Position, new Vector3(3, 0.5f, 10f)) > 0.5f, "the figure should run at the ball");
        Assert.True(figure.Transform.Children[0].GameObject.GetComponent<Animator>()!.Enabled);

        level.Ball.Session.Reset();
        // The count is taken after each frame because old and new figure may overlap briefly; a
        // check at the end alone would miss a pile-up in between.
        for (var i = 0; i < 40; i++)
        {
            level.Host.Step(1);
            Assert.True(Figures(level.Host) <= 2, "one figure, plus the one leaving at the end of this frame");
        }
        level.UntilReady();
        Assert.Equal(1, Figures(level.Host));
        Assert.Equal(new Vector3(3, 0.5f, 10f), spawner.CurrentAiAgent!.Transform.Position);
    }

    [Fact]
    public void After_a_goal_the_figures_freeze_until_the_reset()
    {
        using var level = LevelFixture.StartWith(h => SpawnerAt(h, 10f), p => p.SetStock(10));
        level.UntilReady();
        var spawner = level.Host.Find("Spawner")!.GetComponent<AiHandler>()!;
        level.Ball.Transform.Position = new Vector3(0, 0.5f, 12f);
        level.Body.Velocity = Vector3.Zero;
        level.Host.RunFor(0.2f);

        // MedalCheck is called directly instead of scoring, so the ball stays inside the box and
        // the figure would still have something to chase. The figure has been running for 0.2
        // seconds, so standing still afterwards is a real change.
        level.Ball.Session.MedalCheck();
        var frozenAt = spawner.CurrentAiAgent!.Transform.Position;
        level.Host.RunFor(0.5f);

        Assert.Equal(frozenAt, spawner.CurrentAiAgent!.Transform.Position);
        Assert.False(spawner.CurrentAiAgent.Transform.Children[0].GameObject.GetComponent<Animator>()!.Enabled);
    }
}
