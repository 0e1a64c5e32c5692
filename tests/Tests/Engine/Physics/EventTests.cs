/*
 * Checks which trigger and collision events the physics sends, in what order and with what contact
 * data. Each test builds a small scene with gravity off, so a ball moves only by the velocity it
 * is given, and runs the host for a set time. A PhysicsJournal on an object records its events as
 * "kind:other object's name", which the tests then count or compare.
 */
using System.Numerics;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Tests.Support;
using static ZigzagKick.Tests.Engine.Physics.PhysicsFixture;

namespace ZigzagKick.Tests.Engine.Physics;

public class EventTests
{
    [Fact]
    public void A_ball_through_a_trigger_gets_one_enter_stays_and_one_exit_and_is_not_deflected()
    {
        Rigidbody ball = null!;
        PhysicsJournal ballJournal = null!, volumeJournal = null!;
        using var host = TestHosts.Started(TestHosts.Scene("s", h =>
        {
            h.Physics.Gravity = Vector3.Zero;
            volumeJournal = Box(h, "Goal", new Vector3(0, 0, 3), new Vector3(2, 2, 1), trigger: true).AddComponent<PhysicsJournal>();
            ball = Ball(h, Vector3.Zero);
            ball.Velocity = new Vector3(0, 0, 5);
            ballJournal = ball.GameObject.AddComponent<PhysicsJournal>();
        }));

        host.RunFor(2f);

        // Exact equality is meant: without gravity or a contact, nothing may change the velocity
        // at all.
        Assert.Equal(new Vector3(0, 0, 5), ball.Velocity);
        Assert.Equal(1, ballJournal.Count("TriggerEnter:Goal"));
        Assert.Equal(1, ballJournal.Count("TriggerExit:Goal"));
        // The volume is 1 deep and the ball moves at 5 a second, so it is inside for at least 0.2
        // seconds, long enough for several physics steps.
        Assert.True(ballJournal.Count("TriggerStay:Goal") > 3);
        // Distinct keeps the order of first appearance, so this folds the many stays into one and
        // still proves enter, stay, exit.
        Assert.Equal(["TriggerEnter:Ball", "TriggerStay:Ball", "TriggerExit:Ball"], volumeJournal.Entries.Distinct());
        Assert.DoesNotContain(ballJournal.Entries, e => e.StartsWith("Collision", StringComparison.Ordinal));
    }

    [Fact]
    public void A_contact_names_the_other_object_where_they_touch_and_ends_when_they_part()
    {
        Rigidbody ball = null!;
        PhysicsJournal journal = null!;
        using var host = TestHosts.Started(TestHosts.Scene("s", h =>
        {
            h.Physics.Gravity = Vector3.Zero;
            var wall = Box(h, "Wall", new Vector3(0, 0, 3), new Vector3(4, 4, 1));
            // Full bounciness on both colliders sends the ball back, which is what ends the
            // contact and brings the exit.
            wall.GetComponent<BoxCollider>()!.Bounciness = 1f;
            ball = Ball(h, Vector3.Zero);
            ball.GameObject.GetComponent<SphereCollider>()!.Bounciness = 1f;
            ball.Velocity = new Vector3(0, 0, 6);
            journal = ball.GameObject.AddComponent<PhysicsJournal>();
        }));

        host.RunFor(2f);

        Assert.Equal(["CollisionEnter:Wall", "CollisionExit:Wall"], journal.Entries);
        var hit = journal.Hits.Single();
        // The wall is centred at 3 and is 1 deep, so its near face lies at 2.5.
        Assert.InRange(hit.Point.Z, 2.4f, 2.6f);
        Assert.True(hit.Normal.Z < -0.9f, $"normal {hit.Normal} should point back at the ball");
        Assert.True(hit.RelativeVelocity.Z > 3f);
        Assert.True(ball.Velocity.Z < 0f, "the ball bounced back");
    }

    [Fact]
    public void A_disabled_collider_lets_the_ball_through_and_blocks_again_once_enabled()
    {
        Rigidbody ball = null!;
        BoxCollider wall = null!;
        using var host = TestHosts.Started(TestHosts.Scene("s", h =>
        {
            h.Physics.Gravity = Vector3.Zero;
            wall = Box(h, "Wall", new Vector3(0, 0, 3), new Vector3(4, 4, 0.5f)).GetComponent<BoxCollider>()!;
            wall.Enabled = false;
            ball = Ball(h, Vector3.Zero);
            ball.Velocity = new Vector3(0, 0, 6);
        }));

        host.RunFor(1.5f);
        // Unhindered, 1.5 seconds at 6 a second bring the ball to about 9, well beyond the wall.
        Assert.True(ball.Transform.Position.Z > 4f);

        wall.Enabled = true;
        ball.Velocity = new Vector3(0, 0, -6);
        host.RunFor(1.5f);
        // The way back would end near 0 if the wall were still open; the enabled wall, centred at
        // 3, must keep the ball on its far side.
        Assert.True(ball.Transform.Position.Z > 3f, $"ball at z = {ball.Transform.Position.Z}");
    }

    [Fact]
    public void A_deactivated_trigger_sends_no_exit_and_a_fresh_enter_when_shown_again()
    {
        PhysicsJournal journal = null!;
        ZigzagKick.Engine.Objects.GameObject volume = null!;
        using var host = TestHosts.Started(TestHosts.Scene("s", h =>
        {
            h.Physics.Gravity = Vector3.Zero;
            volume = Box(h, "Zone", Vector3.Zero, new Vector3(3, 3, 3), trigger: true);
            journal = Ball(h, Vector3.Zero).GameObject.AddComponent<PhysicsJournal>();
        }));
        host.RunFor(0.2f);

        // The ball rests inside the volume throughout, so the events can come only from switching
        // it. Each time it becomes active gives one enter, two in all, and hiding it ends the
        // overlap without an exit. Code that pairs enters with exits cannot count on one here.
        volume.SetActive(false);
        host.RunFor(0.2f);
        volume.SetActive(true);
        host.RunFor(0.2f);

        Assert.Equal(2, journal.Count("TriggerEnter:Zone"));
        Assert.Equal(0, journal.Count("TriggerExit:Zone"));
    }
}
