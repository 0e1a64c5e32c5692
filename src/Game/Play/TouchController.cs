using System.Numerics;
using ZigzagKick.Engine.Input;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Game.Play;

/// <summary>
/// Prototype input: a primary press drops a <see cref="Toucher"/> into the world under the pointer, on the
/// z = 0 plane in front of the camera; the secondary button reloads the prototype scene.
/// </summary>
public sealed class TouchController : Component
{
    public const string PrototypeScene = "football";

    // World units the view spans across and up the z = 0 plane.
    private const float ViewWidth = 11f;
    private const float ViewHeight = 18f;

    public Template? Toucher;

    protected override void Update()
    {
        foreach (var e in Host.Input.PointerEvents)
        {
            if (e.Kind != InputEventKind.PointerDown) continue;
            if (e.Button == PointerButton.Secondary)
            {
                Host.Scenes.LoadScene(PrototypeScene);
                continue;
            }
            if (Toucher is null || Camera.Main(Host) is not { } camera) continue;
            var viewport = new Vector2(e.Position.X / Host.Options.CanvasSize.X, 1f - e.Position.Y / Host.Options.CanvasSize.Y);
            var at = new Vector3((viewport.X - 0.5f) * ViewWidth, camera.Transform.Position.Y + (viewport.Y - 0.5f) * ViewHeight, 0f);
            Host.Instantiate(Toucher, at, Quaternion.Identity);
        }
    }
}
