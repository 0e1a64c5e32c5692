using System.Drawing;
using Raylib_cs;
using ZigzagKick.Engine.Desktop.Rendering;
using ZigzagKick.Engine.Desktop.Text;
using ZigzagKick.Engine.UI;
using Rectangle = Raylib_cs.Rectangle;

namespace ZigzagKick.Engine.Desktop.UI;

/// <summary>
/// The focused input field's caret: a bar as tall as its text, at the caret index. It blinks, and shows steadily
/// again from the moment the field is focused, typed into or the caret moves, so typing never hides it.
/// </summary>
internal sealed class CaretDrawer(TextDrawer text)
{
    public const double BlinkSeconds = 0.53;

    private InputField? _field;
    private string _text = "";
    private int _index;
    private double _steadySince;

    public void Draw(InputField field, RectangleF area, TextStyle style, double now)
    {
        if (field != _field || !ReferenceEquals(field.Text, _text) || field.CaretIndex != _index)
        {
            (_field, _text, _index, _steadySince) = (field, field.Text, field.CaretIndex, now);
        }
        if ((now - _steadySince) % (2 * BlinkSeconds) >= BlinkSeconds) return;
        var top = text.CaretPosition(field.Text, field.CaretIndex, area, style);
        var width = MathF.Max(2f, style.Size / 14f);
        Raylib.DrawRectangleRec(new Rectangle(top.X - width / 2f, top.Y, width, style.Size), RaylibConvert.ToRaylib(style.Color));
    }
}
