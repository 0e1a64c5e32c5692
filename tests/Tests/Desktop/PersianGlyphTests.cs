/*
 * Checks the default font's glyph lookup: Has for each character of a shaped text, and Resolve for
 * one character the font lacks and one it holds.
 */
using ZigzagKick.Engine.Desktop.Text;

namespace ZigzagKick.Tests.Desktop;

/// <summary>The game font really holds the characters of the shaped Persian texts (no boxes, no '?').</summary>
public sealed class PersianGlyphTests
{
    /// <summary>
    /// The letters are presentation forms, already joined, so the font needs these codepoints and
    /// not just the basic Arabic letters.
    /// </summary>
    private const string PleaseConnect = "!ﻦﯿﺷ ﻞﺻﻭ ﺖﻧﺮﺘﻨﯾﺍ ﻪﺑ ﺎﻔﻄﻟ";

    [Fact]
    public void DefaultFont_HasEveryCharacterOfAShapedPersianText()
    {
        var log = new List<string>();
        var raster = FontRaster.Create(null, log.Add);

        Assert.NotNull(raster);
        Assert.Empty(log);
        var missing = PleaseConnect.EnumerateRunes().Where(r => !raster.Glyphs.Has(r.Value)).Select(r => $"U+{r.Value:X4}");
        Assert.Empty(missing);
    }

    [Fact]
    public void CharacterTheFontLacks_IsDrawnAsQuestionMark()
    {
        var raster = FontRaster.Create(null, _ => { })!;

        // U+E000 is in the private use area, which has no standard characters.
        Assert.Equal('?', raster.Glyphs.Resolve(0xE000));
        Assert.Equal(0xFEE6, raster.Glyphs.Resolve(0xFEE6));
    }
}
