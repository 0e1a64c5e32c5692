using System.Drawing;
using System.Numerics;
using Raylib_cs;
using ZigzagKick.Engine.Input;
using ZigzagKick.Engine.Rendering;
using Rectangle = System.Drawing.Rectangle;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>
/// The camera's blur and saturation effects. When one is on, the scene is drawn into a texture
/// first, then blurred across, then down, with the saturation applied in the last pass.
/// </summary>
internal sealed class PostEffects : IDisposable
{
    private readonly Shader _shader;
    private readonly int _texelStep;
    private readonly int _radius;
    private readonly int _saturation;
    private RenderTexture2D _scene;
    private RenderTexture2D _across;

    public PostEffects()
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("post_vertex"), ShaderSource.Read("post_fragment"));
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("The post-effect shader did not compile.");
        _texelStep = Raylib.GetShaderLocation(_shader, "texelStep");
        _radius = Raylib.GetShaderLocation(_shader, "radius");
        _saturation = Raylib.GetShaderLocation(_shader, "saturation");
    }

    public static bool Wanted(Camera camera) =>
        (camera.BlurEnabled && camera.BlurSize > 0f) || (camera.SaturationEnabled && camera.Saturation < 0.999f);

    /// <summary>The texture to draw the scene into, sized to the viewport.</summary>
    public RenderTexture2D Target(Size size)
    {
        Ensure(ref _scene, size);
        Ensure(ref _across, size);
        return _scene;
    }

    /// <summary>
    /// Draws the scene texture into <paramref name="area"/> of the screen with the camera's effects; the blur's
    /// size is in canvas units, of a canvas <paramref name="canvasHeight"/> high.
    /// </summary>
    public void Present(Camera camera, Rectangle area, float canvasHeight)
    {
        var size = new Vector2(_scene.Texture.Width, _scene.Texture.Height);
        var radius = camera.BlurEnabled ? MathF.Max(0f, camera.BlurSize) * size.Y / canvasHeight : 0f;
        var saturation = camera.SaturationEnabled ? Math.Clamp(camera.Saturation, 0f, 2f) : 1f;
        var source = _scene;
        if (radius >= 0.5f)
        {
            Raylib.BeginTextureMode(_across);
            Pass(_scene.Texture, new Rectangle(0, 0, (int)size.X, (int)size.Y), new Vector2(1f / size.X, 0f), radius, 1f);
            Raylib.EndTextureMode();
            source = _across;
        }
        Pass(source.Texture, area, radius >= 0.5f ? new Vector2(0f, 1f / size.Y) : Vector2.Zero, radius, saturation);
    }

    private void Pass(Texture2D texture, Rectangle destination, Vector2 step, float radius, float saturation)
    {
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _texelStep, step, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _radius, radius, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _saturation, saturation, ShaderUniformDataType.Float);
        // Render textures are stored upside down.
        var flipped = new Raylib_cs.Rectangle(0, 0, texture.Width, -texture.Height);
        var target = new Raylib_cs.Rectangle(destination.X, destination.Y, destination.Width, destination.Height);
        Raylib.DrawTexturePro(texture, flipped, target, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    private static void Ensure(ref RenderTexture2D texture, Size size)
    {
        if (texture.Texture.Width == size.Width && texture.Texture.Height == size.Height) return;
        if (texture.Id != 0) Raylib.UnloadRenderTexture(texture);
        texture = Raylib.LoadRenderTexture(size.Width, size.Height);
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
    }

    public void Dispose()
    {
        if (_scene.Id != 0) Raylib.UnloadRenderTexture(_scene);
        if (_across.Id != 0) Raylib.UnloadRenderTexture(_across);
        Raylib.UnloadShader(_shader);
    }
}
