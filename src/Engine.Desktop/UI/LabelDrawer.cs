using System.Drawing;
using ZigzagKick.Engine.Desktop.Text;
using GameColor = ZigzagKick.Engine.Rendering.Color;
using Label = ZigzagKick.Engine.UI.Text;

namespace ZigzagKick.Engine.Desktop.UI;

/// <summary>Draws a text element in its window rectangle, at its size times the canvas scale, shrunk to fit when it asks.</summary>
internal sealed class LabelDrawer(TextDrawer text)
{
    // Halvings between the smallest and the asked size: within 1 % of the range, closer than a pixel shows.
    private const int FitSteps = 7;

    /// <summary>Draws the label and returns the style it was drawn with.</summary>
    public TextStyle Draw(Label label, RectangleF rect, GameColor color, float scale)
    {
        var style = new TextStyle(FittedSize(label, rect.Size, scale), color, label.HorizontalAlignment, label.VerticalAlignment, label.Wrap);
        if (color.A > 0f) text.Draw(label.Value, rect, style);
        return style;
    }

    /// <summary>The asked size, or with best fit the largest size down to the minimum at which the text fits.</summary>
    private float FittedSize(Label label, SizeF area, float scale)
    {
        var size = label.FontSize * scale;
        var value = label.Value;
        if (!label.BestFit || value.Length == 0 || text.Fits(value, size, area, label.Wrap)) return size;
        var low = MathF.Min(label.MinFontSize * scale, size);
        if (!text.Fits(value, low, area, label.Wrap)) return low;
        var high = size;
        for (var step = 0; step < FitSteps; step++)
        {
            var middle = (low + high) / 2f;
            if (text.Fits(value, middle, area, label.Wrap)) low = middle;
            else high = middle;
        }
        return low;
    }
}
