using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Engine.Rendering;

/// <summary>Draws a primitive mesh with the object's world transform.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Box;

    public Material Material { get; set; } = new(Color.White);

    /// <summary>Casts a soft blob shadow on the ground below (dynamic bodies, figures).</summary>
    public bool CastsBlobShadow { get; set; }
}
