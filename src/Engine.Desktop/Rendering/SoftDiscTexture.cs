using Raylib_cs;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>A small round texture fading from the centre outwards, for blob shadows and glowing particles.</summary>
internal static class SoftDiscTexture
{
    public static Texture2D Create(Raylib_cs.Color inner, Raylib_cs.Color outer)
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, inner, outer);
        Raylib.ImageMipmaps(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
