/*
 * Checks how dynamic bodies answer forces, gravity, contacts and direct Transform changes. Each
 * test builds its own host and scene, sets up the ball through its Rigidbody, lets simulated time
 * pass and compares the resulting pose or velocity. Gravity is switched off where it would disturb
 * the measured motion.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Tests.Support;
using static ZigzagKick.Tests.Engine.Physics.PhysicsFixture;

namespace ZigzagKick.Tests.Engine.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Pushes in its first FixedUpdate and reads the velocity in its second, so exactly the physics
    /// step between the two is measured. VelocityAfterStep stays null until then, which tells the
    /// test when to stop.
    /// </summary>
    private sealed class KickOnce : Component
    {
        public Vector3 Force;
        public ForceMode Mode;
        public Vector3? VelocityAfterStep;
        private int _steps;

        protected override void FixedUpdate()
        {
            _steps++;
            var body = GameObject.GetComponent<Rigidbody>()!;
            if (_steps == 1) body.AddForce(Force, Mode);
            if (_steps == 2) VelocityAfterStep = body.Velocity;
        }
    }

    /// <summary>
    /// With a mass of 2, Force and Impulse are divided by the mass while Acceleration and
    /// VelocityChange are not. Force and Acceleration also act over the 0.02 s step.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 100f, 1f)]          // 100 N * 0.02 s / 2 kg
    [InlineData(ForceMode.Acceleration, 100f, 2f)]   // 100 m/s² * 0.02 s
    [InlineData(ForceMode.Impulse, 10f, 5f)]         // 10 N·s / 2 kg
    [InlineData(ForceMode.VelocityChange, 3f, 3f)]
    public void A_push_changes_velocity_by_what_its_mode_says_within_one_step(ForceMode mode, float amount, float expectedSpeed)
    {
        KickOnce kick = null!;
        using var host = TestHosts.Started(TestHosts.Scene("s", h =>
        {
            // Without gravity the push is the only thing that changes the velocity.
            h.Physics.Gravity = Vector3.Zero;
            var ball = Ball(h, Vector3.Zero, mass: 2f);
            kick = ball.GameObject.AddComponent(new KickOnce { Force = new Vector3(amount, 0, 0), Mode = mode });
        }));

        host.RunUntil(() => kick.VelocityAfterStep is not null, 1f);

        Assert.Equal(expectedSpeed, kick.VelocityAfterStep!.Value.X, 3);
    }

    [Fact]
    public void A_ball_dropped_on_the_ground_comes_to_rest_on_it_with_one_contact()
    {
        Rigidbody ball = null!;
        PhysicsJournal journal = null!;
        using var host = TestHosts.Started(TestHosts.Scene("s", h =>
        {
            Ground(h);
            ball = Ball(h, new Vector3(0, 2, 0));
            journal = ball.GameObject.AddComponent<PhysicsJournal>();
        }));

        host.RunFor(4f);

        // The exact resting height is the radius, 0.5; the range leaves a little room for sinking
        // into the slab.
        Assert.InRange(ball.Transform.Position.Y, 0.485f, 0.51f);
        Assert.True(ball.Velocity.Length() < 0.05f);
        // A bounce that broke contact would add a CollisionExit and a second CollisionEnter, so
        // the whole journal is compared.
        Assert.Equal(["CollisionEnter:Ground"], journal.Entries);
    }

    [Fact]
    public void Game_code_moving_a_dynamic_body_teleports_it()
    {
        Rigidbody ball = null!;
        using var host = TestHosts.Started(TestHosts.Scene("s", h =>
        {
            Ground(h);
            ball = Ball(h, new Vector3(0, 0.5f, 0));
        }));
        host.RunFor(0.5f);

        // Clears any speed left from settling, so that a drift after the move can't come from it.
        ball.Velocity = Vector3.Zero;
        ball.Transform.Position = new Vector3(5, 0.5f, 5);
        host.RunFor(0.5f);

        Assert.Equal(5f, ball.Transform.Position.X, 2);
        Assert.Equal(5f, ball.Transform.Position.Z, 2);
    }

    /// <summary>
    /// At 120 units a second a 0.02 s step covers 2.4 units. Plain stepping would visit z = 2.4,
    /// 4.8 and 7.2 and never overlap the wall, which is only 0.05 thick at z = 5.
    /// </summary>
    [Fact]
    public void A_fast_ball_with_continuous_collision_does_not_pass_a_thin_wall()
    {
        Rigidbody ball = null!;
        using var host = TestHosts.Started(TestHosts.Scene("s", h =>
        {
            h.Physics.Gravity = Vector3.Zero;
            Box(h, "Wall", new Vector3(0, 0, 5), new Vector3(4, 4, 0.05f));
            ball = Ball(h, Vector3.Zero, radius: 0.1f);
            ball.ContinuousCollision = true;
            ball.Velocity = new Vector3(0, 0, 120);
        }));

        host.RunFor(0.5f);

        Assert.True(ball.Transform.Position.Z < 5f, $"ball at z = {ball.Transform.Position.Z}");
    }

    [Fact]
    public void Two_hosts_with_the_same_scene_and_inputs_give_the_same_poses()
    {
        Vector3 Run()
        {
            Rigidbody ball = null!;
            using var host = TestHosts.Started(TestHosts.Scene("s", h =>
            {
                Ground(h);
                // Stands in the ball's path: the ball reaches its front face at z = 3.5 after
                // roughly 0.4 s, so the compared path includes a collision as well as flight.
                Box(h, "Post", new Vector3(0.3f, 1, 4), new Vector3(1, 2, 1));
                ball = Ball(h, new Vector3(0, 0.5f, 0));
                ball.Velocity = new Vector3(0.4f, 3, 8);
            }));
            host.RunFor(3f);
            return ball.Transform.Position;
        }

        // Compared without a tolerance, since a small difference between runs would already break
        // repeatability. The first host is disposed before the second is built.
        Assert.Equal(Run(), Run());
    }
}
