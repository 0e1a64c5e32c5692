using System.Drawing;
using System.Numerics;
using Raylib_cs;
using ZigzagKick.Engine.Desktop.Rendering;
using ZigzagKick.Engine.UI;
using GameColor = ZigzagKick.Engine.Rendering.Color;

namespace ZigzagKick.Engine.Desktop.UI;

/// <summary>
/// Draws a <see cref="ModelView"/>: its model, lit by a fixed studio light, turned as the view says, rendered into a
/// texture of its own (with its own depth, so the scene behind the menu cannot hide it) at twice the size, and laid
/// into its rectangle smoothed.
/// </summary>
internal sealed class ModelViewDrawer : IDisposable
{
    private const int Supersample = 2;
    private const float FieldOfView = 30f;
    // Far enough that a model one unit across, turned any way, fits the view with a margin.
    private const float Distance = 2.3f;
    private const int CullFront = 0;

    private readonly Dictionary<(int Width, int Height), RenderTexture2D> _targets = [];
    private PrimitiveMeshSet? _meshes;
    private LitShader? _shader;
    private Raylib_cs.Material _material;
    private LightingState _light = Studio();

    public void Draw(ModelView view, RectangleF rect, GameColor tint)
    {
        if (view.Parts.Count == 0 || rect.Width < 1f || rect.Height < 1f || tint.A <= 0f) return;
        var size = ((int)MathF.Ceiling(rect.Width) * Supersample, (int)MathF.Ceiling(rect.Height) * Supersample);
        var target = Target(size);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        DrawModel(view, size.Item1, size.Item2);
        Raylib.EndTextureMode();
        // Render textures are stored upside down.
        var source = new Raylib_cs.Rectangle(0f, 0f, size.Item1, -size.Item2);
        var destination = new Raylib_cs.Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        Raylib.DrawTexturePro(target.Texture, source, destination, Vector2.Zero, 0f, RaylibConvert.ToRaylib(tint));
    }

    private unsafe void DrawModel(ModelView view, int width, int height)
    {
        var meshes = _meshes ??= new PrimitiveMeshSet();
        if (_shader is null)
        {
            _shader = new LitShader();
            _material = Raylib.LoadMaterialDefault();
        }
        var eye = new Vector3(0f, 0f, Distance);
        // Mirrored like the scene's view, so that faces cull the same way.
        var lookAt = Matrix4x4.CreateLookAt(eye, Vector3.Zero, Vector3.UnitY) * Matrix4x4.CreateScale(-1f, 1f, 1f);
        var projection = Raymath.MatrixPerspective(FieldOfView * MathF.PI / 180f, width / (float)height, 0.1f, 10f);

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibConvert.ToRaylib(lookAt));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);

        _shader.SetFrame(_light, eye);
        _material.Shader = _shader.Current;
        var turn = Matrix4x4.CreateFromQuaternion(view.Rotation);
        foreach (var part in view.Parts)
        {
            _shader.SetUnlit(part.Material.Unlit);
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRaylib(part.Material.Color);
            var model = meshes.Offset(part.Mesh) * part.Pose * turn;
            Raylib.DrawMesh(meshes[part.Mesh], _material, RaylibConvert.ToRaylib(model));
        }

        ViewSetup.End(width, height);
    }

    private RenderTexture2D Target((int Width, int Height) size)
    {
        if (_targets.TryGetValue(size, out var target)) return target;
        target = Raylib.LoadRenderTexture(size.Width, size.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        _targets[size] = target;
        return target;
    }

    // A key light from the upper left in front, with a soft fill: the look of a product shot.
    private static LightingState Studio()
    {
        var light = LightingState.Create();
        light.SunDirection = Vector3.Normalize(new Vector3(0.5f, -0.7f, -0.6f));
        light.SunColor = new Vector3(1f, 0.97f, 0.92f);
        light.Ambient = new Vector3(0.42f, 0.45f, 0.52f);
        return light;
    }

    public unsafe void Dispose()
    {
        foreach (var target in _targets.Values) Raylib.UnloadRenderTexture(target);
        _targets.Clear();
        if (_shader is not null)
        {
            _shader.Dispose();
            Raylib.MemFree(_material.Maps);
        }
        _meshes?.Dispose();
    }
}
