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

    /// <param name="coarse">Coarser round shapes, a quarter of the triangles, for the sun's shadow map (see <see cref="Generate"/>).</param>
    public PrimitiveMeshes(bool coarse = false)
    {
        _meshes = new GpuMesh[Enum.GetValues<PrimitiveMesh>().Length];
        foreach (var kind in Enum.GetValues<PrimitiveMesh>())
        {
            // Only the vertex arrays made here are drawn; raylib's own copy is let go at once.
            var mesh = Generate(kind, coarse);
            _meshes[(int)kind] = new GpuMesh(mesh);
            Raylib.UnloadMesh(mesh);
        }
    }

    public GpuMesh this[PrimitiveMesh kind] => _meshes[(int)kind];

    /// <summary>
    /// A raylib mesh of the primitive, in memory and on the GPU; the caller unloads it. A coarse one has half the
    /// slices and rings: a figure's head covers a few texels of the shadow map, where it casts the same shadow, and
    /// the software renderer keeps every triangle of a pass in memory until the pass is drawn.
    /// </summary>
    public static unsafe Mesh Generate(PrimitiveMesh kind, bool coarse = false)
    {
        var slices = coarse ? 12 : 24;
        var ringsPerCap = coarse ? 4 : 8;
        switch (kind)
        {
            case PrimitiveMesh.Box: return Raylib.GenMeshCube(1f, 1f, 1f);
            case PrimitiveMesh.Sphere: return CapsuleMesh.Create(slices, ringsPerCap, halfTube: 0f);
            case PrimitiveMesh.Capsule: return CapsuleMesh.Create(slices, ringsPerCap);
            case PrimitiveMesh.Plane: return Raylib.GenMeshPlane(1f, 1f, 1, 1);
            default:
                var cylinder = Raylib.GenMeshCylinder(0.5f, 1f, slices);
                // raylib's cylinder stands on the origin; lower it so it is centred like the rest.
                for (var i = 0; i < cylinder.VertexCount; i++) cylinder.Vertices[i * 3 + 1] -= 0.5f;
                Raylib.UpdateMeshBuffer(cylinder, 0, cylinder.Vertices, cylinder.VertexCount * 3 * sizeof(float), 0);
                return cylinder;
        }
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes) mesh.Dispose();
    }
}
