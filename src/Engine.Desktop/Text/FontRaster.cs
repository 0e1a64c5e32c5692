using Raylib_cs;
using ZigzagKick.Engine.Desktop.Rendering;

namespace ZigzagKick.Engine.Desktop.Text;

/// <summary>
/// A font file rasterised into an atlas image in main memory. Making one needs no GL context,
/// so it runs on a worker while the window opens; <see cref="GameFont.Load"/> uploads it.
/// </summary>
public sealed unsafe class FontRaster
{
    internal const int Padding = 4;
    internal const int RowPacking = 0;
    // Atlas heights are kept to whole bands, so the mipmap chain halves evenly for several levels.
    private const int HeightStep = 256;

    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private readonly int _count;
    private readonly Image _atlas;

    private FontRaster(string path, GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas, TimeSpan time)
    {
        Path = path;
        _glyphs = glyphs;
        _recs = recs;
        _count = count;
        _atlas = atlas;
        Time = time;
        Glyphs = new GlyphTable(glyphs, recs, count);
    }

    public string Path { get; }

    public TimeSpan Time { get; }

    /// <summary>The characters the file really has.</summary>
    internal GlyphTable Glyphs { get; }

    /// <summary>
    /// Finds the font and rasterises the game's character set. A requested file that cannot be
    /// used gives way to DejaVu Sans; null, after a log line, when no usable file is left.
    /// </summary>
    public static FontRaster? Create(string? requestedPath, Action<string> log)
    {
        var path = FontLocator.Locate(requestedPath, File.Exists, FontLocator.AskFontconfig, log);
        if (path is null) return null;
        var raster = Rasterize(path, log, out var problem);
        if (raster is null && path == requestedPath)
        {
            log($"Font file '{path}' cannot be used ({problem}); looking for DejaVu Sans instead.");
            path = FontLocator.Locate(null, File.Exists, FontLocator.AskFontconfig, log);
            if (path is null) return null;
            raster = Rasterize(path, log, out problem);
        }
        if (raster is null) log($"Font file '{path}' cannot be used ({problem}): using raylib's built-in font, which has no Persian letters.");
        return raster;
    }

    private static FontRaster? Rasterize(string path, Action<string> log, out string problem)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
        if (FontFileCheck.FindProblem(data) is { } found)
        {
            problem = found;
            return null;
        }
        var codepoints = FontCodepoints.All();
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, GameFont.AtlasSize, wanted, codepoints.Length, FontType.Default);
        if (glyphs is null)
        {
            problem = "the rasteriser could not read it";
            return null;
        }
        Rectangle* recs;
        var packed = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, GameFont.AtlasSize, Padding, RowPacking);
        var atlas = CoverageOf(packed, GlyphRows(packed, recs, codepoints.Length));
        Raylib.UnloadImage(packed);
        ReleaseGlyphImages(glyphs, codepoints.Length);
        // Mipmaps keep small texts smooth when the large atlas is scaled down; made here, on
        // the CPU, they cost the window nothing (the GPU path stalls the first frame).
        Raylib.ImageMipmaps(ref atlas);
        problem = "";
        return new FontRaster(path, glyphs, recs, codepoints.Length, atlas, clock.Elapsed);
    }

    /// <summary>The atlas in main memory, until it is uploaded.</summary>
    internal Image Atlas => _atlas;

    /// <summary>Where each requested character lies in the atlas, in request order.</summary>
    internal ReadOnlySpan<Rectangle> Places => new(_recs, _count);

    // Raylib sizes the atlas as a square, and the game's glyphs fill its top three fifths: the empty rows below them
    // are left out before the mipmaps are made, so neither the image nor the texture carries them. The glyphs keep
    // their places, so every text is drawn from the same texels as from the square atlas.
    private static int GlyphRows(Image atlas, Rectangle* recs, int count)
    {
        var bottom = 0f;
        for (var i = 0; i < count; i++) bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height + Padding);
        return Math.Min(atlas.Height, ((int)MathF.Ceiling(bottom) + HeightStep - 1) / HeightStep * HeightStep);
    }

    // Raylib's atlas is gray and alpha with the gray all white: its alpha, the glyphs' coverage, is all it says. Kept
    // alone, one byte a texel, it halves the image and the texture; the texture is read back as white with that alpha.
    private static Image CoverageOf(Image grayAlpha, int rows)
    {
        var texels = grayAlpha.Width * rows;
        var coverage = (byte*)Raylib.MemAlloc((uint)texels);
        var source = (byte*)grayAlpha.Data;
        for (var i = 0; i < texels; i++) coverage[i] = source[i * 2 + 1];
        return new Image { Data = coverage, Width = grayAlpha.Width, Height = rows, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    // Each glyph's own bitmap was only needed to pack the atlas; texts are drawn from the atlas alone.
    private static void ReleaseGlyphImages(GlyphInfo* glyphs, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
    }

    internal Font Upload()
    {
        var atlas = _atlas;
        if (!GlTextures.Available) atlas = GrayAlphaOf(atlas);
        var texture = Raylib.LoadTextureFromImage(atlas);
        if (GlTextures.Available) GlTextures.ReadAsCoverage(texture.Id);
        Raylib.UnloadImage(atlas);
        return new Font
        {
            BaseSize = GameFont.AtlasSize,
            GlyphCount = _count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = _recs,
            Glyphs = _glyphs,
        };
    }

    // Where the texture cannot be told to read its one channel as alpha, it is uploaded in raylib's own gray and alpha.
    internal static Image GrayAlphaOf(Image coverage)
    {
        var bytes = 0;
        for (int level = 0, w = coverage.Width, h = coverage.Height; level < coverage.Mipmaps; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            bytes += w * h;
        var grayAlpha = (byte*)Raylib.MemAlloc((uint)bytes * 2);
        var source = (byte*)coverage.Data;
        for (var i = 0; i < bytes; i++)
        {
            grayAlpha[i * 2] = 255;
            grayAlpha[i * 2 + 1] = source[i];
        }
        Raylib.UnloadImage(coverage);
        return coverage with { Data = grayAlpha, Format = PixelFormat.UncompressedGrayAlpha };
    }
}
