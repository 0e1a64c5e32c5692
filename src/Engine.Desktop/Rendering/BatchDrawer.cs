using Raylib_cs;
using ZigzagKick.Engine.Rendering.Planning;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>
/// Draws a frame plan's meshes with the lit shader: each opaque batch in one instanced call, then the see-through
/// meshes one by one, far to near, leaving the depth buffer alone. All instances go up in one buffer, opaque
/// batches back to back and the see-through meshes after them.
/// </summary>
internal sealed class BatchDrawer : IDisposable
{
    private readonly PrimitiveMeshes _meshes;
    private readonly LitShader _shader;
    private readonly MaterialTextures _textures;
    private readonly InstanceStream _stream = new();

    public BatchDrawer(PrimitiveMeshes meshes, LitShader shader, MaterialTextures textures)
    {
        _meshes = meshes;
        _shader = shader;
        _textures = textures;
    }

    public void Upload(FramePlan plan)
    {
        var opaque = plan.Opaque;
        _stream.Begin(opaque.InstanceCount + plan.TransparentCount);
        for (var i = 0; i < opaque.Count; i++) _stream.Write(opaque[i].Instances);
        foreach (var item in plan.Transparent)
        {
            var instance = item.Instance;
            _stream.Write(new ReadOnlySpan<InstanceData>(in instance));
        }
    }

    /// <summary>The shader must have been given the frame already.</summary>
    public void DrawOpaque(FramePlan plan)
    {
        _shader.Use();
        var opaque = plan.Opaque;
        var first = 0;
        for (var i = 0; i < opaque.Count; i++)
        {
            var batch = opaque[i];
            Draw(batch.Key, first, batch.Count);
            first += batch.Count;
        }
        Rlgl.DisableShader();
    }

    public void DrawTransparent(FramePlan plan)
    {
        if (plan.TransparentCount == 0) return;
        _shader.Use();
        Rlgl.DisableDepthMask();
        var first = plan.Opaque.InstanceCount;
        foreach (ref readonly var item in plan.Transparent) Draw(item.Key, first++, 1);
        Rlgl.EnableDepthMask();
        Rlgl.DisableShader();
    }

    private void Draw(BatchKey key, int first, int count)
    {
        var textured = key.Texture is not null;
        if (textured)
        {
            Rlgl.ActiveTextureSlot(LitShader.AlbedoSlot);
            Rlgl.EnableTexture(_textures.Get(key.Texture!));
        }
        _shader.SetMaterial(key.Unlit, textured, key.TextureScale);
        _meshes[key.Mesh].DrawInstanced(_stream.Buffer, first, count);
        if (textured) Rlgl.DisableTexture();
    }

    public void Dispose() => _stream.Dispose();
}
