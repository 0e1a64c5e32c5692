/*
 * Runs the built game in its own process and checks what a player would see: pixels of a saved
 * screenshot, terminal lines and exit codes. The picture tests take a point in canvas units, turn
 * it into a window pixel through the Window viewport, and ask which share of the pixels around it
 * has the expected colour, so a few odd pixels do not fail them. That mapping holds only for the
 * default window size. Tests that need a display are marked DisplayFact; the missing-display and
 * bad-command-line tests run without one.
 */
using System.Drawing;
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Storage;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Engine.Storage;
using ZigzagKick.Tests.Support;
using GameColor = ZigzagKick.Engine.Rendering.Color;

namespace ZigzagKick.Tests.Desktop;

/// <summary>The built game in a real window on a virtual display.</summary>
[Collection(GameWindows.Name)]
public sealed class WindowTests
{
    // The default window: the canvas scaled to three quarters, no bars.
    private static readonly CanvasViewport Window = new(new Vector2(540, 960), new HostOptions().CanvasSize);

    [DisplayFact]
    public void Screenshot_OfTheTestCard_ShowsTheRedBallUnderTheSky_AndTheUserInterfaceOverIt()
    {
        using var data = new TempFolder();
        var shot = System.IO.Path.Combine(data.Path, "card.png");

        var run = BuiltGame.Run(["--scene", TestCardScene.Name, "--screenshot", shot, "--frames", "30", "--data-dir", data.Path]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        using var png = new PngPixels(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        // Red must be above 150 and over three times green and blue, so shaded parts of the ball
        // still count: (180, 50, 50) passes because 50 is below 60.
        var red = png.ShareAround(png.Width / 2, png.Height / 2, 20, c => c.R > 150 && c.G < c.R / 3 && c.B < c.R / 3);
        Assert.True(red > 0.9, $"only {red:P0} of the middle is the ball's red");
        var top = png[png.Width / 2, 4];
        Assert.True(Near(top, TestCardScene.SkyTop), $"top pixel is {top}, not the sky");

        var (patchX, patchY) = WindowPixel(Centre(TestCardScene.UiPatch));
        var patch = png.ShareAround(patchX, patchY, 20, c => Near(c, TestCardScene.UiPatchColor));
        Assert.True(patch > 0.99, $"only {patch:P0} around ({patchX}, {patchY}) is the patch's colour");

        // The glyphs are the only light pixels on the line's dark box.
        var line = Window.ToWindow(TestCardScene.PersianLine);
        var (lineX, lineY) = WindowPixel(Centre(TestCardScene.PersianLine));
        // The reach is half the line's height less 4 pixels, which keeps the sample off the box's
        // upper and lower edges. A pixel is ink when its channels average more than 160. The lower
        // limit on the share catches missing text, the upper one a box filled with light colour.
        var ink = png.ShareAround(lineX, lineY, (int)(line.Height / 2) - 4, c => c.R + c.G + c.B > 3 * 160);
        Assert.True(ink is > 0.05 and < 0.6, $"{ink:P0} of the middle of the Persian line is ink");
    }

    [DisplayFact]
    public void A_fresh_install_shows_the_tutorials_first_hint_within_a_second()
    {
        using var data = new TempFolder();
        var shot = System.IO.Path.Combine(data.Path, "fresh.png");

        // The data folder is empty and no scene is named, so the game itself has to choose what a
        // new player sees first.
        var run = BuiltGame.Run(["--screenshot", shot, "--frames", "60", "--data-dir", data.Path]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        using var png = new PngPixels(shot);
        // The hint's card spans the top of the screen; its left end carries no words.
        var (x, y) = WindowPixel(new Vector2(70f, 235f));
        var card = png.ShareAround(x, y, 8, c => Near(c, GameColor.FromHex("#16325C")));
        Assert.True(card > 0.9, $"only {card:P0} around ({x}, {y}) is the hint's card");
    }

    [DisplayFact]
    public void Screenshot_OfTheFirstSeasonScene_ShowsTheMenuWithItsPlayButton_OnTheFirstScreenOfARun()
    {
        using var data = new TempFolder();
        // These values make the folder look like that of a player past the first start and the
        // tutorial. The store is closed at the end of the block, before the game opens the same
        // file from its own process.
        using (var store = PreferenceStore.Open(data.Path))
        {
            store.Set(Keys.Balls, 5);
            store.Set(Keys.FirstStart, 0);
            store.Set(Keys.Tutorial, 1);
        }
        var shot = System.IO.Path.Combine(data.Path, "season.png");

        var run = BuiltGame.Run(["--scene", "1", "--screenshot", shot, "--frames", "30", "--data-dir", data.Path]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        using var png = new PngPixels(shot);
        var play = PlayButtonRect();
        // Left of the word, on the button's face.
        var (x, y) = WindowPixel(new Vector2(play.X + play.Width * 0.12f, play.Y + play.Height / 2f));
        var yellow = png.ShareAround(x, y, 8, c => Near(c, GameColor.FromHex("#FFC928")));
        Assert.True(yellow > 0.95, $"only {yellow:P0} around ({x}, {y}) is the play button's yellow");
    }

    // Where the season scene's layout puts the play button, read from the scene built headless.
    private static RectangleF PlayButtonRect()
    {
        // The host lives in the test process and opens no window, so the rectangle is in canvas
        // units and must go through WindowPixel before it is compared with a screenshot. Single
        // throws if the name is missing or used twice.
        using var host = new GameHost(new HostOptions { Scenes = GameScenes.For(TestContent.Shipped), Seed = 1 });
        host.StartAt("1");
        return host.Objects.Single(o => o.Name == "PlayBtn").GetComponent<RectTransform>()!.Rect;
    }

    private static Vector2 Centre(RectangleF rect) => new(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);

    private static (int X, int Y) WindowPixel(Vector2 canvasPoint)
    {
        // The casts drop the fraction: canvas point (70, 235) scales to (52.5, 176.25) and becomes
        // pixel (52, 176).
        var at = Window.ToWindow(canvasPoint);
        return ((int)at.X, (int)at.Y);
    }

    [DisplayFact]
    public void SoundDevice_IsUsedWhenThere_AndItsAbsenceIsOneLogLine()
    {
        using var data = new TempFolder();
        var nullDevice = System.IO.Path.Combine(data.Path, "null.conf");
        File.WriteAllText(nullDevice, "pcm.!default { type null }\n");

        // ALSA reads the colon-separated files in order, so the second one replaces the default
        // device with one that discards all sound. The game finds a device even on a machine
        // without a sound card.
        var withDevice = BuiltGame.Run(["--frames", "3", "--data-dir", data.Path],
            env => env["ALSA_CONFIG_PATH"] = "/usr/share/alsa/alsa.conf:" + nullDevice);
        // Pointing ALSA at a file that does not exist leaves it with no device definitions, so
        // opening one fails even on a machine that has a sound card.
        var withoutDevice = BuiltGame.Run(["--frames", "3", "--data-dir", data.Path],
            env => env["ALSA_CONFIG_PATH"] = System.IO.Path.Combine(data.Path, "missing.conf"));

        Assert.Equal((0, 0), (withDevice.ExitCode, withoutDevice.ExitCode));
        Assert.DoesNotContain("runs silently", withDevice.Errors);
        // Single fails on none as well as on two, so the warning must be there and must not
        // repeat.
        Assert.Single(withoutDevice.Errors.Split('\n'), line => line.Contains("runs silently"));
        // Every line of the terminal is the game's own: raylib's come through its log, or not at all.
        var lines = (withoutDevice.Output + withoutDevice.Errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.All(lines, line => Assert.Matches(@"^\[(Info|Warning|Error)\] ", line));
    }

    [Fact]
    public void WithoutADisplay_TheGameSaysSoAndExitsWithAnError()
    {
        // Removing the variable from the child's environment alone gives the same result on
        // machines with and without a display.
        var run = BuiltGame.Run(["--frames", "1"], env => env.Remove("DISPLAY"));

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("DISPLAY", run.Errors);
    }

    /// <summary>
    /// The first value of a row is the expected message; the rest become the command line through
    /// params. Exit code 2 sets a bad command line apart from the 1 given when the game cannot open
    /// its window.
    /// </summary>
    [Theory]
    [InlineData("--frames needs a whole number", "--frames", "many")]
    [InlineData("no scene named 'Nowhere'. Scenes: Loader, 1, 2, 3", "--scene", "Nowhere")]
    public void BadCommandLine_PrintsUsageAndExitsWithTwo(string reason, params string[] args)
    {
        var run = BuiltGame.Run(args);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(reason, run.Errors);
        Assert.Contains("Usage: ZigzagKick", run.Errors);
    }

    private static bool Near(Raylib_cs.Color actual, GameColor expected) =>
        Near(actual.R, expected.R) && Near(actual.G, expected.G) && Near(actual.B, expected.B);

    /// <summary>
    /// The screenshot channel is brought from 0–255 to the 0–1 scale of the game's colours. The
    /// tolerance of 0.08 is about 20 steps: for an expected 201, 181 to 221 pass and 222 fails.
    /// </summary>
    private static bool Near(byte actual, float expected) => Math.Abs(actual / 255f - expected) < 0.08f;
}
