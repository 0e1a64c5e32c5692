/*
 * Tests the objects a ball meets in a level: brick walls, stars, gates, teleporters, lights,
 * defenders, timed effects and guide marks. Tests that need a ball add their object to the bare
 * level through the StartWith callback, then place the ball by hand and step the host. The
 * defender and timer tests need no ball and build a scene of their own. Objects the test needs
 * later are mostly caught in locals assigned inside the build callback, which has run by the time
 * the start call returns.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Play;
using ZigzagKick.Tests.Support;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Play;

public class HazardTests
{
    /// <summary>
    /// The builder receives the host and makes new objects on each call, so this one static
    /// template can serve several hosts.
    /// </summary>
    private static readonly Template Wall = new("BrickWall", h =>
    {
        var wall = new GameObject(h, "BrickWall");
        for (var i = 0; i < 3; i++) new GameObject(h, "Brick", wall.Transform) { Tag = "Brick" };
        return wall;
    });

    [Fact]
    public void Bricks_stars_and_gates_are_restored_by_every_reset()
    {
        Animator gate = null!;
        using var level = LevelFixture.StartWith(h =>
        {
            new GameObject(h, "Wall").AddComponent(new BrickHandler { BrickWall = Wall });
            var stars = new GameObject(h, "Stars");
            for (var i = 0; i < 3; i++) new GameObject(h, "Star", stars.Transform) { Tag = "Star" };
            stars.AddComponent<StarsInMapHandler>();
            var gateObject = new GameObject(h, "Gate");
            gate = gateObject.AddComponent(new Animator { DefaultState = "Open" });
            gate.AddState("Open");
            var button = new GameObject(h, "GateButton");
            // The trigger reaches from z 7 to 9, clear of the ball's start at 0, so the gate is
            // not touched until the test moves the ball to 8.
            button.Transform.Position = new Vector3(0, 0.5f, 8);
            button.AddComponent(new BoxCollider { Size = new Vector3(4, 2, 2), IsTrigger = true });
            button.AddComponent(new GateButtonManager { Gate = gate });
        }, p => p.SetStock(10));
        level.UntilReady();
        // Kept so that the old wall can be told from its replacement after the reset.
        var firstWall = level.Host.Find("BrickWall")!;
        // Stands in for a star that was collected during the attempt.
        Host(level).Find("Star")!.SetActive(false);
        level.Ball.Transform.Position = new Vector3(0, 0.5f, 8);
        level.Host.Step(2);
        Assert.True(gate.Enabled);

        level.Ball.Session.Reset();
        level.UntilReady();

        Assert.True(firstWall.IsDestroyed);
        // Checks for exactly one live wall, since a reset that added a wall without removing the
        // old one would leave two.
        Assert.Single(level.Host.Objects, o => o.Name == "BrickWall" && !o.IsDestroyed);
        Assert.Equal(3, level.Host.Objects.Count(o => o.Name == "Star" && o.ActiveSelf));
        Assert.False(gate.Enabled, "the gate is stopped in its first pose after the reset");
    }

    private static GameHost Host(LevelFixture level) => level.Host;

    [Fact]
    public void A_teleporter_moves_the_ball_and_keeps_its_velocity()
    {
        using var level = LevelFixture.StartWith(h =>
        {
            var exit = new GameObject(h, "Exit");
            exit.Transform.Position = new Vector3(5, 3, 60);
            var portal = new GameObject(h, "Portal");
            portal.Transform.Position = new Vector3(0, 1, 10);
            portal.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 1), IsTrigger = true });
            portal.AddComponent(new TransformManager { Destination = [exit.Transform] });
        }, p => p.SetStock(10));
        level.UntilReady();
        // Without gravity the ball keeps a level course, so its speed can change only through the
        // teleporter.
        level.Host.Physics.Gravity = Vector3.Zero;
        level.Ball.Transform.Position = new Vector3(0, 1, 9);
        level.Body.Velocity = new Vector3(0, 0, 4);

        level.Host.RunFor(0.5f);

        // The portal's near face is at z 9.5, which the ball of radius 0.5 reaches at once from 9.
        // At 4 units a second for half a second it can go at most 2 beyond the exit at 60; the
        // range leaves 0.5 to spare.
        Assert.InRange(level.Ball.Transform.Position.Z, 60f, 62.5f);
        Assert.Equal(4f, level.Body.Velocity.Z, 2);
    }

    [Fact]
    public void A_level_light_burns_only_once_the_ball_is_near_or_past_it()
    {
        Light light = null!;
        using var level = LevelFixture.StartWith(h =>
        {
            var lamp = new GameObject(h, "Lamp");
            // From the start at z 0 the lamp is 30 ahead and must be dark; from z 6 it is 24 ahead
            // and must burn. The switching distance is pinned only to lie between these.
            lamp.Transform.Position = new Vector3(0, 5, 30);
            light = lamp.AddComponent(new Light());
            lamp.AddComponent<LevelLightHandler>();
        }, p => p.SetStock(10));
        level.UntilReady();
        Assert.False(light.Enabled);

        level.Ball.Transform.Position = new Vector3(0, 0.5f, 6);
        level.Host.Step(2);
        Assert.True(light.Enabled);
    }

    [Fact]
    public void A_defender_touched_by_the_special_ball_effect_steps_aside_for_two_seconds()
    {
        GameObject defender = null!, effect = null!;
        using var host = TestHosts.Started(TestHosts.Scene("level", h =>
        {
            defender = new GameObject(h, "Defender") { Tag = "Defence" };
            // Neither object is moved, so the defender's box lies inside the effect's trigger from
            // the first step.
            defender.AddComponent(new BoxCollider());
            // Gravity is off so that the defender does not fall out of the trigger.
            defender.AddComponent(new Rigidbody { UseGravity = false });
            effect = new GameObject(h, "Effect");
            effect.AddComponent(new SphereCollider { Radius = 2f, IsTrigger = true });
            effect.AddComponent<SpecialBallDefenceDestroyer>();
        }));
        host.Step(3);
        Assert.False(defender.ActiveSelf);

        // A tenth of a second more than the two seconds the defender stays away.
        host.RunFor(2.1f);

        Assert.True(defender.ActiveSelf);
        Assert.True(effect.IsDestroyed);
    }

    [Theory]
    [InlineData(DestroyerTimer.EndAction.Destroy)]
    [InlineData(DestroyerTimer.EndAction.SetOff)]
    public void A_spawned_effect_ends_after_its_time_in_real_seconds_even_when_paused(DestroyerTimer.EndAction action)
    {
        GameObject spark = null!;
        using var host = TestHosts.Started(TestHosts.Scene("level", h =>
        {
            spark = new GameObject(h, "Spark");
            spark.AddComponent(new DestroyerTimer { Action = action, Timer = 1f });
        }));
        // With the scale at 0 no game time passes, so only a timer that counts real time can end
        // the effect.
        host.Time.TimeScale = 0f;

        host.RunFor(1.1f);

        // Works both ways: Destroy must destroy the object, while SetOff must leave it in
        // existence, only inactive.
        Assert.Equal(action == DestroyerTimer.EndAction.Destroy, spark.IsDestroyed);
        Assert.False(spark.ActiveSelf && !spark.IsDestroyed);
    }

    /// <summary>
    /// The first three rows mark the borders: best level 10 keeps full opacity even in season 3,
    /// and 11 fades the marks in season 3 but not in season 1.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 1f)]
    [InlineData(11, 1, 1f)]
    [InlineData(11, 3, 0.6f)]
    [InlineData(25, 6, 0f)]
    public void Guide_marks_fade_by_season_once_past_the_first_levels(int bestLevel, int season, float opacity)
    {
        using var level = LevelFixture.StartWith(h =>
        {
            var mark = new GameObject(h, "Mark");
            var look = mark.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Box, Material = new Material(Color.White) });
            // The stored season is set after the fixture's own value, so the store can say 6 while
            // the scene that runs is still "1".
            mark.AddComponent(new GateHelperHandler { Helpers = [look] });
        }, p => { p.SetStock(10); p.BestLevel = bestLevel; p.Season = season; });
        level.Host.Step(1);

        Assert.Equal(opacity, level.Host.Find("Mark")!.GetComponent<MeshRenderer>()!.Material.Color.A, 3);
    }
}
