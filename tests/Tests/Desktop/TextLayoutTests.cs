/*
 * Checks how text is broken into lines, with a fixed advance of 10 per character in place of a
 * font. The cases cover wrapping at spaces, cutting words that are too wide, dropped control
 * characters, right-to-left text stored in visual order, and the reported width.
 */
using ZigzagKick.Engine.Desktop.Text;

namespace ZigzagKick.Tests.Desktop;

public sealed class TextLayoutTests
{
    // Every character is 10 units wide, so widths read as character counts.
    private static List<string> Lines(string text, float? maxWidth)
    {
        var layout = new TextLayout();
        layout.Build(text, maxWidth, _ => 10f);
        // A line is a range of indexes into the layout's code points, not into the string, so its
        // text is rebuilt from those.
        return layout.Lines.Select(l => string.Concat(Enumerable.Range(l.Start, l.Length).Select(i => char.ConvertFromUtf32(layout.Codepoints[i])))).ToList();
    }

    /// <summary>
    /// At 90, "kick the" takes 80 and adding " ball" would make 130, so it wraps. At 40, "kick"
    /// fits exactly: the limit is inclusive.
    /// </summary>
    [Theory]
    [InlineData("kick the ball", null, new[] { "kick the ball" })]
    [InlineData("kick the ball", 90f, new[] { "kick the", "ball" })]
    [InlineData("kick the ball", 40f, new[] { "kick", "the", "ball" })]
    [InlineData("zigzagging", 40f, new[] { "zigz", "aggi", "ng" })]
    [InlineData("one\ntwo three", 90f, new[] { "one", "two three" })]
    [InlineData("a\u200Cb\u200Fc\r", null, new[] { "abc" })]
    public void LeftToRightText_FillsLinesFromTheStart(string text, float? width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void PersianText_InVisualOrder_PutsItsFirstWordsOnTheTopLine()
    {
        // Stored right to left as seen: the first word read ("ﺎﻔﻄﻟ") is at the end.
        const string text = "!ﻦﯿﺷ ﻞﺻﻭ ﺖﻧﺮﺘﻨﯾﺍ ﻪﺑ ﺎﻔﻄﻟ";

        // Lines fill from the string's end: the last two words take 70, and the next would make
        // 150, over 130.
        Assert.Equal(["ﻪﺑ ﺎﻔﻄﻟ", "ﻞﺻﻭ ﺖﻧﺮﺘﻨﯾﺍ", "!ﻦﯿﺷ"], Lines(text, 130f));
    }

    /// <summary>
    /// A word is cut only when it alone exceeds the width: ten letters fit 100 but not 40.
    /// </summary>
    [Theory]
    [InlineData("kick the ball", 40f, false)]
    [InlineData("zigzagging", 40f, true)]
    [InlineData("zigzagging", 100f, false)]
    [InlineData("ﻪﺑ ﺎﻔﻄﻟ", 30f, true)]
    public void WordWiderThanTheLine_IsCut_AndTheLayoutSaysSo(string text, float width, bool cut)
    {
        var layout = new TextLayout();
        layout.Build(text, width, _ => 10f);

        Assert.Equal(cut, layout.CutWords);
    }

    [Fact]
    public void Width_IsTheWidestLine()
    {
        var layout = new TextLayout();
        layout.Build("ab\nabcd", null, _ => 10f);

        Assert.Equal(40f, layout.Width);
    }
}
