using System.Numerics;
using ZigzagKick.Engine.Input;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Play;

/// <summary>
/// Prototype slingshot: drag and release to push <see cref="Ball"/> against the drag, <see cref="Force"/> per
/// screen pixel; the secondary button reloads the prototype scene.
/// </summary>
public sealed class BallCont : Component
{
    public Rigidbody? Ball;
    public float Force;

    private Vector2? _pressedAt;

    protected override void Update()
    {
        foreach (var e in Host.Input.PointerEvents)
        {
            if (e.Button == PointerButton.Secondary)
            {
                if (e.Kind == InputEventKind.PointerDown) Host.Scenes.LoadScene(TouchController.PrototypeScene);
                continue;
            }
            if (e.Kind == InputEventKind.PointerDown)
            {
                _pressedAt = ToScreenPixels(e.Position);
                continue;
            }
            if (_pressedAt is not { } from) continue;
            _pressedAt = null;
            var moved = ToScreenPixels(e.Position) - from;
            Ball?.AddForce(new Vector3(-(moved.X * Force), 0f, -(moved.Y * Force)));
        }
    }

    // Screen pixels count up from the bottom, as on the device; canvas units count down from the top.
    private Vector2 ToScreenPixels(Vector2 canvasPosition)
    {
        var screen = Host.Screen;
        var window = new CanvasViewport(new Vector2(screen.Width, screen.Height), Host.Options.CanvasSize).ToWindow(canvasPosition);
        return new Vector2(window.X, screen.Height - window.Y);
    }
}
