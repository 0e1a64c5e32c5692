namespace ZigzagKick.Engine.Rendering;

/// <summary>
/// A picture made in code for a <see cref="Material"/>: RGBA pixels, row by row from the top-left corner.
/// The window uploads it once and again after each <see cref="Changed"/>.
/// </summary>
public sealed class TextureData
{
    public TextureData(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A texture is at least 1 x 1, not {width} x {height}.");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes per pixel: red, green, blue, alpha.</summary>
    public byte[] Pixels { get; }

    /// <summary>Smooth (bilinear, mipmapped) sampling; off gives crisp blocks for pixel-art patterns.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Bumped by <see cref="Changed"/>, so the window knows to upload the pixels again.</summary>
    public int Version { get; private set; }

    /// <summary>A texture of <paramref name="colors"/>, given row by row from the top-left corner.</summary>
    public static TextureData FromColors(int width, int height, ReadOnlySpan<Color> colors)
    {
        var texture = new TextureData(width, height);
        if (colors.Length != width * height)
            throw new ArgumentException($"A {width} x {height} texture needs {width * height} colours, not {colors.Length}.", nameof(colors));
        for (var i = 0; i < colors.Length; i++) texture.SetPixel(i % width, i / width, colors[i]);
        return texture;
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
    }

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    /// <summary>Call after writing to <see cref="Pixels"/> or <see cref="SetPixel"/> once the picture is shown.</summary>
    public void Changed() => Version++;

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
