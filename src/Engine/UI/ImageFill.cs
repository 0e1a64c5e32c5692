namespace ZigzagKick.Engine.UI;

public enum FillMethod
{
    /// <summary>The whole image is drawn whatever the fill amount.</summary>
    None,
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>
/// Where a fill starts. A horizontal fill grows from the right edge when the origin is
/// <see cref="Right"/>, otherwise from the left; a vertical fill from the top when it is
/// <see cref="Top"/>, otherwise from the bottom; a radial fill sweeps from the middle of that side.
/// </summary>
public enum FillOrigin
{
    Bottom,
    Left,
    Top,
    Right,
}

/// <summary>
/// The part of a radially filled image to draw: a sector of the ellipse inside the rectangle.
/// Angles are in degrees measured on screen clockwise from straight up (12 o'clock);
/// a negative sweep runs anticlockwise.
/// </summary>
public readonly record struct RadialFill(float StartDegrees, float SweepDegrees);
