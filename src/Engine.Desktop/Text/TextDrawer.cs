using System.Drawing;
using System.Numerics;
using System.Text;
using Raylib_cs;
using ZigzagKick.Engine.Desktop.Rendering;
using ZigzagKick.Engine.UI;
using GameColor = ZigzagKick.Engine.Rendering.Color;

namespace ZigzagKick.Engine.Desktop.Text;

/// <summary>How a block of text is placed in its rectangle.</summary>
public readonly record struct TextStyle(
    float Size,
    GameColor Color,
    HorizontalAlignment Horizontal = HorizontalAlignment.Left,
    VerticalAlignment Vertical = VerticalAlignment.Top,
    bool Wrap = false);

/// <summary>
/// Measures and draws text in window pixels with the game font. Glyphs are drawn left to right as
/// stored (the game's Persian texts come shaped and in visual order), except typed Persian, which
/// the font's shaper joins and orders first. One layout is reused and shaped forms are kept, so
/// drawing every frame allocates nothing.
/// </summary>
public sealed class TextDrawer
{
    /// <summary>Line height as a multiple of the text size.</summary>
    public const float LineSpacing = 1.2f;

    private readonly TextLayout _layout = new();
    private readonly Func<int, float> _advance;
    private float _size;

    public TextDrawer(GameFont font)
    {
        Font = font;
        _advance = codepoint => Font.Advance(codepoint, _size);
    }

    public GameFont Font { get; }

    /// <summary>
    /// Whether the text at <paramref name="size"/> fits <paramref name="area"/>: no line wider than it, the glyphs
    /// of every line inside its height and, when wrapping, no word cut between its characters.
    /// </summary>
    public bool Fits(string text, float size, SizeF area, bool wrap)
    {
        Layout(text, size, wrap ? area.Width : null);
        // A hair of slack: a label sized to its text exactly must still count as fitting.
        if (_layout.CutWords || _layout.Width > area.Width + 0.01f) return false;
        // The last line needs only its glyphs' height, not the gap below it.
        var height = _layout.Lines.Count * size * LineSpacing - (LineSpacing - 1f) * size;
        return height <= area.Height;
    }

    public void Draw(string text, RectangleF area, TextStyle style)
    {
        if (text.Length == 0 || style.Size <= 0f) return;
        Layout(text, style.Size, style.Wrap ? area.Width : null);
        var lineHeight = style.Size * LineSpacing;
        var y = FirstLineTop(area, style, _layout.Lines.Count);
        var tint = RaylibConvert.ToRaylib(style.Color);
        // Indexed, not foreach: the list is held as an interface, whose enumerator would be allocated.
        var lines = _layout.Lines;
        for (var n = 0; n < lines.Count; n++)
        {
            var line = lines[n];
            DrawLine(line, new Vector2(LineLeft(area, style, line.Width), y), style.Size, tint);
            y += lineHeight;
        }
    }

    /// <summary>
    /// The top of the caret standing before character <paramref name="index"/> of a one-line text drawn with
    /// <paramref name="style"/> (wrapping aside); the caret is as tall as the text size.
    /// </summary>
    public Vector2 CaretPosition(string text, int index, RectangleF area, TextStyle style)
    {
        Layout(text, style.Size, maxWidth: null);
        var x = LineLeft(area, style, _layout.Width);
        if (Font.Shape(text) is { } shaped) return new Vector2(x + shaped.CaretOffset(index, _advance), FirstLineTop(area, style, 1));
        foreach (var rune in text.AsSpan(0, Math.Clamp(index, 0, text.Length)).EnumerateRunes())
            if (!TextLayout.IsInvisible(rune.Value) && rune != new Rune('\n')) x += Font.Advance(rune.Value, style.Size);
        return new Vector2(x, FirstLineTop(area, style, 1));
    }

    // Where the glyphs of the first line start: the block is placed by its line boxes, the glyphs centred in theirs.
    private static float FirstLineTop(RectangleF area, TextStyle style, int lineCount)
    {
        var lineHeight = style.Size * LineSpacing;
        var blockHeight = lineCount * lineHeight;
        var y = style.Vertical switch
        {
            VerticalAlignment.Middle => area.Y + (area.Height - blockHeight) / 2f,
            VerticalAlignment.Bottom => area.Bottom - blockHeight,
            _ => area.Y,
        };
        return y + (lineHeight - style.Size) / 2f;
    }

    private static float LineLeft(RectangleF area, TextStyle style, float lineWidth) => style.Horizontal switch
    {
        HorizontalAlignment.Center => area.X + (area.Width - lineWidth) / 2f,
        HorizontalAlignment.Right => area.Right - lineWidth,
        _ => area.X,
    };

    private void DrawLine(TextLine line, Vector2 pen, float size, Raylib_cs.Color tint)
    {
        var codepoints = _layout.Codepoints;
        for (var i = line.Start; i < line.Start + line.Length; i++)
        {
            var c = codepoints[i];
            if (c != ' ') Raylib.DrawTextCodepoint(Font.Font, Font.Resolve(c), new Vector2(pen.X, MathF.Round(pen.Y)), size, tint);
            pen.X += Font.Advance(c, size);
        }
    }

    private void Layout(string text, float size, float? maxWidth)
    {
        _size = size;
        _layout.Build(Font.Shape(text)?.Drawn ?? text, maxWidth, _advance);
    }
}
