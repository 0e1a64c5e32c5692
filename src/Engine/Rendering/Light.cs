using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Engine.Rendering;

public enum LightKind
{
    /// <summary>Shines along the object's forward axis, like the sun.</summary>
    Directional,

    /// <summary>Shines from the object's position, fading out at <see cref="Light.Range"/>.</summary>
    Point,
}

/// <summary>A light the renderer uses while its object is active and it is enabled.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public float Range { get; set; } = 10f;
}
