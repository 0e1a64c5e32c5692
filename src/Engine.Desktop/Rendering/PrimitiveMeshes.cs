using Raylib_cs;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>
/// The engine's primitives on the GPU, each centred on the origin: a unit box, a sphere one unit across, a cylinder
/// one across and one tall, a capsule one across and two tall, and a unit plane facing +Y.
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private readonly GpuMesh[] _meshes;

    public unsafe PrimitiveMeshes()
    {
        _meshes = new GpuMesh[Enum.GetValues<PrimitiveMesh>().Length];
        Add(PrimitiveMesh.Box, Raylib.GenMeshCube(1f, 1f, 1f));
        Add(PrimitiveMesh.Sphere, Raylib.GenMeshSphere(0.5f, 16, 24));
        Add(PrimitiveMesh.Capsule, CapsuleMesh.Create());
        var cylinder = Raylib.GenMeshCylinder(0.5f, 1f, 24);
        // raylib's cylinder stands on the origin; lower it so it is centred like the rest.
        for (var i = 0; i < cylinder.VertexCount; i++) cylinder.Vertices[i * 3 + 1] -= 0.5f;
        Add(PrimitiveMesh.Cylinder, cylinder);
        Add(PrimitiveMesh.Plane, Raylib.GenMeshPlane(1f, 1f, 1, 1));
    }

    public GpuMesh this[PrimitiveMesh kind] => _meshes[(int)kind];

    // Only the vertex arrays made here are drawn; raylib's own copy is let go at once.
    private void Add(PrimitiveMesh kind, Mesh mesh)
    {
        _meshes[(int)kind] = new GpuMesh(mesh);
        Raylib.UnloadMesh(mesh);
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes) mesh.Dispose();
    }
}
