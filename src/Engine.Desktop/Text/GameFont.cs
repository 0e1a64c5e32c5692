using System.Drawing;
using Raylib_cs;

namespace ZigzagKick.Engine.Desktop.Text;

/// <summary>Where one glyph lies in the font atlas and how it sits on the line, at the font's base size.</summary>
internal readonly record struct GlyphMetrics(RectangleF Source, float OffsetX, float OffsetY, float Advance);

/// <summary>
/// The font every text is drawn with: one TTF rasterised once at a generous size and scaled,
/// or raylib's built-in font when no file could be loaded.
/// </summary>
public sealed class GameFont : IDisposable
{
    /// <summary>Pixel size the atlas is rasterised at; smaller texts are scaled down from it.</summary>
    public const int AtlasSize = 64;

    private const int MissingGlyph = '?';

    private readonly Dictionary<int, GlyphMetrics> _glyphs = [];
    private readonly bool _owned;

    private GameFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        IndexGlyphs();
    }

    /// <summary>The raylib font, for drawing calls.</summary>
    public Font Font { get; }

    /// <summary>True when no TTF could be loaded and raylib's built-in Latin-only font stands in.</summary>
    public bool IsBuiltIn => !_owned;

    public int GlyphCount => _glyphs.Count;

    /// <summary>How long rasterising the font file took.</summary>
    public TimeSpan LoadTime { get; private init; }

    /// <summary>Makes the font from a raster prepared on a worker; null gives the built-in font. Needs the window's GL context.</summary>
    public static GameFont Load(FontRaster? raster, Action<string> log)
    {
        if (raster is null) return new GameFont(Raylib.GetFontDefault(), owned: false);
        var font = raster.Upload();
        if (!Raylib.IsFontValid(font))
        {
            log($"Font file '{raster.Path}' could not be loaded: using raylib's built-in font, which has no Persian letters.");
            return new GameFont(Raylib.GetFontDefault(), owned: false);
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new GameFont(font, owned: true) { LoadTime = raster.Time };
    }

    /// <summary>Extra space between characters: TTF advances need none, the small built-in font some.</summary>
    public float Spacing(float fontSize) => IsBuiltIn ? fontSize / 10f : 0f;

    public bool HasGlyph(int codepoint) => _glyphs.ContainsKey(codepoint);

    /// <summary>How far the pen moves after <paramref name="codepoint"/> at <paramref name="fontSize"/> pixels.</summary>
    public float Advance(int codepoint, float fontSize) =>
        Glyph(codepoint).Advance * fontSize / Font.BaseSize + Spacing(fontSize);

    /// <summary>A codepoint the font lacks is drawn as '?', as raylib does.</summary>
    internal GlyphMetrics Glyph(int codepoint) =>
        _glyphs.TryGetValue(codepoint, out var glyph) || _glyphs.TryGetValue(MissingGlyph, out glyph) ? glyph : default;

    private unsafe void IndexGlyphs()
    {
        var font = Font;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rect = font.Recs[i];
            var advance = info.AdvanceX != 0 ? info.AdvanceX : rect.Width;
            _glyphs[info.Value] = new GlyphMetrics(new RectangleF(rect.X, rect.Y, rect.Width, rect.Height), info.OffsetX, info.OffsetY, advance);
        }
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }
}
