/*
 * Checks how the command line becomes options, by handing argument arrays straight to
 * AppOptions.Parse. A bad line comes back as text in Error, not as an exception. The help test
 * also goes through GameLauncher.Run, which prints to the writers it is given.
 */
using ZigzagKick.App;

namespace ZigzagKick.Tests.Desktop;

public sealed class AppOptionsTests
{
    [Fact]
    public void EveryOption_IsRead()
    {
        // The seed is -7 because a value may start with a minus without being taken for another
        // option.
        var options = AppOptions.Parse(["--scene", "TestCard", "--data-dir", "/tmp/d", "--seed", "-7", "--frames", "30", "--screenshot", "s.png", "--font", "f.ttf"]);

        Assert.Null(options.Error);
        Assert.Equal(("TestCard", "/tmp/d", -7, 30, "s.png", "f.ttf"), (options.Scene, options.DataDir, options.Seed, options.Frames, options.Screenshot, options.Font));
    }

    [Fact]
    public void Screenshot_WithoutFrames_WaitsOneSecondOfFrames()
    {
        // The default count comes in only with --screenshot; with no arguments Frames stays null.
        Assert.Equal(AppOptions.DefaultScreenshotFrames, AppOptions.Parse(["--screenshot", "s.png"]).Frames);
        Assert.Null(AppOptions.Parse([]).Frames);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_IsAskedFor(string flag) => Assert.True(AppOptions.Parse([flag]).Help);

    [Fact]
    public void Help_NamesEveryScene_TheSeasonsAsARun()
    {
        // Only the consecutive 1, 2, 3 fold into a run; the 7 after tutorial stays single.
        Assert.Equal("Scenes for --scene: Loader, 1..3 (the seasons), tutorial, 7, TestCard",
            AppOptions.SceneList(["Loader", "1", "2", "3", "tutorial", "7", "TestCard"]));

        var output = new StringWriter();
        Assert.Equal(0, GameLauncher.Run(["--help"], output, new StringWriter()));
        var help = output.ToString();
        Assert.Contains("Usage: ZigzagKick", help);
        Assert.Contains("Scenes for --scene: Loader, 1..30 (the seasons), tutorial, Bonus, DataFolderError, TestCard", help);
    }

    /// <summary>
    /// The reason comes first because params must be last. An empty value counts as missing, and
    /// 99999999999 is refused because it exceeds int's 2147483647.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--fast'", "--fast")]
    [InlineData("Unknown option 'TestCard'", "TestCard")]
    [InlineData("'--scene' needs a value", "--scene")]
    [InlineData("'--data-dir' needs a value", "--data-dir", "")]
    [InlineData("--seed needs an integer", "--seed", "x")]
    [InlineData("--seed needs an integer", "--seed", "99999999999")]
    [InlineData("--frames needs a whole number", "--frames", "0")]
    [InlineData("--frames needs a whole number", "--frames", "-3")]
    [InlineData("--frames needs a whole number", "--frames", "1.5")]
    [InlineData("ending in .png", "--screenshot", "shot.jpg")]
    public void BadCommandLine_IsRejectedWithAReason(string reason, params string[] args)
    {
        var options = AppOptions.Parse(args);

        Assert.NotNull(options.Error);
        Assert.Contains(reason, options.Error);
    }
}
