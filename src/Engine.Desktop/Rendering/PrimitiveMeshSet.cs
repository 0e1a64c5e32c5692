using System.Numerics;
using Raylib_cs;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>
/// The GPU meshes of the engine's primitives, each centred on the origin: a unit box, a sphere
/// one unit across, a cylinder one across and one tall, a capsule one across and two tall, and a
/// unit plane facing +Y.
/// </summary>
internal sealed class PrimitiveMeshSet : IDisposable
{
    private readonly Mesh[] _meshes;
    private readonly Matrix4x4[] _offsets;

    public PrimitiveMeshSet()
    {
        var count = Enum.GetValues<PrimitiveMesh>().Length;
        _meshes = new Mesh[count];
        _offsets = new Matrix4x4[count];
        Array.Fill(_offsets, Matrix4x4.Identity);
        _meshes[(int)PrimitiveMesh.Box] = Raylib.GenMeshCube(1f, 1f, 1f);
        _meshes[(int)PrimitiveMesh.Sphere] = Raylib.GenMeshSphere(0.5f, 24, 32);
        _meshes[(int)PrimitiveMesh.Capsule] = CapsuleMesh.Create();
        _meshes[(int)PrimitiveMesh.Cylinder] = Raylib.GenMeshCylinder(0.5f, 1f, 32);
        // raylib's cylinder stands on the origin; lower it so it is centred like the rest.
        _offsets[(int)PrimitiveMesh.Cylinder] = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
        _meshes[(int)PrimitiveMesh.Plane] = Raylib.GenMeshPlane(1f, 1f, 1, 1);
    }

    public Mesh this[PrimitiveMesh kind] => _meshes[(int)kind];

    /// <summary>Model-space correction applied before the object's own transform.</summary>
    public Matrix4x4 Offset(PrimitiveMesh kind) => _offsets[(int)kind];

    public void Dispose()
    {
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
    }
}
