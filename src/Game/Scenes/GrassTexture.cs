using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// A near-white picture of turf, made in code: fine speckles and blade streaks that the material's colour tints.
/// The same every run (no random source), so screenshots and replays agree.
/// </summary>
internal static class GrassTexture
{
    private const int Size = 64;

    public static TextureData Create()
    {
        var texture = new TextureData(Size, Size);
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var speckle = Hash(x, y) * 0.09f;
                // Short streaks down the picture, like blades lying the same way.
                var blade = Hash(x, y / 4) * 0.06f;
                var v = 1f - speckle - blade;
                texture.SetPixel(x, y, new Color(v, v * 1.01f > 1f ? 1f : v * 1.01f, v));
            }
        return texture;
    }

    // A small integer hash to 0..1.
    private static float Hash(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFF) / 65535f;
    }
}
