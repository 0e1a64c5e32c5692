/*
 * Exercises three small hazard prototypes, a balloon, a basketball and a chase camera, each in a
 * scene built from code. Input events are queued on the host and take effect when it steps. The
 * tests then read the resulting velocities, positions or text. The variables declared as null! are
 * filled while the scene is being built, before the first step.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Input;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Play;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Play;

public class HazardPrototypeTests
{
    /// <summary>
    /// Queues only the pointer going down, so the press is held until Release queues the matching
    /// up event.
    /// </summary>
    private static void Press(GameHost host, PointerButton button = PointerButton.Primary) =>
        host.Input.Enqueue(InputEvent.PointerDown(button, new Vector2(360, 640)));

    private static void Release(GameHost host) => host.Input.Enqueue(InputEvent.PointerUp(PointerButton.Primary, new Vector2(360, 640)));

    [Fact]
    public void The_balloon_rises_while_held_sinks_when_let_go_and_stops_at_the_finish()
    {
        BalloonHandler balloon = null!;
        using var host = TestHosts.Started(TestHosts.Scene("balloon", h =>
        {
            // The balloon handler colours the main camera's background, which is found by this
            // name.
            new GameObject(h, Camera.MainCameraName).AddComponent<Camera>();
            var obj = new GameObject(h, "Balloon");
            obj.AddComponent(new SphereCollider());
            obj.AddComponent(new Rigidbody { UseGravity = false });
            balloon = obj.AddComponent(new BalloonHandler { ForwardSpeed = 100f, UpSpeed = 20f, CameraBackground = Color.Red });
            var finish = new GameObject(h, "Finish") { Tag = "Finish" };
            // The trigger is centred 5 ahead and 1 thick, so its near side is at 4.5. Its width
            // and height let the balloon meet it even after rising or sinking.
            finish.Transform.Position = new Vector3(0, 0, 5);
            finish.AddComponent(new BoxCollider { Size = new Vector3(40, 200, 1), IsTrigger = true });
        }));
        host.Step(1);
        Assert.Equal(Color.Red, Camera.Main(host)!.Background);

        Press(host);
        host.RunFor(0.5f);
        var body = balloon.GameObject.GetComponent<Rigidbody>()!;
        Assert.True(body.Velocity.Y > 0f);
        // ForwardSpeed is applied per time step: 100 * 0.02 gives 2 units a second.
        Assert.Equal(2f, body.Velocity.Z, 2);
        var rising = body.Velocity.Y;
        Release(host);
        host.RunFor(1f);
        // Measured against the speed while rising, so a balloon that merely stopped climbing
        // faster wouldn't pass.
        Assert.True(body.Velocity.Y < rising - 5f, "let go, the balloon is pulled down");

        // Turning the body kinematic is how the finish shows. At 2 units a second the trigger is
        // only a few seconds away, well within the limit.
        Assert.True(host.RunUntil(() => body.IsKinematic, 10f), "the finish stops the balloon");
    }

    [Fact]
    public void A_press_throws_the_basketball_up_with_a_force_in_its_range()
    {
        Rigidbody ball = null!;
        using var host = TestHosts.Started(TestHosts.Scene("court", h =>
        {
            var obj = new GameObject(h, "Ball");
            obj.AddComponent(new SphereCollider());
            ball = obj.AddComponent(new Rigidbody { UseGravity = false });
            // Starts with sideways and downward motion, so the test can see that the throw
            // replaces the old velocity instead of adding to it.
            ball.Velocity = new Vector3(3, -5, 0);
            obj.AddComponent(new BasketBallPlayerHandler { DownForce1 = 100f, DownForce2 = 200f });
        }));

        Press(host);
        host.Step(1);

        Assert.Equal(0f, ball.Velocity.X);
        // The two forces act over one step of 0.02 seconds, so the upward speed must lie between 2
        // and 4.
        Assert.InRange(ball.Velocity.Y, 100f * 0.02f, 200f * 0.02f);
    }

    [Fact]
    public void The_chase_camera_follows_the_running_cube_by_its_fraction_and_shows_where_it_is()
    {
        CubeHandler chaser = null!;
        Transform cube = null!;
        using var host = TestHosts.Started(TestHosts.Scene("cubes", h =>
        {
            cube = new GameObject(h, "Cube1").Transform;
            var label = new GameObject(h, "Label").AddComponent<ZigzagKick.Engine.UI.Text>();
            chaser = new GameObject(h, "Camera").AddComponent(new CubeHandler { Cube1 = cube, Speed = 0.1f, Offset = 2f, CameraOffset = 0.5f, PositionText = label });
        }));

        host.RunFor(1f);

        // The cube moves by its own handler-driven run and has covered about 5 units along x after
        // one second.
        Assert.Equal(5f, cube.Position.X, 1);
        // The chaser closes only a fraction of its gap at a time, so a range is checked and not an
        // exact place.
        Assert.InRange(chaser.Transform.Position.X, 6.0f, 7.0f);
        // The label shows the cube's position and not the chaser's, to one decimal and with the
        // invariant culture, so the result doesn't depend on the machine's language.
        Assert.Equal(cube.Position.ToString("F1", System.Globalization.CultureInfo.InvariantCulture), chaser.PositionText!.Value);
        chaser.SpeedHandler();
        Assert.Equal(0.4f, chaser.Speed, 4);
    }
}
