using Raylib_cs;

namespace ZigzagKick.Engine.Desktop.Text;

/// <summary>
/// The font every text is drawn with: one TTF rasterised once at a generous size and scaled,
/// or raylib's built-in font when no file could be loaded.
/// </summary>
public sealed class GameFont : IDisposable
{
    /// <summary>Pixel size the atlas is rasterised at; smaller texts are scaled down from it.</summary>
    public const int AtlasSize = 64;

    private readonly GlyphTable _glyphs;
    private readonly bool _owned;
    // Typed Persian is rare and HarfBuzz is a library of its own: it is loaded the first time a text needs it.
    private readonly Lazy<TextShaper?>? _shaper;

    private unsafe GameFont(Font font, GlyphTable? glyphs, Lazy<TextShaper?>? shaper)
    {
        Font = font;
        _owned = glyphs is not null;
        _glyphs = glyphs ?? new GlyphTable(font.Glyphs, font.Recs, font.GlyphCount);
        _shaper = shaper;
    }

    /// <summary>The raylib font, for drawing calls.</summary>
    public Font Font { get; }

    /// <summary>True when no TTF could be loaded and raylib's built-in Latin-only font stands in.</summary>
    public bool IsBuiltIn => !_owned;

    /// <summary>Characters the font really has.</summary>
    public int GlyphCount => _glyphs.Count;

    /// <summary>
    /// The drawn form of typed Persian in <paramref name="text"/>; null when it is drawn as stored, and always with the
    /// built-in font, which has no Persian letters, or where the shaping library cannot be loaded.
    /// </summary>
    public ShapedText? Shape(string text) => TextShaper.NeedsShaping(text) ? _shaper?.Value?.Shape(text) : null;

    /// <summary>How long rasterising the font file took.</summary>
    public TimeSpan LoadTime { get; private init; }

    /// <summary>Makes the font from a raster prepared on a worker; null gives the built-in font. Needs the window's GL context.</summary>
    public static GameFont Load(FontRaster? raster, Action<string> log)
    {
        if (raster is null) return new GameFont(Raylib.GetFontDefault(), glyphs: null, shaper: null);
        var font = raster.Upload();
        if (!Raylib.IsFontValid(font))
        {
            log($"Font file '{raster.Path}' could not be loaded: using raylib's built-in font, which has no Persian letters.");
            return new GameFont(Raylib.GetFontDefault(), glyphs: null, shaper: null);
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        var path = raster.Path;
        return new GameFont(font, raster.Glyphs, new Lazy<TextShaper?>(() => LoadShaper(path, log))) { LoadTime = raster.Time };
    }

    // Over the same file the atlas was made from.
    private static TextShaper? LoadShaper(string path, Action<string> log)
    {
        string problem;
        try
        {
            if (TextShaper.Create(File.ReadAllBytes(path), out problem) is { } shaper) return shaper;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        log($"Text shaping is not available ({problem}): typed Persian shows its letters unjoined.");
        return null;
    }

    /// <summary>Extra space between characters: TTF advances need none, the small built-in font some.</summary>
    public float Spacing(float fontSize) => IsBuiltIn ? fontSize / 10f : 0f;

    public bool HasGlyph(int codepoint) => _glyphs.Has(codepoint);

    /// <summary>The codepoint to draw for <paramref name="codepoint"/>: itself, or '?' when the font lacks it.</summary>
    public int Resolve(int codepoint) => _glyphs.Resolve(codepoint);

    /// <summary>How far the pen moves after <paramref name="codepoint"/> at <paramref name="fontSize"/> pixels.</summary>
    public float Advance(int codepoint, float fontSize) =>
        _glyphs[codepoint].Advance * fontSize / Font.BaseSize + Spacing(fontSize);

    internal GlyphMetrics Glyph(int codepoint) => _glyphs[codepoint];

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
        if (_shaper is { IsValueCreated: true }) _shaper.Value?.Dispose();
    }
}
