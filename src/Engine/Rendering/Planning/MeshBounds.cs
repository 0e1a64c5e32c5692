using System.Numerics;

namespace ZigzagKick.Engine.Rendering.Planning;

/// <summary>Bounding spheres of the primitives, all centred on their origin.</summary>
public static class MeshBounds
{
    /// <summary>Radius of the primitive before scaling: the distance from its centre to its farthest point.</summary>
    public static float UnitRadius(PrimitiveMesh mesh) => mesh switch
    {
        PrimitiveMesh.Box => 0.8661f,
        PrimitiveMesh.Sphere => 0.5f,
        PrimitiveMesh.Cylinder => 0.7072f,
        PrimitiveMesh.Capsule => 1f,
        PrimitiveMesh.Plane => 0.7072f,
        _ => 1f,
    };

    /// <summary>The radius after <paramref name="model"/>: its longest axis stretches the sphere the most.</summary>
    public static float Radius(PrimitiveMesh mesh, in Matrix4x4 model)
    {
        var x = new Vector3(model.M11, model.M12, model.M13).LengthSquared();
        var y = new Vector3(model.M21, model.M22, model.M23).LengthSquared();
        var z = new Vector3(model.M31, model.M32, model.M33).LengthSquared();
        return UnitRadius(mesh) * MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
