/*
 * Checks how an ObstacleManager swings, slides, grows, blinks and tints its object according to
 * its Settings. Most tests call Place for a scene with a single obstacle, step the host and sample
 * the obstacle's state; the last two build their own scenes because they need a ball or a second
 * obstacle. Movement advances in discrete steps, and a limit is noticed after the step that
 * crosses it, so the expected extremes lie slightly beyond the configured limits.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Play;
using ZigzagKick.Tests.Support;
using Axis = ZigzagKick.Game.Content.Levels.ObstacleAxis;

namespace ZigzagKick.Tests.Game.Play;

public class ObstacleManagerTests
{
    /// <summary>
    /// The obstacle is captured from inside the scene callback, so it is set only once the host has
    /// started. The caller owns the returned host and disposes it. A null scale means 1 on each
    /// axis.
    /// </summary>
    private static (GameHost Host, ObstacleManager Obstacle) Place(ObstacleManager settings, Vector3? scale = null)
    {
        ObstacleManager placed = null!;
        var host = TestHosts.Started(TestHosts.Scene("level", h =>
        {
            var obj = new GameObject(h, "Obstacle");
            obj.Transform.LocalScale = scale ?? Vector3.One;
            obj.AddComponent(new MeshRenderer());
            obj.AddComponent(new BoxCollider());
            placed = obj.AddComponent(settings);
        }));
        return (host, placed);
    }

    [Fact]
    public void A_limited_swing_stays_within_its_limits_and_reads_350_degrees_as_minus_10()
    {
        var (host, obstacle) = Place(new ObstacleManager { Settings = { SelectAxis = Axis.Y, ActiveRotate = true, RotateSpeed = 30f, ActiveLimitRotate = true, LimitRotate = 45f } });
        using var _ = host;
        var angles = new List<float>();
        for (var i = 0; i < 600; i++)
        {
            host.Step(1);
            angles.Add(obstacle.LimitAngle);
        }

        // The slack is one step plus 0.01. Speed 1 overshoots by 0.1 in the slide test, so speed
        // 30 gives 3 degrees and the swing may reach about 48. The inner bounds of 44 make sure
        // that it really gets to both sides.
        Assert.InRange(angles.Min(), -45f - 3.01f, -44f);
        Assert.InRange(angles.Max(), 44f, 45f + 3.01f);

        obstacle.Transform.LocalEulerAngles = new Vector3(0, 350f, 0);
        // With the speed at zero the steps leave the angle alone, so LimitAngle shows just the
        // conversion: 350 - 360 = -10.
        obstacle.Settings.RotateSpeed = 0f;
        host.Step(2);
        Assert.Equal(-10f, obstacle.LimitAngle, 2);
    }

    [Fact]
    public void A_slide_overshoots_its_limit_by_exactly_one_step_before_turning()
    {
        var (host, obstacle) = Place(new ObstacleManager { Settings = { SelectAxis = Axis.X, ActiveMove = true, MoveSpeed = 1f, ActiveLimitMove = true, LimitMove = 1f, WorldSpaceMove = true } });
        using var _ = host;
        var xs = new List<float>();
        // The obstacle turns by flipping the sign of its own MoveSpeed, which is what ends this
        // run. Each check of the condition also records a position, and one more is taken after
        // the turn, so the maximum includes the step past the limit: 1 + 0.1 = 1.1.
        host.RunUntil(() =>
        {
            xs.Add(obstacle.Transform.Position.X);
            return obstacle.Settings.MoveSpeed < 0f;
        }, 5f);
        host.RunFor(0.2f);
        var furthest = xs.Concat([obstacle.Transform.Position.X]).Max();

        Assert.Equal(1.1f, furthest, 3);
    }

    /// <summary>
    /// A MaxScale of 0 does not mean no growth: the obstacle then stops as if the limit were 30,
    /// one step later at 30.1. The 40 seconds leave time to grow that far from 1, and the extra
    /// second shows that the size no longer changes.
    /// </summary>
    [Theory]
    [InlineData(2f, 2.1f)]
    [InlineData(0f, 30.1f)]
    public void Growth_without_reverse_goes_one_step_past_the_limit_and_stays(float maxScale, float finalScale)
    {
        var (host, obstacle) = Place(new ObstacleManager { Settings = { SelectAxis = Axis.X, ActiveScale = true, ScaleSpeed = 1f, MaxScale = maxScale } });
        using var _ = host;

        host.RunFor(40f);
        var settled = obstacle.Transform.LocalScale.X;
        host.RunFor(1f);

        Assert.Equal(finalScale, settled, 2);
        Assert.Equal(settled, obstacle.Transform.LocalScale.X);
    }

    [Fact]
    public void Growth_with_reverse_returns_to_the_start_scale()
    {
        var (host, obstacle) = Place(new ObstacleManager { Settings = { SelectAxis = Axis.Z, ActiveScale = true, ScaleSpeed = 1f, MaxScale = 2f, ReverseAtMax = true } });
        using var _ = host;
        var scales = new List<float>();
        for (var i = 0; i < 200; i++)
        {
            host.Step(1);
            scales.Add(obstacle.Transform.LocalScale.Z);
        }

        // Both ranges allow two steps of 0.1 plus 0.01, hence 2.21 and 0.79. The first 100 samples
        // are skipped because the scale begins at 1, which would satisfy the lower range before
        // any return had happened.
        Assert.InRange(scales.Max(), 2f, 2.21f);
        Assert.InRange(scales.Skip(100).Min(), 0.79f, 1.01f);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_blinking_obstacle_hides_its_mesh_and_keeps_its_collider_only_when_asked(bool stayCollider, bool colliderWhileHidden)
    {
        var (host, obstacle) = Place(new ObstacleManager { Settings = { ActiveHideSystem = true, OnTime = 0.5f, OffTime = 0.5f, StayCollider = stayCollider } });
        using var _ = host;
        host.Step(1);
        Assert.True(obstacle.SwitchStateT);

        // SwitchStateT is true while the obstacle shows. The mesh follows it in both rows, whereas
        // the collider follows it only if StayCollider is false.
        host.RunUntil(() => !obstacle.SwitchStateT, 2f);

        Assert.False(obstacle.GameObject.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal(colliderWhileHidden, obstacle.GameObject.GetComponent<BoxCollider>()!.Enabled);
        host.RunUntil(() => obstacle.SwitchStateT, 2f);
        Assert.True(obstacle.GameObject.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void A_hidden_obstacle_that_keeps_its_collider_still_stops_the_ball()
    {
        Rigidbody ball = null!;
        ObstacleManager wall = null!;
        using var host = TestHosts.Started(TestHosts.Scene("level", h =>
        {
            h.Physics.Gravity = Vector3.Zero;
            var obj = new GameObject(h, "Wall");
            obj.Transform.Position = new Vector3(0, 0, 3);
            obj.AddComponent(new MeshRenderer());
            obj.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 0.5f) });
            // An OnTime of 0 hides the wall almost at once, and an OffTime of 100 keeps it hidden
            // for the whole run.
            wall = obj.AddComponent(new ObstacleManager { Settings = { ActiveHideSystem = true, OnTime = 0f, OffTime = 100f, StayCollider = true } });
            var b = new GameObject(h, "Ball");
            b.AddComponent(new SphereCollider());
            ball = b.AddComponent(new Rigidbody());
        }));
        host.Step(2);
        Assert.False(wall.SwitchStateT);

        // At speed 5 for 1.5 seconds a free ball would cover 7.5 units, well past the wall at 3.
        // Gravity is zero, so it cannot miss the wall by dropping under it.
        ball.Velocity = new Vector3(0, 0, 5);
        host.RunFor(1.5f);

        Assert.True(ball.Transform.Position.Z < 3f);
    }

    [Fact]
    public void A_colour_range_tints_only_this_obstacle()
    {
        // Both renderers start with the same material object, so B staying white proves that the
        // tint on A was not written into the shared one. B's empty range leaves its colour as it
        // was.
        var shared = new Material(Color.White);
        ObstacleManager a = null!, b = null!;
        using var host = TestHosts.Started(TestHosts.Scene("level", h =>
        {
            foreach (var name in new[] { "A", "B" })
            {
                var obj = new GameObject(h, name);
                obj.AddComponent(new MeshRenderer { Material = shared });
                var o = obj.AddComponent(new ObstacleManager { Settings = { ColorRange = name == "A" ? [Color.Red] : [] } });
                if (name == "A") a = o; else b = o;
            }
        }));
        host.Step(1);

        Assert.Equal(Color.Red, a.GameObject.GetComponent<MeshRenderer>()!.Material.Color);
        Assert.Equal(Color.White, b.GameObject.GetComponent<MeshRenderer>()!.Material.Color);
    }
}
