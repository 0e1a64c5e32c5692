using Raylib_cs;

namespace ZigzagKick.Engine.Desktop.Text;

/// <summary>
/// A font file rasterised into an atlas image in main memory. Making one needs no GL context,
/// so it runs on a worker while the window opens; <see cref="GameFont.Load"/> uploads it.
/// </summary>
public sealed unsafe class FontRaster
{
    private const int Padding = 4;

    private FontRaster(string path, GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas, TimeSpan time)
    {
        Path = path;
        Glyphs = glyphs;
        Recs = recs;
        Count = count;
        Atlas = atlas;
        Time = time;
    }

    public string Path { get; }

    public TimeSpan Time { get; }

    internal GlyphInfo* Glyphs { get; }

    internal Rectangle* Recs { get; }

    internal int Count { get; }

    internal Image Atlas { get; }

    /// <summary>Finds the font and rasterises the game's character set; null, after a log line, when there is no usable file.</summary>
    public static FontRaster? Create(string? requestedPath, Action<string> log)
    {
        var path = FontLocator.Locate(requestedPath, File.Exists, FontLocator.AskFontconfig, log);
        if (path is null) return null;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Font file '{path}' could not be read ({e.Message}): using raylib's built-in font, which has no Persian letters.");
            return null;
        }
        var codepoints = FontCodepoints.All();
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, GameFont.AtlasSize, wanted, codepoints.Length, FontType.Default);
        if (glyphs is null)
        {
            log($"Font file '{path}' is not a font raylib can read: using raylib's built-in font, which has no Persian letters.");
            return null;
        }
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, GameFont.AtlasSize, Padding, 0);
        // Mipmaps keep small texts smooth when the large atlas is scaled down; made here, on
        // the CPU, they cost the window nothing (the GPU path stalls the first frame).
        Raylib.ImageMipmaps(ref atlas);
        return new FontRaster(path, glyphs, recs, codepoints.Length, atlas, clock.Elapsed);
    }

    internal Font Upload()
    {
        var texture = Raylib.LoadTextureFromImage(Atlas);
        Raylib.UnloadImage(Atlas);
        return new Font
        {
            BaseSize = GameFont.AtlasSize,
            GlyphCount = Count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = Recs,
            Glyphs = Glyphs,
        };
    }
}
