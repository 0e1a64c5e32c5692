using System.Drawing;
using System.Numerics;
using ZigzagKick.Engine.Input;

namespace ZigzagKick.Engine.Desktop.Window;

/// <summary>
/// Where the 720 x 1280 reference canvas sits in the window: scaled uniformly to the
/// largest size that fits, centred, with bars filling the rest.
/// </summary>
public readonly record struct Letterbox
{
    public Letterbox(int windowWidth, int windowHeight)
    {
        var canvas = InputState.CanvasSize;
        var scale = MathF.Min(windowWidth / canvas.X, windowHeight / canvas.Y);
        Scale = float.IsFinite(scale) && scale > 0f ? scale : 0f;
        // Whole pixels, so the 3D viewport and the 2D drawing line up exactly.
        var width = (int)MathF.Round(canvas.X * Scale);
        var height = (int)MathF.Round(canvas.Y * Scale);
        Area = new Rectangle((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
    }

    public int WindowWidth { get; }

    public int WindowHeight { get; }

    /// <summary>Window pixels per canvas unit; 0 when the window has no area.</summary>
    public float Scale { get; }

    /// <summary>The canvas in window pixels, origin top-left.</summary>
    public Rectangle Area { get; }

    /// <summary>The canvas position under a window point, or null on a bar.</summary>
    public Vector2? ToCanvas(Vector2 windowPoint)
    {
        if (Scale == 0f || !Area.Contains((int)MathF.Floor(windowPoint.X), (int)MathF.Floor(windowPoint.Y))) return null;
        return new Vector2(windowPoint.X - Area.X, windowPoint.Y - Area.Y) / Scale;
    }

    public Vector2 ToWindow(Vector2 canvasPoint) => new Vector2(Area.X, Area.Y) + canvasPoint * Scale;
}
