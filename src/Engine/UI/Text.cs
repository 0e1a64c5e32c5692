namespace ZigzagKick.Engine.UI;

/// <summary>
/// A label laid out inside its rectangle. Strings are drawn as given: right-to-left texts
/// arrive already shaped and in visual order.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = "";

    // Labels lie over buttons and over the primary-action area; they should not swallow the taps meant for those.
    public Text() => RaycastTarget = false;

    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    /// <summary>Line height in canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>Breaks lines at the rectangle's width; otherwise a line runs past it.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>The drawer shrinks the size, down to <see cref="MinFontSize"/>, until the text fits its rectangle.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 10f;
}
