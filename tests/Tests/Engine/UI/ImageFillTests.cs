/*
 * Tests how an Image turns its fill settings into something drawable: a clamped amount, a partial
 * rectangle for linear fills, and a start angle with a signed sweep for radial ones. The images
 * are created bare, without a host or scene, since these results depend only on the image's
 * properties and the rectangle passed in.
 */
using System.Drawing;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Tests.Engine.UI;

public class ImageFillTests
{
    [Theory]
    [InlineData(0.33f, 0.33f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void FillAmount_IsKeptBetweenZeroAndOne(float set, float read)
    {
        Assert.Equal(read, new Image { FillAmount = set }.FillAmount);
    }

    /// <summary>
    /// A quarter of 400 x 50 is 100 wide or 12.5 high. From the right, x is 100 + 400 - 100 = 400;
    /// from the bottom, y is 200 + 50 - 12.5 = 237.5. An origin that does not fit the axis acts
    /// like Left, and None and Radial360 keep the full rectangle.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 100, 200, 100, 50)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 400, 200, 100, 50)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Top, 100, 200, 100, 50)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 100, 237.5f, 400, 12.5f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 100, 200, 400, 12.5f)]
    [InlineData(FillMethod.None, FillOrigin.Left, 100, 200, 400, 50)]
    [InlineData(FillMethod.Radial360, FillOrigin.Left, 100, 200, 400, 50)]
    public void FilledArea_GrowsFromTheOrigin(FillMethod method, FillOrigin origin, float x, float y, float width, float height)
    {
        var bar = new Image { FillMethod = method, FillOrigin = origin, FillAmount = 0.25f };

        Assert.Equal(new RectangleF(x, y, width, height), bar.FilledArea(new RectangleF(100, 200, 400, 50)));
    }

    /// <summary>
    /// A quarter turn is 90 degrees. The start angle counts clockwise from the top, and a
    /// counter-clockwise fill has a negative sweep.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, 0f, 90f)]
    [InlineData(FillOrigin.Right, true, 90f, 90f)]
    [InlineData(FillOrigin.Bottom, false, 180f, -90f)]
    [InlineData(FillOrigin.Left, false, 270f, -90f)]
    public void RadialFill_SweepsFromTheOriginSide(FillOrigin origin, bool clockwise, float start, float sweep)
    {
        var timer = new Image { FillMethod = FillMethod.Radial360, FillOrigin = origin, Clockwise = clockwise, FillAmount = 0.25f };

        Assert.Equal(new RadialFill(start, sweep), timer.RadialSweep);
    }
}
