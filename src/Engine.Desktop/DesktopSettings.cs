namespace ZigzagKick.Engine.Desktop;

/// <summary>How the game window is opened and how long it runs.</summary>
public sealed record DesktopSettings
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Zigzag Kick";

    /// <summary>A TTF to draw every text with instead of DejaVu Sans.</summary>
    public string? FontPath { get; init; }

    /// <summary>Stop after this many frames; frames then advance a fixed 1/60 s so runs repeat exactly.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>Where to save a PNG of the window after the last frame; needs <see cref="FrameLimit"/>.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frame length used when <see cref="FrameLimit"/> is set.</summary>
    public const float FixedFrameDelta = 1f / 60f;

    /// <summary>The longest real frame passed on, so a stall does not throw the game forward.</summary>
    public const float MaxFrameDelta = 0.1f;
}
