using System.Drawing;
using Raylib_cs;
using ZigzagKick.Engine.Desktop.Text;
using ZigzagKick.Engine.Rendering;
using Rectangle = System.Drawing.Rectangle;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>
/// Draws the host's scene through its "Main Camera" into the canvas area of the window:
/// background, lit meshes, blob shadows, see-through meshes, particles, trails and world text,
/// then the camera's blur and saturation when they are on.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Raylib_cs.Color NoCamera = new(24, 28, 36, 255);

    private readonly SceneContents _contents = new();
    private readonly PrimitiveMeshSet _meshSet = new();
    private readonly LitShader _shader = new();
    private readonly MeshDrawer _meshes;
    private readonly BlobShadowDrawer _shadows = new();
    private readonly GlowParticleDrawer _glow = new();
    private readonly WorldTextDrawer _texts;
    private PostEffects? _post;
    private LightingState _lighting = LightingState.Create();

    public SceneRenderer(GameFont font)
    {
        _meshes = new MeshDrawer(_meshSet, _shader);
        _texts = new WorldTextDrawer(font);
    }

    /// <summary>Draws into <paramref name="area"/> of the screen, whose size is <paramref name="screen"/>.</summary>
    public void Draw(GameHost host, Rectangle area, Size screen)
    {
        if (area.Width <= 0 || area.Height <= 0) return;
        var camera = Camera.Main(host);
        if (camera is null || !camera.IsActiveAndEnabled)
        {
            Raylib.DrawRectangle(area.X, area.Y, area.Width, area.Height, NoCamera);
            return;
        }
        camera.Aspect = area.Width / (float)area.Height;
        _contents.Gather(host);
        var view = new ViewSetup(camera, camera.Aspect);
        LightingGatherer.Fill(ref _lighting, _contents.Lights, host.Lighting, view.Position + view.Forward * 18f);

        if (!host.Graphics.Current.PostEffects || !PostEffects.Wanted(camera))
        {
            DrawWorld(camera, view, area, screen);
            return;
        }
        var post = _post ??= new PostEffects();
        var target = post.Target(area.Size);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        DrawWorld(camera, view, new Rectangle(Point.Empty, area.Size), area.Size);
        Raylib.EndTextureMode();
        post.Present(camera, area, host.Options.CanvasSize.Y);
    }

    /// <summary>Compiles the post-effect shader ahead of need; kept off the first frame so the window shows sooner.</summary>
    public void PrepareEffects() => _post ??= new PostEffects();

    private void DrawWorld(Camera camera, in ViewSetup view, Rectangle viewport, Size framebuffer)
    {
        view.Begin(viewport, framebuffer.Height);
        _shader.SetFrame(_lighting, view.Position);
        _meshes.DrawOpaque(_contents.Meshes, view.Position);
        foreach (var effect in _contents.Particles)
            if (!effect.Additive) _meshes.DrawParticleCubes(effect);

        // Flat things are seen from both sides.
        Rlgl.DisableBackfaceCulling();
        SkyDrawer.Draw(camera, view, viewport.Width / (float)viewport.Height);
        _shadows.Draw(_contents.ShadowCasters, _contents.Grounds);
        Rlgl.EnableBackfaceCulling();
        _meshes.DrawTransparent();
        Rlgl.DisableBackfaceCulling();
        foreach (var trail in _contents.Trails) TrailDrawer.Draw(trail, view);
        foreach (var effect in _contents.Particles)
            if (effect.Additive) _glow.Draw(effect, view);
        foreach (var text in _contents.Texts) _texts.Draw(text);
        Rlgl.EnableBackfaceCulling();
        ViewSetup.End(framebuffer.Width, framebuffer.Height);
    }

    public void Dispose()
    {
        _post?.Dispose();
        _glow.Dispose();
        _shadows.Dispose();
        _meshes.Dispose();
        _shader.Dispose();
        _meshSet.Dispose();
    }
}
