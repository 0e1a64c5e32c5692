using System.Numerics;
using Raylib_cs;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>
/// A capsule one unit across and two tall (raylib has none): a tube with a hemisphere at each end. With no tube it
/// is a sphere one unit across, indexed, so each vertex is shaded once where raylib's own sphere repeats it for
/// every triangle.
/// </summary>
internal static class CapsuleMesh
{
    public static Mesh Create(int slices = 24, int ringsPerCap = 8, float halfTube = 0.5f)
    {
        const float radius = 0.5f;
        var rings = new List<(float Y, float Radius, float NormalY, float NormalRadius)>();
        for (var i = 0; i <= ringsPerCap; i++)
        {
            var a = MathF.PI / 2 * (1 - i / (float)ringsPerCap);
            rings.Add((halfTube + MathF.Sin(a) * radius, MathF.Cos(a) * radius, MathF.Sin(a), MathF.Cos(a)));
        }
        for (var i = 0; i <= ringsPerCap; i++)
        {
            var a = -MathF.PI / 2 * (i / (float)ringsPerCap);
            rings.Add((-halfTube + MathF.Sin(a) * radius, MathF.Cos(a) * radius, MathF.Sin(a), MathF.Cos(a)));
        }

        var columns = slices + 1;
        var mesh = new Mesh { VertexCount = rings.Count * columns, TriangleCount = (rings.Count - 1) * slices * 2 };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var indices = mesh.IndicesAs<ushort>();

        for (var r = 0; r < rings.Count; r++)
        {
            var ring = rings[r];
            for (var s = 0; s < columns; s++)
            {
                var angle = MathF.Tau * s / slices;
                var (sin, cos) = MathF.SinCos(angle);
                var v = r * columns + s;
                vertices[v] = new Vector3(cos * ring.Radius, ring.Y, sin * ring.Radius);
                normals[v] = new Vector3(cos * ring.NormalRadius, ring.NormalY, sin * ring.NormalRadius);
                uvs[v] = new Vector2(s / (float)slices, r / (float)(rings.Count - 1));
            }
        }

        var k = 0;
        for (var r = 0; r < rings.Count - 1; r++)
        {
            for (var s = 0; s < slices; s++)
            {
                var a = (ushort)(r * columns + s);
                var b = (ushort)(a + columns);
                // Counter-clockwise seen from outside.
                indices[k++] = a; indices[k++] = (ushort)(a + 1); indices[k++] = b;
                indices[k++] = (ushort)(a + 1); indices[k++] = (ushort)(b + 1); indices[k++] = b;
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
