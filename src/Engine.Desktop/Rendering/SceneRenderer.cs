using System.Drawing;
using Raylib_cs;
using ZigzagKick.Engine.Desktop.Text;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.Rendering.Planning;
using Rectangle = System.Drawing.Rectangle;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>
/// Draws the host's scene through its "Main Camera" into the canvas area of the window, as the frame plan lays it
/// out: the sun's shadow map, background, lit mesh batches, blob shadows, see-through meshes, particles, trails and
/// world text, then the camera's blur and saturation when they are on. The host's render quality picks the shadows
/// and whether post effects run.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Raylib_cs.Color NoCamera = new(24, 28, 36, 255);

    private readonly FramePlan _plan = new();
    private readonly PrimitiveMeshes _primitives = new();
    private readonly MaterialTextures _textures = new();
    private readonly LitShader _shader = new();
    private readonly BatchDrawer _batches;
    private readonly BlobShadowDrawer _blobs = new();
    private readonly GlowParticleDrawer _glow = new();
    private readonly WorldTextDrawer _texts;
    private ShadowMapPass? _shadowMap;
    private PostEffects? _post;
    private LightingState _lighting = LightingState.Create();
    private int _framesDrawn;

    public SceneRenderer(GameFont font)
    {
        _batches = new BatchDrawer(_primitives, _shader, _textures);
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
        _plan.Gather(host);
        _textures.NextFrame();
        var view = new ViewSetup(camera, camera.Aspect);
        LightingGatherer.Fill(ref _lighting, _plan.Lights, _plan.Sun, host.Lighting, view.Position);
        var quality = host.RenderQuality;
        ShadowInputs? shadow = null;
        // The map's shaders are compiled from the second frame on, so the window shows sooner.
        var firstFrame = _framesDrawn++ == 0;
        if (_plan.ShadowMap && !firstFrame)
        {
            _shadowMap ??= new ShadowMapPass();
            shadow = _shadowMap.Render(_plan, quality.ShadowMapSize, quality.ShadowDistance);
        }
        _shader.SetFrame(_lighting, view.Position, view.ViewProjection, shadow);
        _batches.Upload(_plan);

        if (!quality.PostEffects || !PostEffects.Wanted(camera))
        {
            DrawWorld(camera, view, area, screen, shadow is not null);
            return;
        }
        var post = _post ??= new PostEffects();
        var target = post.Target(area.Size);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        DrawWorld(camera, view, new Rectangle(Point.Empty, area.Size), area.Size, shadow is not null);
        Raylib.EndTextureMode();
        post.Present(camera, area, host.Options.CanvasSize.Y);
    }

    /// <summary>Compiles the post-effect shader ahead of need; kept off the first frame so the window shows sooner.</summary>
    public void PrepareEffects() => _post ??= new PostEffects();

    private void DrawWorld(Camera camera, in ViewSetup view, Rectangle viewport, Size framebuffer, bool shadowMap)
    {
        view.Begin(viewport, framebuffer.Height);
        if (shadowMap)
        {
            Rlgl.ActiveTextureSlot(LitShader.ShadowSlot);
            Rlgl.EnableTexture(_shadowMap!.DepthTexture);
            Rlgl.ActiveTextureSlot(0);
        }
        _batches.DrawOpaque(_plan);

        // Flat things are seen from both sides.
        Rlgl.DisableBackfaceCulling();
        SkyDrawer.Draw(camera, view, viewport.Width / (float)viewport.Height);
        _blobs.Draw(_plan.BlobCasters, _plan.Grounds);
        Rlgl.EnableBackfaceCulling();
        _batches.DrawTransparent(_plan);
        if (shadowMap)
        {
            Rlgl.ActiveTextureSlot(LitShader.ShadowSlot);
            Rlgl.DisableTexture();
            Rlgl.ActiveTextureSlot(0);
        }
        Rlgl.DisableBackfaceCulling();
        foreach (var trail in _plan.Trails) TrailDrawer.Draw(trail, view);
        foreach (var effect in _plan.GlowParticles) _glow.Draw(effect, view);
        foreach (var text in _plan.Texts) _texts.Draw(text);
        Rlgl.EnableBackfaceCulling();
        ViewSetup.End(framebuffer.Width, framebuffer.Height);
    }

    public void Dispose()
    {
        _post?.Dispose();
        _shadowMap?.Dispose();
        _glow.Dispose();
        _blobs.Dispose();
        _batches.Dispose();
        _shader.Dispose();
        _textures.Dispose();
        _primitives.Dispose();
    }
}
