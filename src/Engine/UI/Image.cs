using System.Drawing;

namespace ZigzagKick.Engine.UI;

/// <summary>A coloured rectangle, optionally showing a sprite, with rounded corners and a partial fill.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private float _cornerRadius;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Bottom;

    /// <summary>Direction of a radial fill.</summary>
    public bool Clockwise { get; set; } = true;

    /// <summary>How much of the image a fill shows, kept in 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Radius of the rounded corners in canvas units; 0 keeps them square.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set => _cornerRadius = float.IsNaN(value) ? 0f : Math.Max(value, 0f);
    }

    /// <summary>The part of <paramref name="rect"/> a horizontal or vertical fill covers; the whole of it otherwise.</summary>
    public RectangleF FilledArea(RectangleF rect)
    {
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                var width = rect.Width * _fillAmount;
                var left = FillOrigin == FillOrigin.Right ? rect.Right - width : rect.X;
                return new RectangleF(left, rect.Y, width, rect.Height);
            case FillMethod.Vertical:
                var height = rect.Height * _fillAmount;
                var top = FillOrigin == FillOrigin.Top ? rect.Y : rect.Bottom - height;
                return new RectangleF(rect.X, top, rect.Width, height);
            default:
                return rect;
        }
    }

    /// <summary>The sector a radial fill covers; a full turn for the other fill methods.</summary>
    public RadialFill RadialSweep
    {
        get
        {
            if (FillMethod != FillMethod.Radial360) return new RadialFill(0f, 360f);
            var start = FillOrigin switch
            {
                FillOrigin.Top => 0f,
                FillOrigin.Right => 90f,
                FillOrigin.Bottom => 180f,
                _ => 270f,
            };
            var sweep = 360f * _fillAmount;
            return new RadialFill(start, Clockwise ? sweep : -sweep);
        }
    }
}
