using System.Diagnostics;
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

    public TimeSpan LoadTime { get; private init; }

    /// <summary>Loads <paramref name="path"/> with the game's character set; on any failure says so once and uses the built-in font.</summary>
    public static GameFont Load(string? path, Action<string> log)
    {
        if (path is null) return new GameFont(Raylib.GetFontDefault(), owned: false);
        var clock = Stopwatch.StartNew();
        var codepoints = FontCodepoints.All();
        var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            log($"Font file '{path}' could not be loaded: using raylib's built-in font, which has no Persian letters.");
            return new GameFont(Raylib.GetFontDefault(), owned: false);
        }
        // Mipmaps keep small texts smooth when the large atlas is scaled down.
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return new GameFont(font, owned: true) { LoadTime = clock.Elapsed };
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
