/*
 * Checks how Letterbox fits the canvas into a window of another shape and converts points both
 * ways between window pixels and canvas units.
 */
using System.Drawing;
using System.Numerics;
using ZigzagKick.Engine.Desktop.Window;

namespace ZigzagKick.Tests.Desktop;

public sealed class LetterboxTests
{
    /// <summary>
    /// The scale is the smaller of the two ratios to a 720 by 1280 canvas. For 1000 x 960 that is
    /// 960 / 1280 = 0.75, so the width is 540 and each side bar (1000 - 540) / 2 = 230.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]       // the default window: exact fit
    [InlineData(1000, 960, 230, 0, 540, 960)]    // wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]    // tall: bars above and below
    [InlineData(1440, 2560, 0, 0, 1440, 2560)]   // larger than the canvas
    public void Canvas_IsScaledUniformlyAndCentred(int width, int height, int x, int y, int w, int h)
    {
        Assert.Equal(new Rectangle(x, y, w, h), new Letterbox(width, height).Area);
    }

    [Fact]
    public void WindowPoints_MapToCanvasUnits_AndBarsToNothing()
    {
        var box = new Letterbox(1000, 960);

        Assert.Equal(new Vector2(360, 640), box.ToCanvas(new Vector2(500, 480)));
        Assert.Equal(new Vector2(0, 0), box.ToCanvas(new Vector2(230, 0)));
        // The canvas spans x from 230 to 770 here, so 100 and 900 fall on the bars.
        Assert.Null(box.ToCanvas(new Vector2(100, 480)));
        Assert.Null(box.ToCanvas(new Vector2(900, 480)));
        Assert.Equal(new Vector2(500, 480), box.ToWindow(new Vector2(360, 640)));
    }

    [Fact]
    public void MinimisedWindow_HasNoCanvas()
    {
        var box = new Letterbox(0, 0);

        Assert.Equal(0f, box.Scale);
        Assert.Null(box.ToCanvas(Vector2.Zero));
    }
}
