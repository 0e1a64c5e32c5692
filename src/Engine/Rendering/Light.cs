using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Engine.Rendering;

public enum LightKind
{
    /// <summary>Shines along the object's forward axis, like the sun.</summary>
    Directional,

    /// <summary>Shines from the object's position, fading out at <see cref="Light.Range"/>.</summary>
    Point,

    /// <summary>A point light narrowed to a cone along the object's forward axis (floodlights).</summary>
    Spot,
}

/// <summary>
/// A light the renderer uses while its object is active and it is enabled. The brightest directional light is
/// the sun (it casts the shadows); of the point and spot lights the few nearest the camera shine.
/// </summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public float Range { get; set; } = 10f;

    /// <summary>Full width of a spot light's cone in degrees; its edge softens over the outer fifth.</summary>
    public float SpotAngle { get; set; } = 40f;
}
