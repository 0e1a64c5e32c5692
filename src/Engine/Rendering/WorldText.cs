using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Engine.Rendering;

/// <summary>Text standing in the 3D world (level boards), facing along the object's -Z.</summary>
public sealed class WorldText : Component
{
    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    /// <summary>Height of a line in world units.</summary>
    public float Size { get; set; } = 1f;
}
