using System.Numerics;
using Raylib_cs;
using ZigzagKick.Engine.Desktop.Rendering;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.Rendering.Planning;

namespace ZigzagKick.DesktopBench;

/// <summary>
/// The yardstick's sun shadow map, done the plain raylib way: a depth texture as large as the game's, covering the
/// same light box, into which every caster is drawn one call each, every frame; the lit shader's shadow build reads it.
/// </summary>
internal sealed class BareShadowMap : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly (PrimitiveMesh Mesh, Matrix4x4 Model)[] _casters;
    private readonly Matrix4x4 _viewProjection;
    private readonly float _bias;
    private readonly int _size;
    private readonly uint _framebuffer;
    private readonly uint _depth;
    private readonly Raylib_cs.Material _material;

    private BareShadowMap((PrimitiveMesh, Matrix4x4)[] casters, ShadowVolume volume, float distance, int size)
    {
        _casters = casters;
        _size = size;
        _viewProjection = RaylibConvert.ToRaylib(volume.ViewProjection);
        _bias = ShadowMapPass.DepthBias(volume, distance, size);
        _framebuffer = Rlgl.LoadFramebuffer();
        _depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(_framebuffer, _depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("depth_vertex"), ShaderSource.Read("depth_fragment"));
    }

    public int Casters => _casters.Length;

    /// <summary>The map for <paramref name="casters"/>, sized and placed as the game's at <paramref name="quality"/>; needs the window open.</summary>
    public static BareShadowMap Create(RenderQuality quality, Camera camera, Light sun, (PrimitiveMesh, Matrix4x4)[] casters)
    {
        var size = Math.Clamp(quality.ShadowMapSize, 256, 4096);
        var volume = new ShadowVolume(camera.Transform.Position, camera.Transform.Forward, sun.Transform.Forward, quality.ShadowDistance, size);
        return new BareShadowMap(casters, volume, quality.ShadowDistance, size);
    }

    public void SetInputs(Shader lit)
    {
        Raylib.SetShaderValueMatrix(lit, Raylib.GetShaderLocation(lit, "lightViewProjection"), _viewProjection);
        Raylib.SetShaderValue(lit, Raylib.GetShaderLocation(lit, "shadowTexel"), new Vector2(1f / _size), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(lit, Raylib.GetShaderLocation(lit, "shadowBias"), _bias, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(lit, Raylib.GetShaderLocation(lit, "shadowMap"), LitShader.ShadowSlot, ShaderUniformDataType.Int);
    }

    /// <summary>Clears the map and draws every caster into it, back faces only, as the game's pass does.</summary>
    public void Draw(Mesh[] meshes)
    {
        var projection = Rlgl.GetMatrixProjection();
        var modelview = Rlgl.GetMatrixModelview();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, _size, _size);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
        Rlgl.SetMatrixProjection(_viewProjection);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        foreach (var (mesh, model) in _casters) Raylib.DrawMesh(meshes[(int)mesh], _material, RaylibConvert.ToRaylib(model));
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelview);
        Rlgl.DisableFramebuffer();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    public void Bind()
    {
        Rlgl.ActiveTextureSlot(LitShader.ShadowSlot);
        Rlgl.EnableTexture(_depth);
        Rlgl.ActiveTextureSlot(0);
    }

    public void Unbind()
    {
        Rlgl.ActiveTextureSlot(LitShader.ShadowSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_material.Shader);
        Rlgl.UnloadFramebuffer(_framebuffer);
        Rlgl.UnloadTexture(_depth);
    }
}
