using Raylib_cs;
using ZigzagKick.Engine.Rendering.Planning;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>
/// A mesh in its own vertex array, drawn many times in one call: before each draw the instance attributes
/// (world matrix at locations 10-13, colour at 14) are pointed at a stretch of an instance buffer.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    public const uint ModelLocation = 10;
    public const uint ColorLocation = 14;
    private const int GlFloat = 0x1406;

    private readonly uint _vao;
    private readonly uint[] _buffers;
    private readonly int _indexCount;
    private readonly int _vertexCount;

    /// <summary>Copies <paramref name="mesh"/>'s positions, texture coordinates, normals and indices from its CPU arrays.</summary>
    public GpuMesh(Mesh mesh)
    {
        _vertexCount = mesh.VertexCount;
        _indexCount = mesh.Indices is null ? 0 : mesh.TriangleCount * 3;
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        var buffers = new List<uint>
        {
            Attribute(0, mesh.Vertices, 3),
            Attribute(1, mesh.TexCoords, 2),
            Attribute(2, mesh.Normals, 3),
        };
        if (_indexCount > 0) buffers.Add(Rlgl.LoadVertexBufferElement(mesh.Indices, _indexCount * sizeof(ushort), false));
        Rlgl.DisableVertexArray();
        _buffers = [.. buffers];
    }

    private uint Attribute(uint location, float* data, int components)
    {
        var buffer = Rlgl.LoadVertexBuffer(data, _vertexCount * components * sizeof(float), false);
        Rlgl.SetVertexAttribute(location, components, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(location);
        return buffer;
    }

    /// <summary>Draws <paramref name="count"/> instances starting at instance <paramref name="first"/> of <paramref name="instances"/>.</summary>
    public void DrawInstanced(uint instances, int first, int count)
    {
        if (count <= 0) return;
        Rlgl.EnableVertexArray(_vao);
        Rlgl.EnableVertexBuffer(instances);
        var stride = InstanceData.Size;
        var offset = first * stride;
        for (uint column = 0; column < 4; column++)
        {
            Rlgl.SetVertexAttribute(ModelLocation + column, 4, GlFloat, false, stride, offset + (int)column * 16);
            Rlgl.EnableVertexAttribute(ModelLocation + column);
            Rlgl.SetVertexAttributeDivisor(ModelLocation + column, 1);
        }
        Rlgl.SetVertexAttribute(ColorLocation, 4, GlFloat, false, stride, offset + 64);
        Rlgl.EnableVertexAttribute(ColorLocation);
        Rlgl.SetVertexAttributeDivisor(ColorLocation, 1);
        if (_indexCount > 0) Rlgl.DrawVertexArrayElementsInstanced(0, _indexCount, null, count);
        else Rlgl.DrawVertexArrayInstanced(0, _vertexCount, count);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        foreach (var buffer in _buffers) Rlgl.UnloadVertexBuffer(buffer);
        Rlgl.UnloadVertexArray(_vao);
    }
}
