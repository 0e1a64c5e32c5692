using Raylib_cs;
using RectangleF = System.Drawing.RectangleF;

namespace ZigzagKick.Engine.Desktop.Text;

/// <summary>Where one glyph lies in the font atlas and how it sits on the line, at the font's base size.</summary>
internal readonly record struct GlyphMetrics(RectangleF Source, float OffsetX, float OffsetY, float Advance);

/// <summary>
/// The glyphs a font really has, by codepoint. Raylib keeps an empty entry for a requested
/// character the file lacks; those are left out here so they show as '?' instead of nothing.
/// </summary>
internal sealed class GlyphTable
{
    public const int MissingGlyph = '?';

    private readonly Dictionary<int, GlyphMetrics> _glyphs = [];

    public unsafe GlyphTable(GlyphInfo* glyphs, Rectangle* recs, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var info = glyphs[i];
            var rect = recs[i];
            if (info.AdvanceX == 0 && rect.Width == 0) continue;
            var advance = info.AdvanceX != 0 ? info.AdvanceX : rect.Width;
            _glyphs[info.Value] = new GlyphMetrics(new RectangleF(rect.X, rect.Y, rect.Width, rect.Height), info.OffsetX, info.OffsetY, advance);
        }
    }

    public int Count => _glyphs.Count;

    public bool Has(int codepoint) => _glyphs.ContainsKey(codepoint);

    /// <summary>The codepoint to draw: itself when the font has it, else '?'.</summary>
    public int Resolve(int codepoint) => _glyphs.ContainsKey(codepoint) ? codepoint : MissingGlyph;

    public GlyphMetrics this[int codepoint] =>
        _glyphs.TryGetValue(codepoint, out var glyph) || _glyphs.TryGetValue(MissingGlyph, out glyph) ? glyph : default;
}
