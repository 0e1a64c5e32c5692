using System.Drawing;
using System.Numerics;

namespace ZigzagKick.Engine.UI;

/// <summary>
/// Where the canvas lies in a window of any size: scaled uniformly to the largest size
/// that fits and centred, with bars on the sides or at the top and bottom.
/// </summary>
public readonly record struct CanvasViewport
{
    public CanvasViewport(Vector2 windowSize, Vector2 canvasSize)
    {
        WindowSize = windowSize;
        CanvasSize = canvasSize;
        var canvas = canvasSize;
        var scale = MathF.Min(windowSize.X / canvas.X, windowSize.Y / canvas.Y);
        Scale = float.IsFinite(scale) && scale > 0f ? scale : 0f;
        Offset = (windowSize - canvas * Scale) / 2f;
    }

    public Vector2 WindowSize { get; }

    public Vector2 CanvasSize { get; }

    private RectangleF Area => new(0f, 0f, CanvasSize.X, CanvasSize.Y);

    /// <summary>Window pixels per canvas unit; 0 for a window with no area.</summary>
    public float Scale { get; }

    /// <summary>The canvas's top-left corner in the window.</summary>
    public Vector2 Offset { get; }

    /// <summary>The canvas's area in the window; everything around it is bars.</summary>
    public RectangleF CanvasArea => ToWindow(Area);

    /// <summary>The canvas position under a window point, or null when the point lies on a bar or outside.</summary>
    public Vector2? ToCanvas(Vector2 windowPoint)
    {
        if (Scale == 0f) return null;
        var point = (windowPoint - Offset) / Scale;
        return Area.Contains(point.X, point.Y) ? point : null;
    }

    /// <summary>The canvas position nearest a window point: on the canvas's edge for a point on a bar.</summary>
    public Vector2 ToNearestCanvas(Vector2 windowPoint) =>
        Scale == 0f ? Vector2.Zero : Vector2.Clamp((windowPoint - Offset) / Scale, Vector2.Zero, CanvasSize);

    public Vector2 ToWindow(Vector2 canvasPoint) => Offset + canvasPoint * Scale;

    public RectangleF ToWindow(RectangleF canvasRect) =>
        new(Offset.X + canvasRect.X * Scale, Offset.Y + canvasRect.Y * Scale, canvasRect.Width * Scale, canvasRect.Height * Scale);
}
