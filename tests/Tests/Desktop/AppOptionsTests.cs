/*
 * Checks how an argument array becomes an AppOptions value. Each test calls AppOptions.Parse and
 * reads the returned properties; a bad command line comes back as text in Error, not as an
 * exception.
 */
using ZigzagKick.App;

namespace ZigzagKick.Tests.Desktop;

public sealed class AppOptionsTests
{
    [Fact]
    public void EveryOption_IsRead()
    {
        // The -7 starts with a dash but follows --seed, so it must be read as that option's value
        // and not as an unknown option.
        var options = AppOptions.Parse(["--scene", "TestCard", "--data-dir", "/tmp/d", "--seed", "-7", "--frames", "30", "--screenshot", "s.png", "--font", "f.ttf"]);

        Assert.Null(options.Error);
        Assert.Equal(("TestCard", "/tmp/d", -7, 30, "s.png", "f.ttf"), (options.Scene, options.DataDir, options.Seed, options.Frames, options.Screenshot, options.Font));
    }

    [Fact]
    public void Screenshot_WithoutFrames_WaitsOneSecondOfFrames()
    {
        // Frames gets its default only through --screenshot; an empty command line leaves it null.
        Assert.Equal(AppOptions.DefaultScreenshotFrames, AppOptions.Parse(["--screenshot", "s.png"]).Frames);
        Assert.Null(AppOptions.Parse([]).Frames);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_IsAskedFor(string flag) => Assert.True(AppOptions.Parse([flag]).Help);

    /// <summary>
    /// The expected text stands first because the params array must come last. An empty value
    /// counts as a missing one, and 99999999999 is above int's limit of 2147483647, so it is
    /// refused like the letter x.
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
