using ZigzagKick.Engine.Desktop.Text;

namespace ZigzagKick.Tests.Desktop;

/// <summary>Typed Persian is drawn joined and right to left, over the game's own font file; what was typed is left as it is.</summary>
public sealed class TextShaperTests : IDisposable
{
    private readonly TextShaper _shaper = TextShaper.Create(File.ReadAllBytes(FontLocator.DefaultPath), out _)!;

    public void Dispose() => _shaper.Dispose();

    private string Drawn(string typed) => _shaper.Shape(typed)?.Drawn ?? typed;

    private static string Codes(string text) => string.Join(' ', text.EnumerateRunes().Select(r => $"{r.Value:X4}"));

    // Expected forms are written as code points, left to right as drawn; a letter standing alone is drawn as itself.
    [Theory]
    [InlineData("بین", "FEE6 FBFF FE91")]                             // beh initial, farsi yeh medial, noon final
    [InlineData("کتاب", "0628 FE8E FE98 FB90")]                        // keheh initial, teh medial, alef final, beh alone
    [InlineData("لا", "FEFB")]                                          // lam-alef on its own
    [InlineData("سلام", "0645 FEFC FEB3")]                               // seen initial, lam-alef final, meem alone
    [InlineData("می\u200Cروم", "0645 0648 0631 200C FBFD FEE3")]          // the non-joiner parts the two halves of a word
    [InlineData("با 2 توپ", "067E FEEE FE97 0020 0032 0020 FE8E FE91")]   // a number inside a Persian run
    [InlineData("با ۱۲ توپ", "067E FEEE FE97 0020 06F1 06F2 0020 FE8E FE91")] // several digits keep their order
    [InlineData("بازی Zig Kick", "005A 0069 0067 0020 004B 0069 0063 006B 0020 06CC 0632 FE8E FE91")] // Latin words inside Persian
    [InlineData("I love فوتبال", "0049 0020 006C 006F 0076 0065 0020 0644 FE8E FE92 FE97 FEEE FED3")] // Persian inside Latin
    [InlineData("(سلام)", "0028 0645 FEFC FEB3 0029")]                   // brackets turn round with the text
    [InlineData("بین\nکتاب", "FEE6 FBFF FE91 000A 0628 FE8E FE98 FB90")] // each line on its own
    public void TypedPersian_IsDrawnJoined_RightToLeft_WithNumbersAndLatinLeftToRight(string typed, string drawn) =>
        Assert.Equal(drawn, Codes(Drawn(typed)));

    [Theory]
    [InlineData("Kick the ball 42")]
    [InlineData("!ﻦﯿﺷ ﻞﺻﻭ ﺖﻧﺮﺘﻨﯾﺍ ﻪﺑ ﺎﻔﻄﻟ")] // the game's own texts come shaped already
    [InlineData("")]
    public void LatinAndAlreadyShapedTexts_AreDrawnAsStored(string text) => Assert.Null(_shaper.Shape(text));

    [Fact]
    public void EveryDrawnCharacter_IsInTheLoadedFont()
    {
        var raster = FontRaster.Create(null, _ => { })!;
        var typed = "پژوهش گچ کوچک یک لا لأ لإ لآ ئ ؤ ۀ";

        var missing = Drawn(typed).EnumerateRunes().Where(r => !raster.Glyphs.Has(r.Value)).Select(r => $"U+{r.Value:X4}");

        Assert.Empty(missing);
    }

    // Every drawn character is 10 wide: "با 2 توپ" is drawn as پ و ت ␠ 2 ␠ ا ب from the left.
    [Theory]
    [InlineData("با 2 توپ", 0, 80f)]   // before the first letter read: at the right end
    [InlineData("با 2 توپ", 1, 70f)]   // between beh and alef
    [InlineData("با 2 توپ", 3, 40f)]   // before the number: its left edge
    [InlineData("با 2 توپ", 8, 0f)]    // after the last letter read: at the left end
    [InlineData("لا", 1, 5f)]          // between lam and alef: half way into their ligature
    [InlineData("I love فوتبال", 2, 20f)]
    [InlineData("I love فوتبال", 13, 70f)] // after the Persian word's last letter, its left end
    public void Caret_StandsBetweenTheLettersItIsTypedBetween(string typed, int index, float x) =>
        Assert.Equal(x, _shaper.Shape(typed)!.CaretOffset(index, _ => 10f));

    [Fact]
    public void ATextShapedBefore_IsDrawnAndMeasuredWithoutAllocating()
    {
        var typed = "با ۱۲ توپ";
        Func<int, float> advance = _ => 10f;
        var first = _shaper.Shape(typed)!;
        first.CaretOffset(3, advance);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = _shaper.Shape(typed);
        again!.CaretOffset(3, advance);
        _shaper.Shape("Kick the ball");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(first, again);
        Assert.Equal(0, allocated);
    }
}
