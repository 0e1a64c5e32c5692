/*
 * Checks how the screen size is chosen and how panels are fitted to the safe area, through
 * SetResolution, SafeArea, SafeAreaCanvas, IgnoreSafeArea and Screen itself. WithCamera returns a
 * host that has not started, so a test can set the screen and safe area first; StartAt(0) then
 * builds the scene. Safe areas are in screen pixels measured from the top, while the canvas
 * components give their results in units of a 720 x 1280 canvas. The expected numbers are
 * conversions between the two.
 */
using System.Drawing;
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Diagnostics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Play;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Play;

/// <summary>Screen resolution and safe-area fitting.</summary>
public class LayoutComponentTests
{
    /// <summary>
    /// The build callback runs only at StartAt, so variables it fills stay null until then. A null
    /// aspect leaves the main camera out. The caller owns the host and disposes it.
    /// </summary>
    private static GameHost WithCamera(float? aspect, Action<GameHost> build)
    {
        var host = new GameHost(new HostOptions
        {
            Seed = 7,
            Scenes = [TestHosts.Scene("ui", h =>
            {
                if (aspect is { } a) new GameObject(h, Camera.MainCameraName).AddComponent(new Camera { Aspect = a });
                build(h);
            })],
        });
        return host;
    }

    /// <summary>
    /// The height is 720 divided by the aspect: 720 / 0.5 = 1440, and 720 / (9 / 19.5) = 1560.
    /// </summary>
    [Theory]
    [InlineData(9f / 16f, 1280)]
    [InlineData(0.5f, 1440)]
    [InlineData(9f / 19.5f, 1560)]
    public void SetResolution_Makes720Wide_WithTheHeightOfTheCamerasAspect_FullScreen(float aspect, int height)
    {
        using var host = WithCamera(aspect, h => new GameObject(h, "Resolution").AddComponent<SetResolution>());
        host.StartAt(0);

        Assert.Equal((720, height, true), (host.Screen.Width, host.Screen.Height, host.Screen.FullScreen));
    }

    [Fact]
    public void SetResolution_WithoutACamera_LeavesTheScreenAndSaysWhy()
    {
        using var host = WithCamera(null, h => new GameObject(h, "Resolution").AddComponent<SetResolution>());
        // Differs from the default 720 x 1280 in size and mode, so the check below can tell an
        // untouched screen from one that was set again.
        host.Screen.SetResolution(1080, 1920, fullScreen: false);
        host.StartAt(0);

        Assert.Equal((1080, 1920, false), (host.Screen.Width, host.Screen.Height, host.Screen.FullScreen));
        Assert.True(host.Log.Contains(LogLevel.Warning, "No main camera"));
    }

    [Fact]
    public void SafeArea_AnchorsToTheSafeAreaAsFractionsOfTheResizedScreen()
    {
        RectTransform? rect = null;
        using var host = WithCamera(0.5f, h =>
        {
            var panel = new GameObject(h, "Safe");
            rect = panel.AddComponent<RectTransform>();
            panel.AddComponent<SafeArea>();
        });
        // A notch across the top 80 pixels and a bar along the bottom 40, on the 720 x 1280 screen.
        host.Screen.SafeArea = new RectangleF(0f, 80f, 720f, 1160f);
        host.StartAt(0);

        Assert.Equal(1440, host.Screen.Height);
        // The screen grew from 1280 to 1440 high and the safe area with it, from 80 to 90 pixels
        // at the top; 90 / 1440 equals 80 / 1280, so the fractions can be written with the old
        // height. The lower edge is 80 + 1160 = 1240.
        Assert.Equal(new Vector2(0f, 80f / 1280f), rect!.AnchorMin);
        Assert.Equal(new Vector2(1f, 1240f / 1280f), rect.AnchorMax);
    }

    [Fact]
    public void SafeAreaCanvas_CoversTheSafeArea_AndIgnoreSafeArea_TheWholeScreen_AfterTheFirstFrame()
    {
        RectTransform? safe = null;
        RectTransform? full = null;
        using var host = WithCamera(9f / 16f, h =>
        {
            var canvas = new GameObject(h, "Canvas");
            canvas.AddComponent<Canvas>();
            safe = new GameObject(h, "Safe", canvas.Transform).AddComponent<RectTransform>();
            safe.GameObject.AddComponent<SafeAreaCanvas>();
            full = new GameObject(h, "Backdrop", canvas.Transform).AddComponent<RectTransform>();
            full.GameObject.AddComponent<IgnoreSafeArea>();
        });
        // Twice the canvas's size, so two pixels make one canvas unit.
        host.Screen.SetResolution(1440, 2560, fullScreen: true);
        host.Screen.SafeArea = new RectangleF(0f, 160f, 1440f, 2320f);
        host.StartAt(0);
        // Still the size it had before any fitting: starting the scene isn't enough, the first
        // frame does the layout.
        Assert.Equal(new Vector2(100f, 100f), safe!.SizeDelta);

        host.Step();

        Assert.Equal((Vector2.Zero, Vector2.Zero), (safe.AnchorMin, safe.AnchorMax));
        // In canvas units the safe area is half its pixels: 80 from the top and 1160 high. With
        // both anchors at zero the position is its centre, 720 / 2 = 360 across and 80 + 1160 / 2
        // = 660 down.
        Assert.Equal(new Vector2(360f, 660f), safe.AnchoredPosition);
        Assert.Equal(new Vector2(720f, 1160f), safe.SizeDelta);
        Assert.Equal(new RectangleF(0f, 80f, 720f, 1160f), safe.Rect);
        Assert.Equal(new Vector2(720f, 1280f), full!.SizeDelta);
    }

    [Fact]
    public void OnAWindowWiderThanTheCanvas_SafeAreaCanvasKeepsToTheCanvas_WhileIgnoreSafeAreaRunsUnderTheBars()
    {
        RectTransform? safe = null;
        RectTransform? full = null;
        using var host = WithCamera(9f / 16f, h =>
        {
            var canvas = new GameObject(h, "Canvas");
            canvas.AddComponent<Canvas>();
            safe = new GameObject(h, "Safe", canvas.Transform).AddComponent<RectTransform>();
            safe.GameObject.AddComponent<SafeAreaCanvas>();
            full = new GameObject(h, "Backdrop", canvas.Transform).AddComponent<RectTransform>();
            full.GameObject.AddComponent<IgnoreSafeArea>();
        });
        // A desktop window: the canvas is 540 x 960 pixels in the middle, with bars of 230 on each side.
        host.Screen.SetResolution(1000, 960, fullScreen: false);
        host.StartAt(0);

        host.Step();

        // No safe area was set, so it covers the whole window, bars included; the panel must still
        // stop at the canvas's edges.
        Assert.Equal(new RectangleF(0f, 0f, 720f, 1280f), safe!.Rect);
        // One canvas unit is 960 / 1280 = 0.75 pixels, so the 1000 pixel window is about 1333
        // units wide, more than the canvas's 720.
        Assert.Equal(1000f / 0.75f, full!.SizeDelta.X, 2);
    }

    [Fact]
    public void Screen_ScalesASafeAreaThatWasSet_WhenTheResolutionChanges()
    {
        var screen = new Screen();
        Assert.Equal(new RectangleF(0f, 0f, 720f, 1280f), screen.SafeArea);
        screen.SafeArea = new RectangleF(0f, 80f, 720f, 1160f);

        screen.SetResolution(1440, 2560, fullScreen: true);

        // Both sides doubled, so the offset and the size double too. SafeArea's test above relies
        // on this when the resolution changes after the area was set.
        Assert.Equal(new RectangleF(0f, 160f, 1440f, 2320f), screen.SafeArea);
    }
}
