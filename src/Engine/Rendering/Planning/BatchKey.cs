using System.Numerics;

namespace ZigzagKick.Engine.Rendering.Planning;

/// <summary>What meshes must share to be drawn in one call: the mesh and everything in the material but its colour.</summary>
public readonly record struct BatchKey(PrimitiveMesh Mesh, bool Unlit, TextureData? Texture, Vector2 TextureScale)
{
    public static BatchKey Of(MeshRenderer renderer)
    {
        var m = renderer.Material;
        return new BatchKey(renderer.Mesh, m.Unlit, m.Texture, m.Texture is null ? Vector2.One : m.TextureScale);
    }
}
