namespace ZigzagKick.Engine.Rendering;

/// <summary>The built-in meshes, each one unit across, centred on the origin (the plane faces +Y).</summary>
public enum PrimitiveMesh
{
    Box,
    Sphere,
    Capsule,
    Cylinder,
    Plane,
}
