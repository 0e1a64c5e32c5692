/*
 * Checks how a fixed-size canvas is fitted into a window and how points and rectangles are mapped
 * between the two. The theories build a CanvasViewport from a window size and the default canvas
 * of 720 by 1280, then compare its scale, area and conversions. The last test runs a whole host
 * with a smaller canvas, to show that layout and taps follow the configured size.
 */
using ZigzagKick.Engine;
using System.Drawing;
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Tests.Engine.UI;

public class CanvasViewportTests
{
    /// <summary>
    /// The smaller of the two ratios sets the scale, and the spare room is split evenly. For 1920
    /// by 1080 that is 1080 / 1280 = 0.84375, which makes the canvas 607.5 wide and leaves (1920 -
    /// 607.5) / 2 = 656.25 on each side.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1f, 0, 0)]
    [InlineData(360, 640, 0.5f, 0, 0)]
    [InlineData(1920, 1080, 0.84375f, 656.25f, 0)]
    [InlineData(800, 1280, 1f, 40, 0)]
    [InlineData(720, 1500, 1f, 0, 110)]
    [InlineData(1000, 1000, 0.78125f, 218.75f, 0)]
    public void Canvas_IsScaledUniformlyAndCentred(float width, float height, float scale, float offsetX, float offsetY)
    {
        var viewport = new CanvasViewport(new Vector2(width, height), new HostOptions().CanvasSize);

        Assert.Equal(scale, viewport.Scale, 5);
        Assert.Equal(new RectangleF(offsetX, offsetY, 720 * scale, 1280 * scale), viewport.CanvasArea);
        // The middle of the window is the middle of the canvas at any window size, bars or not.
        Assert.Equal(new Vector2(360, 640), viewport.ToCanvas(new Vector2(width, height) / 2));
        var corner = viewport.ToCanvas(new Vector2(offsetX, offsetY))!.Value;
        Assert.Equal(0f, corner.X, 3);
        Assert.Equal(0f, corner.Y, 3);
        Assert.Equal(new RectangleF(offsetX + 10 * scale, offsetY + 20 * scale, 100 * scale, 50 * scale),
            viewport.ToWindow(new RectangleF(10, 20, 100, 50)));
    }

    /// <summary>
    /// In an 800 wide window the canvas spans x from 40 to 760, so 20 and 770 fall on the bars. The
    /// far edge is outside as well: y = 1280 has no position. A window of size zero gives null too,
    /// not an error.
    /// </summary>
    [Theory]
    [InlineData(800, 1280, 20, 640)]
    [InlineData(800, 1280, 770, 640)]
    [InlineData(1920, 1080, 100, 500)]
    [InlineData(720, 1500, 360, 50)]
    [InlineData(720, 1280, -1, 640)]
    [InlineData(720, 1280, 360, 1280)]
    [InlineData(0, 0, 0, 0)]
    public void PointOnABarOrOutsideTheWindow_HasNoCanvasPosition(float width, float height, float x, float y)
    {
        Assert.Null(new CanvasViewport(new Vector2(width, height), new HostOptions().CanvasSize).ToCanvas(new Vector2(x, y)));
    }

    [Fact]
    public void A_host_with_another_canvas_size_lays_out_maps_and_taps_on_that_canvas()
    {
        var small = new Vector2(360, 640);
        using var host = new GameHost(new HostOptions { CanvasSize = small, Scenes = [new("ui", h =>
        {
            var canvas = new GameObject(h, "Canvas");
            canvas.AddComponent<Canvas>();
            var full = new GameObject(h, "Full", canvas.Transform);
            var rect = full.AddComponent<RectTransform>();
            // Anchors at opposite corners with no extra size stretch the rectangle over its whole
            // parent, so its size shows which canvas the layout used.
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
            full.AddComponent<Image>();
            full.AddComponent<Button>().OnClick.AddListener(() => h.Log.Info("full screen pressed"));
        })] });
        host.StartAt("ui");

        Assert.Equal(new RectangleF(0, 0, 360, 640), host.Find("Full")!.GetComponent<RectTransform>()!.Rect);
        Assert.Equal(2f, new CanvasViewport(new Vector2(720, 1280), small).Scale);
        // The button fills the canvas, so it is hit wherever on the canvas the tap lands; the step
        // gives the host a frame to handle it.
        host.Tap();
        host.Step(1);
        Assert.Contains(host.Log.Entries, e => e.Message == "full screen pressed");
    }
}
