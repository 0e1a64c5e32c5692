using System.Drawing;

namespace ZigzagKick.Engine.Rendering;

/// <summary>
/// The screen the game is shown on, in pixels. Headless it is a portrait 720 x 1280 screen with no cut-outs.
/// The window reports its size through <see cref="SetResolution"/> whenever the two differ and keeps the size the
/// player gave it: a size the game asks for holds headless and gives way to the window's own on the desktop. The
/// window sets <see cref="SafeArea"/> where the display has notches or rounded corners.
/// </summary>
public sealed class Screen
{
    private RectangleF? _safeArea;

    public int Width { get; private set; } = 720;

    public int Height { get; private set; } = 1280;

    public bool FullScreen { get; private set; }

    /// <summary>The part of the screen clear of cut-outs, in pixels from the top-left corner; the whole screen unless set.</summary>
    public RectangleF SafeArea
    {
        get => _safeArea ?? new RectangleF(0f, 0f, Width, Height);
        set => _safeArea = value;
    }

    /// <summary>Changes the size; a safe area that was set scales with it, since the cut-outs stay where they are.</summary>
    public void SetResolution(int width, int height, bool fullScreen)
    {
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        if (_safeArea is { } area)
        {
            var sx = width / (float)Width;
            var sy = height / (float)Height;
            _safeArea = new RectangleF(area.X * sx, area.Y * sy, area.Width * sx, area.Height * sy);
        }
        Width = width;
        Height = height;
        FullScreen = fullScreen;
    }
}
