using System.Numerics;
using GameColor = ZigzagKick.Engine.Rendering.Color;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>Crossings from the engine's types to raylib's.</summary>
internal static class RaylibConvert
{
    public static Raylib_cs.Color ToRaylib(GameColor c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>Raylib keeps matrices transposed relative to System.Numerics (column vectors).</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 numerics) => Matrix4x4.Transpose(numerics);

    public static Vector3 Rgb(GameColor c) => new(c.R, c.G, c.B);

    public static Vector4 Rgba(GameColor c) => new(c.R, c.G, c.B, c.A);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
