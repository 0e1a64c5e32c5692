namespace ZigzagKick.Engine.Rendering;

/// <summary>How a mesh looks: a colour, lit by the scene's light unless it glows.</summary>
public sealed class Material
{
    public Material(Color color) => Color = color;

    public Color Color { get; set; }

    /// <summary>Drawn at full colour, ignoring light and shade (boards, glows).</summary>
    public bool Unlit { get; set; }

    public Material Clone() => new(Color) { Unlit = Unlit };
}
