using System.Numerics;
using Raylib_cs;
using ZigzagKick.Engine.Desktop.Text;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>
/// Text standing in the world, centred on its object and readable from the object's -Z side:
/// glyph quads from the font atlas in the object's XY plane, lines <see cref="WorldText.Size"/> apart.
/// </summary>
internal sealed class WorldTextDrawer
{
    private readonly GameFont _font;
    private readonly TextLayout _layout = new();
    private readonly Func<int, float> _advance;

    public WorldTextDrawer(GameFont font)
    {
        _font = font;
        _advance = c => _font.Advance(c, _font.Font.BaseSize);
    }

    public void Draw(WorldText text)
    {
        _layout.Build(text.Text, null, _advance);
        var font = _font.Font;
        var pixel = text.Size / font.BaseSize;
        var lineHeight = font.BaseSize * TextDrawer.LineSpacing;
        var top = _layout.Lines.Count * lineHeight / 2f;

        Rlgl.DrawRenderBatchActive();
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(RaylibConvert.ToRaylib(Matrix4x4.CreateScale(pixel) * text.Transform.LocalToWorldMatrix));
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        var c = text.Color;
        Rlgl.Color4f(c.R, c.G, c.B, c.A);
        var y = top - (lineHeight - font.BaseSize) / 2f;
        // Indexed, not foreach: the list is held as an interface, whose enumerator would be allocated.
        var lines = _layout.Lines;
        for (var n = 0; n < lines.Count; n++)
        {
            var line = lines[n];
            var x = -line.Width / 2f;
            for (var i = line.Start; i < line.Start + line.Length; i++)
            {
                var codepoint = _layout.Codepoints[i];
                if (codepoint != ' ') Glyph(codepoint, x, y, font);
                x += _font.Advance(codepoint, font.BaseSize);
            }
            y -= lineHeight;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.PopMatrix();
        Rlgl.DrawRenderBatchActive();
    }

    // In atlas pixels: x grows to the reader's right (+X), y upwards, the pen at the line's top.
    private void Glyph(int codepoint, float penX, float penY, Font font)
    {
        var g = _font.Glyph(codepoint);
        var pad = font.GlyphPadding;
        var w = font.Texture.Width;
        var h = font.Texture.Height;
        var left = penX + g.OffsetX - pad;
        var right = left + g.Source.Width + 2 * pad;
        var topY = penY - g.OffsetY + pad;
        var bottomY = topY - g.Source.Height - 2 * pad;
        var u0 = (g.Source.X - pad) / w;
        var u1 = (g.Source.Right + pad) / w;
        var v0 = (g.Source.Y - pad) / h;
        var v1 = (g.Source.Bottom + pad) / h;
        Vertex(left, topY, u0, v0);
        Vertex(left, bottomY, u0, v1);
        Vertex(right, bottomY, u1, v1);
        Vertex(right, topY, u1, v0);
    }

    private static void Vertex(float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(x, y, 0f);
    }
}
