using Raylib_cs;

namespace ZigzagKick.Tests.Desktop;

/// <summary>A saved screenshot's pixels, read with raylib's image loader (which needs no window).</summary>
internal sealed class PngPixels : IDisposable
{
    private readonly Image _image;

    public PngPixels(string path)
    {
        _image = Raylib.LoadImage(path);
        if (_image.Width == 0) throw new InvalidDataException($"'{path}' is not a readable PNG.");
    }

    public int Width => _image.Width;

    public int Height => _image.Height;

    public Color this[int x, int y] => Raylib.GetImageColor(_image, x, y);

    /// <summary>The share of pixels in a square around (x, y) that satisfy <paramref name="test"/>.</summary>
    public double ShareAround(int x, int y, int half, Func<Color, bool> test)
    {
        int hits = 0, total = 0;
        for (var j = y - half; j <= y + half; j++)
            for (var i = x - half; i <= x + half; i++)
            {
                total++;
                if (test(this[i, j])) hits++;
            }
        return hits / (double)total;
    }

    public void Dispose() => Raylib.UnloadImage(_image);
}
