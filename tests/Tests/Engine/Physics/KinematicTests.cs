/*
 * Checks that colliders moved, turned or resized through their Transform push dynamic balls, and
 * that clearing IsKinematic lets a body fall. Small components change a Transform in FixedUpdate
 * by a rate times Time.DeltaTime, so the speeds are per second. The tests build a scene with the
 * fixture helpers, keep the bodies they need in outer locals while it is built, run the host and
 * then read positions.
 */
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Tests.Support;
using static ZigzagKick.Tests.Engine.Physics.PhysicsFixture;

namespace ZigzagKick.Tests.Engine.Physics;

public class KinematicTests
{
    /// <summary>
    /// Makes half a turn a second about Y, so one end or the other of a centred bar passes a given
    /// direction once a second.
    /// </summary>
    private sealed class Turner : Component
    {
        protected override void FixedUpdate() => Transform.Rotate(new Vector3(0, 180f * Time.DeltaTime, 0));
    }

    /// <summary>
    /// Adds 2 to the X scale each second. A unit box grows about its centre, so each side face
    /// moves out at 1 unit a second.
    /// </summary>
    private sealed class Grower : Component
    {
        protected override void FixedUpdate() => Transform.LocalScale += new Vector3(2f * Time.DeltaTime, 0, 0);
    }

    /// <summary>
    /// Holds its block still for a second before sliding it at 3 units a second, so the block has
    /// already been simulated at rest when it first moves.
    /// </summary>
    private sealed class LateSlider : Component
    {
        private float _waited;

        protected override void FixedUpdate()
        {
            _waited += Time.DeltaTime;
            if (_waited > 1f) Transform.Position += new Vector3(3f * Time.DeltaTime, 0, 0);
        }
    }

    [Fact]
    public void A_fixed_block_that_starts_sliding_after_standing_still_pushes_the_ball()
    {
        Rigidbody ball = null!;
        using var host = TestHosts.Started(TestHosts.Scene("s", h =>
        {
            Ground(h);
            Box(h, "Block", new Vector3(0, 0.5f, 0), Vector3.One).AddComponent<LateSlider>();
            ball = Ball(h, new Vector3(1.2f, 0.5f, 0));
        }));

        host.RunFor(0.9f);
        Assert.InRange(ball.Transform.Position.X, 1.1f, 1.3f);
        // These 1.1 s contain about one second of sliding, which carries the block's right face
        // from 0.5 to about 3.5, well past the ball's start.
        host.RunFor(1.1f);

        Assert.True(ball.Transform.Position.X > 2f, $"ball at x = {ball.Transform.Position.X}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bar_turned_by_its_transform_sweeps_a_resting_ball_away(bool withKinematicBody)
    {
        Rigidbody ball = null!;
        PhysicsJournal journal = null!;
        using var host = TestHosts.Started(TestHosts.Scene("s", h =>
        {
            Ground(h);
            var bar = Box(h, "Bar", new Vector3(0, 0.5f, 0), new Vector3(6, 1, 0.3f));
            if (withKinematicBody) bar.AddComponent(new Rigidbody { IsKinematic = true });
            bar.AddComponent<Turner>();
            ball = Ball(h, new Vector3(2, 0.5f, 1.2f));
            journal = ball.GameObject.AddComponent<PhysicsJournal>();
        }));

        // Two seconds is a full turn, and the ball lies about 2.33 from the pivot, inside the
        // bar's half length of 3, so the sweep must reach it.
        var pushed = host.RunUntil(() => ball.Velocity.Length() > 1f, 2f);

        Assert.True(pushed, "the bar never pushed the ball");
        Assert.Contains("CollisionEnter:Bar", journal.Entries);
        host.RunFor(1f);
        var p = ball.Transform.Position;
        // Resting height is 0.5; the range rejects a ball pressed into the ground or thrown
        // upwards.
        Assert.InRange(p.Y, 0.45f, 0.8f);
    }

    [Fact]
    public void A_growing_block_pushes_a_ball_beside_it()
    {
        Rigidbody ball = null!;
        using var host = TestHosts.Started(TestHosts.Scene("s", h =>
        {
            Ground(h);
            Box(h, "Block", new Vector3(0, 0.5f, 0), Vector3.One).AddComponent<Grower>();
            ball = Ball(h, new Vector3(1.2f, 0.5f, 0));
        }));

        // The gap of 0.2 closes after 0.2 s. By 1 s the face is at 1.5, so a ball of radius 0.5
        // should be near 2.
        host.RunFor(1f);

        Assert.True(ball.Transform.Position.X > 1.6f, $"ball at x = {ball.Transform.Position.X}");
    }

    [Fact]
    public void A_kinematic_body_made_dynamic_starts_to_fall()
    {
        Rigidbody cup = null!;
        using var host = TestHosts.Started(TestHosts.Scene("s", h =>
        {
            var obj = new GameObject(h, "Cup");
            obj.Transform.Position = new Vector3(0, 10, 0);
            obj.AddComponent(new BoxCollider());
            cup = obj.AddComponent(new Rigidbody { IsKinematic = true });
        }));
        host.RunFor(0.5f);
        Assert.Equal(10f, cup.Transform.Position.Y, 3);

        cup.IsKinematic = false;
        host.RunFor(0.5f);

        Assert.True(cup.Transform.Position.Y < 9f);
    }
}
