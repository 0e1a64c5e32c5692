/*
 * Drives the two prototype controllers with pointer events and checks what they make of them: one
 * drops an object under the pointer, the other pushes a ball against a drag. Press queues an event
 * and steps the host once, so a press and its release arrive in separate frames, as real input
 * does. In both, the secondary button loads the prototype scene.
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

public class PrototypeControllerTests
{
    /// <summary>
    /// The second scene is registered under the name the controllers load, so the reload has a
    /// target and shows in ActiveSceneName.
    /// </summary>
    private static GameHost Prototype(Action<GameHost> build) => TestHosts.Started(
        TestHosts.Scene("prototype", build),
        TestHosts.Scene(TouchController.PrototypeScene, h => new GameObject(h, "Fresh")));

    private static void Press(GameHost host, InputEvent e)
    {
        host.Input.Enqueue(e);
        host.Step();
    }

    [Fact]
    public void TouchController_DropsAToucherUnderThePointer_AndTheSecondButtonReloads()
    {
        using var host = Prototype(h =>
        {
            var camera = new GameObject(h, Camera.MainCameraName);
            camera.Transform.Position = new Vector3(0f, 12f, -10f);
            camera.AddComponent<Camera>();
            new GameObject(h, "Touch").AddComponent(new TouchController { Toucher = new Template("Toucher", th => new GameObject(th, "Toucher")) });
        });

        // Three quarters across and three quarters up the screen.
        Press(host, InputEvent.PointerDown(PointerButton.Primary, new Vector2(540f, 320f)));
        Press(host, InputEvent.PointerUp(PointerButton.Primary, new Vector2(540f, 320f)));

        var toucher = host.Find("Toucher");
        Assert.NotNull(toucher);
        Assert.Equal(new Vector3(2.75f, 16.5f, 0f), toucher.Transform.Position);
        // Exactly one object after press and release: the release must not drop another.
        Assert.Single(host.Objects, o => o.Name == "Toucher");

        Press(host, InputEvent.PointerDown(PointerButton.Secondary, new Vector2(100f, 100f)));
        Assert.Equal(TouchController.PrototypeScene, host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void BallCont_PushesTheBallAgainstTheDrag_ByForcePerPixel_AndTheSecondButtonReloads()
    {
        Rigidbody? ball = null;
        using var host = Prototype(h =>
        {
            var obj = new GameObject(h, "Ball");
            obj.AddComponent(new SphereCollider());
            ball = obj.AddComponent(new Rigidbody { Mass = 2f, UseGravity = false });
            new GameObject(h, "Slingshot").AddComponent(new BallCont { Ball = ball, Force = 5f });
        });
        // Two screen pixels to a canvas unit.
        host.Screen.SetResolution(1440, 2560, fullScreen: true);

        Press(host, InputEvent.PointerDown(PointerButton.Primary, new Vector2(360f, 640f)));
        // The press only marks where the drag starts; the push comes with the release.
        Assert.Equal(Vector3.Zero, ball!.Velocity);
        // 20 units right and 30 down: 40 pixels right and 60 pixels down the screen.
        Press(host, InputEvent.PointerUp(PointerButton.Primary, new Vector2(380f, 670f)));

        // Force (-40 * 5, 0, 60 * 5) for one 0.02 s step on a mass of 2.
        var v = ball.Velocity;
        // Velocity gained is force * time / mass: -200 * 0.02 / 2 = -2 along x and 300 * 0.02 / 2
        // = 3 along z. A drag to the right pushes left and a drag down pushes forward; y stays 0
        // because gravity is off.
        Assert.Equal(-2f, v.X, 3);
        Assert.Equal(0f, v.Y, 3);
        Assert.Equal(3f, v.Z, 3);

        // A release without a press before it must add nothing. Were the old start point still
        // remembered, this long drag to the corner would change the velocity.
        Press(host, InputEvent.PointerUp(PointerButton.Primary, new Vector2(0f, 0f)));
        Assert.Equal(v, ball.Velocity);

        Press(host, InputEvent.PointerDown(PointerButton.Secondary, new Vector2(100f, 100f)));
        Assert.Equal(TouchController.PrototypeScene, host.Scenes.ActiveSceneName);
    }
}
