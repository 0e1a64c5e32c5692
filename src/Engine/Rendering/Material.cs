using System.Numerics;

namespace ZigzagKick.Engine.Rendering;

/// <summary>
/// How a mesh looks: a colour, optionally times a texture, lit by the scene's light unless it glows.
/// Meshes whose materials agree on everything but the colour are drawn together, so vary colours freely.
/// </summary>
public sealed class Material
{
    public Material(Color color) => Color = color;

    public Color Color { get; set; }

    /// <summary>Drawn at full colour, ignoring light and shade (boards, glows).</summary>
    public bool Unlit { get; set; }

    /// <summary>Multiplies the colour; null draws the plain colour. Share one texture between materials where you can.</summary>
    public TextureData? Texture { get; set; }

    /// <summary>How many times the texture repeats across the mesh's face, along its width and its height.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    public Material Clone() => new(Color) { Unlit = Unlit, Texture = Texture, TextureScale = TextureScale };
}
