using System.Numerics;
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Engine.Rendering;

/// <summary>
/// The view of the scene. The renderer draws through the active camera on the object named "Main Camera".
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraName = "Main Camera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 500f;

    public Color Background { get; set; } = new(0.45f, 0.7f, 0.95f);

    /// <summary>When set, the background is a vertical gradient from <see cref="Background"/> at the top to this at the bottom.</summary>
    public Color? BackgroundBottom { get; set; }

    /// <summary>Full-screen blur (menus behind panels).</summary>
    public bool BlurEnabled { get; set; }

    /// <summary>Blur radius in reference-canvas pixels.</summary>
    public float BlurSize { get; set; } = 3f;

    /// <summary>Colour saturation post effect; 1 leaves colours alone, 0 is grey.</summary>
    public bool SaturationEnabled { get; set; }

    public float Saturation { get; set; } = 1f;

    /// <summary>Width over height of the view; the window keeps it current.</summary>
    public float Aspect { get; set; } = 9f / 16f;

    /// <summary>
    /// Where a world point shows in this camera's view, as the window draws it: x and y as shares of the view's width
    /// and height from its top-left corner, z the distance ahead of the camera (at or below 0 the point is not seen).
    /// </summary>
    public Vector3 ToViewport(Vector3 world)
    {
        var t = Transform;
        var offset = world - t.Position;
        var depth = Vector3.Dot(offset, t.Forward);
        if (depth <= 0f) return new Vector3(0.5f, 0.5f, depth);
        var halfHeight = depth * MathF.Tan(FieldOfView * MathF.PI / 360f);
        var x = Vector3.Dot(offset, t.Right) / (halfHeight * Aspect);
        var y = Vector3.Dot(offset, t.Up) / halfHeight;
        return new Vector3((1f + x) / 2f, (1f - y) / 2f, depth);
    }

    public static Camera? Main(GameHost host) => host.Find(MainCameraName)?.GetComponent<Camera>();
}
