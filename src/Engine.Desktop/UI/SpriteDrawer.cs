using System.Drawing;
using System.Numerics;
using Raylib_cs;
using ZigzagKick.Engine.UI;
using Rectangle = Raylib_cs.Rectangle;

namespace ZigzagKick.Engine.Desktop.UI;

/// <summary>
/// Draws sprites: a picture that came as PNG or JPEG bytes, or one of the few looks drawn in code for the
/// game's named sprites ("ball"). A sprite it cannot show is reported once and left to the image's colour box.
/// </summary>
internal sealed class SpriteDrawer(Action<string> warn) : IDisposable
{
    public const string Ball = "ball";

    // Pictures kept on the graphics card; past this many the cache starts again, so changing pictures cannot pile up.
    private const int MaxPictures = 32;

    private static readonly Raylib_cs.Color BallPatches = new(28, 32, 40, 255);

    private readonly Dictionary<Sprite, Texture2D> _pictures = [];
    private readonly HashSet<string> _reported = [];

    /// <summary>Draws the sprite filling <paramref name="rect"/>, tinted; false when it has nothing to show.</summary>
    public bool TryDraw(Sprite sprite, RectangleF rect, Raylib_cs.Color tint)
    {
        if (sprite.EncodedImage is { } bytes) return TryDrawPicture(sprite, bytes, rect, tint);
        if (string.Equals(sprite.Name, Ball, StringComparison.OrdinalIgnoreCase))
        {
            DrawBall(rect, tint);
            return true;
        }
        Report(sprite.Name, $"There is no sprite named '{sprite.Name}'; its image is drawn as a plain box.");
        return false;
    }

    private bool TryDrawPicture(Sprite sprite, byte[] bytes, RectangleF rect, Raylib_cs.Color tint)
    {
        if (!_pictures.TryGetValue(sprite, out var texture))
        {
            if (_pictures.Count >= MaxPictures) UnloadPictures();
            texture = Load(bytes);
            _pictures[sprite] = texture;
            if (texture.Id == 0) Report(sprite.Name, $"The picture of sprite '{sprite.Name}' is not a PNG or JPEG that can be read.");
        }
        if (texture.Id == 0) return false;
        var source = new Rectangle(0f, 0f, texture.Width, texture.Height);
        Raylib.DrawTexturePro(texture, source, new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0f, tint);
        return true;
    }

    private static Texture2D Load(byte[] bytes)
    {
        var kind = bytes switch
        {
            [0x89, (byte)'P', (byte)'N', (byte)'G', ..] => ".png",
            [0xFF, 0xD8, 0xFF, ..] => ".jpg",
            _ => null,
        };
        if (kind is null) return default;
        var image = Raylib.LoadImageFromMemory(kind, bytes);
        if (image.Width == 0) return default;
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    // A ball in the image's colour with dark patches: one in the middle, five cut by the edge.
    private static void DrawBall(RectangleF rect, Raylib_cs.Color tint)
    {
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        var radius = MathF.Min(rect.Width, rect.Height) / 2f;
        var patches = BallPatches with { A = tint.A };
        Raylib.DrawCircleV(centre, radius, tint);
        Raylib.DrawPoly(centre, 5, radius * 0.34f, -90f, patches);
        for (var k = 0; k < 5; k++)
        {
            var degrees = -90f + 36f + 72f * k;
            var radians = degrees * MathF.PI / 180f;
            var at = centre + new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * radius * 0.8f;
            Raylib.DrawPoly(at, 5, radius * 0.2f, degrees, patches);
        }
        Raylib.DrawRing(centre, radius * 0.94f, radius, 0f, 360f, 48, patches with { A = (byte)(tint.A / 3) });
    }

    private void Report(string name, string message)
    {
        if (_reported.Add(name)) warn(message);
    }

    private void UnloadPictures()
    {
        foreach (var texture in _pictures.Values)
            if (texture.Id != 0) Raylib.UnloadTexture(texture);
        _pictures.Clear();
    }

    public void Dispose() => UnloadPictures();
}
