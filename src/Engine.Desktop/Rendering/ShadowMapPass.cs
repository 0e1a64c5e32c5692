using Raylib_cs;
using ZigzagKick.Engine.Rendering.Planning;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>
/// Draws the plan's shadow casters into a depth texture seen from the sun; the lit shader then reads it to leave
/// in shade what the casters hide. Back faces are drawn, so lit faces do not shadow themselves.
/// </summary>
internal sealed class ShadowMapPass : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly PrimitiveMeshes _meshes = new(coarse: true);
    private readonly InstanceStream _stream = new();
    private readonly Shader _shader;
    private readonly int _viewProjection;
    private uint _framebuffer;
    private uint _depth;
    private int _size;

    public ShadowMapPass()
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("depth_vertex", "#define INSTANCED\n"), ShaderSource.Read("depth_fragment"));
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("The shadow map's shader did not compile.");
        _viewProjection = Raylib.GetShaderLocation(_shader, "viewProjection");
    }

    public uint DepthTexture => _depth;

    /// <summary>Renders the map, <paramref name="size"/> texels square; returns what the lit shader needs to read it.</summary>
    public ShadowInputs Render(FramePlan plan, int size, float distance)
    {
        size = Math.Clamp(size, 256, 4096);
        Ensure(size);
        var casters = plan.ShadowCasters;
        _stream.Begin(casters.InstanceCount);
        for (var i = 0; i < casters.Count; i++) _stream.Write(casters[i].Instances);

        var viewProjection = RaylibConvert.ToRaylib(plan.ShadowVolume.ViewProjection);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, size, size);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        Raylib.SetShaderValueMatrix(_shader, _viewProjection, viewProjection);
        Rlgl.EnableShader(_shader.Id);
        var first = 0;
        for (var i = 0; i < casters.Count; i++)
        {
            var batch = casters[i];
            _meshes[batch.Key.Mesh].DrawInstanced(_stream.Buffer, first, batch.Count);
            first += batch.Count;
        }
        Rlgl.DisableShader();
        Rlgl.DisableFramebuffer();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        return new ShadowInputs(viewProjection, size, DepthBias(plan.ShadowVolume, distance, size));
    }

    /// <summary>A texel and a half, in the map's depth: the volume's reach spread over half the depth range.</summary>
    public static float DepthBias(in ShadowVolume volume, float distance, int size) => 0.75f * (distance / size) / volume.Depth;

    private void Ensure(int size)
    {
        if (size == _size) return;
        Release();
        _framebuffer = Rlgl.LoadFramebuffer();
        // Half the memory of the 32 bits the software renderer picks: rounded to 16 bits, a depth moves by under a
        // ninth of the bias even in the largest map, so the same texels are in shade.
        _depth = GlTextures.Available ? GlTextures.CreateDepth16(size) : Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(_framebuffer, _depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(_framebuffer)) throw new InvalidOperationException("The shadow map's framebuffer is not complete.");
        Rlgl.DisableFramebuffer();
        _size = size;
    }

    private void Release()
    {
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        if (_depth != 0) Rlgl.UnloadTexture(_depth);
        _framebuffer = 0;
        _depth = 0;
        _size = 0;
    }

    public void Dispose()
    {
        Release();
        _stream.Dispose();
        _meshes.Dispose();
        Raylib.UnloadShader(_shader);
    }
}
