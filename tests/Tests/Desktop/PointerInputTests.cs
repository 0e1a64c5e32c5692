/*
 * Tests that a window point reaches the canvas button drawn there, whatever the window's size or
 * shape. Each click goes through a viewport that scales the 720 by 1280 canvas to fit and centres
 * it, then into a headless UI host as a press, a release and one step. One test reads the clicks
 * the stage collected, the other the raw pointer events and taps of that step.
 */
using ZigzagKick.Engine;
using System.Numerics;
using ZigzagKick.Engine.Desktop.Window;
using ZigzagKick.Engine.Input;
using ZigzagKick.Engine.UI;
using ZigzagKick.Tests.Engine.UI;

namespace ZigzagKick.Tests.Desktop;

/// <summary>Clicks in windows of any size reach the element drawn under them, through the one canvas mapping.</summary>
public sealed class PointerInputTests
{
    private static UiStage Stage() => UiStage.Build(s =>
    {
        var canvas = s.AddCanvas();
        s.AddButton(canvas, "MenuBtn", 20, 20, 100, 100);
        s.AddButton(canvas, "PlayBtn", 130, 1064, 460, 140);
    });

    /// <summary>
    /// Press and release share one viewport and point; the click shows in the stage's list only
    /// after the host has stepped.
    /// </summary>
    private static void Click(UiStage ui, PointerInput pointer, Vector2 window, Vector2 at)
    {
        var viewport = new CanvasViewport(window, new HostOptions().CanvasSize);
        pointer.Press(ui.Host.Input, viewport, PointerButton.Primary, at);
        pointer.Release(ui.Host.Input, viewport, PointerButton.Primary, at);
        ui.Host.Step();
    }

    // Window points worked out by hand: scale = min(w / 720, h / 1280), the canvas centred.
    [Theory]
    [InlineData(540, 960, 52, 52, "MenuBtn")]        // 0.75, no bars
    [InlineData(540, 960, 270, 850, "PlayBtn")]
    [InlineData(540, 960, 270, 52, null)]
    [InlineData(1000, 960, 282, 52, "MenuBtn")]      // 0.75, bars 230 wide at the sides
    [InlineData(1000, 960, 52, 52, null)]            // on the left bar
    [InlineData(540, 1200, 52, 172, "MenuBtn")]      // 0.75, bars 120 high above and below
    [InlineData(540, 1200, 270, 970, "PlayBtn")]
    [InlineData(540, 1200, 52, 52, null)]            // on the top bar
    [InlineData(1920, 1080, 715, 59, "MenuBtn")]     // 0.84375, bars 656.25 wide
    [InlineData(1920, 1080, 960, 956, "PlayBtn")]
    [InlineData(1440, 2560, 140, 140, "MenuBtn")]    // 2, no bars
    [InlineData(1440, 2560, 1170, 2260, "PlayBtn")]
    public void Click_LandsOnTheElementDrawnUnderIt(float width, float height, float x, float y, string? expected)
    {
        using var ui = Stage();

        Click(ui, new PointerInput(), new Vector2(width, height), new Vector2(x, y));

        // A null name stands for a point that hits no button, so the click list must stay empty.
        Assert.Equal(expected is null ? [] : [expected], ui.Clicks);
    }

    [Fact]
    public void PressAndRelease_ArePointerEvents_AndAReleaseOffTheCanvasStillEndsThePress()
    {
        using var ui = Stage();
        var pointer = new PointerInput();
        var input = ui.Host.Input;
        var viewport = new CanvasViewport(new Vector2(1000, 960), new HostOptions().CanvasSize);

        // With bars 230 wide and scale 0.75, window x 500 becomes (500 - 230) / 0.75 = 360, and y
        // 480 becomes 640.
        pointer.Press(input, viewport, PointerButton.Secondary, new Vector2(500, 480));
        // Maps to about (1013, 2667), outside the canvas, and is reported clamped to its corner
        // (720, 1280).
        pointer.Release(input, viewport, PointerButton.Secondary, new Vector2(990, 2000));
        // No press is held any more, so this second release must add no event.
        pointer.Release(input, viewport, PointerButton.Secondary, new Vector2(500, 480));
        // x 100 lies on the left bar: the press is dropped, and so is the release that follows on
        // the canvas.
        pointer.Press(input, viewport, PointerButton.Primary, new Vector2(100, 480));
        pointer.Release(input, viewport, PointerButton.Primary, new Vector2(500, 480));
        ui.Host.Step();

        Assert.Equal(
            [InputEvent.PointerDown(PointerButton.Secondary, new Vector2(360, 640)), InputEvent.PointerUp(PointerButton.Secondary, new Vector2(720, 1280))],
            input.PointerEvents);
        Assert.Empty(input.Taps);
    }
}
