using System.Drawing;
using System.Numerics;
using Raylib_cs;
using ZigzagKick.Engine.Desktop.Rendering;
using GameColor = ZigzagKick.Engine.Rendering.Color;

namespace ZigzagKick.Engine.Desktop.Text;

public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>How a block of text is placed in its rectangle.</summary>
public readonly record struct TextStyle(
    float Size,
    GameColor Color,
    HorizontalAlign Horizontal = HorizontalAlign.Left,
    VerticalAlign Vertical = VerticalAlign.Top,
    bool Wrap = false);

/// <summary>
/// Measures and draws text in window pixels with the game font. Glyphs are drawn exactly as
/// stored, left to right (the Persian texts come shaped and in visual order). One layout is
/// reused, so drawing every frame allocates nothing.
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

    /// <summary>The size of the laid-out block; pass <paramref name="maxWidth"/> to measure wrapped text.</summary>
    public SizeF Measure(string text, float size, float? maxWidth = null)
    {
        Layout(text, size, maxWidth);
        return new SizeF(_layout.Width, _layout.Lines.Count * size * LineSpacing);
    }

    public void Draw(string text, RectangleF area, TextStyle style)
    {
        if (text.Length == 0 || style.Size <= 0f) return;
        Layout(text, style.Size, style.Wrap ? area.Width : null);
        var lineHeight = style.Size * LineSpacing;
        var blockHeight = _layout.Lines.Count * lineHeight;
        var y = style.Vertical switch
        {
            VerticalAlign.Middle => area.Y + (area.Height - blockHeight) / 2f,
            VerticalAlign.Bottom => area.Bottom - blockHeight,
            _ => area.Y,
        };
        // Centre the glyphs in their taller line box.
        y += (lineHeight - style.Size) / 2f;
        var tint = RaylibConvert.ToRaylib(style.Color);
        // Indexed, not foreach: the list is held as an interface, whose enumerator would be allocated.
        var lines = _layout.Lines;
        for (var n = 0; n < lines.Count; n++)
        {
            var line = lines[n];
            var x = style.Horizontal switch
            {
                HorizontalAlign.Center => area.X + (area.Width - line.Width) / 2f,
                HorizontalAlign.Right => area.Right - line.Width,
                _ => area.X,
            };
            DrawLine(line, new Vector2(x, y), style.Size, tint);
            y += lineHeight;
        }
    }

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
        _layout.Build(text, maxWidth, _advance);
    }
}
