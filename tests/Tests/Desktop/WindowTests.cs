using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Engine.Storage;

namespace ZigzagKick.Tests.Desktop;

/// <summary>The built game in a real window on a virtual display.</summary>
public sealed class WindowTests
{
    [DisplayFact]
    public void Screenshot_OfTheTestCard_ShowsTheRedBallInTheMiddleUnderTheSky()
    {
        using var data = new TempFolder();
        var shot = System.IO.Path.Combine(data.Path, "card.png");

        var run = BuiltGame.Run(["--scene", TestCardScene.Name, "--screenshot", shot, "--frames", "30", "--data-dir", data.Path]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        using var png = new PngPixels(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        var red = png.ShareAround(png.Width / 2, png.Height / 2, 20, c => c.R > 150 && c.G < c.R / 3 && c.B < c.R / 3);
        Assert.True(red > 0.9, $"only {red:P0} of the middle is the ball's red");
        var top = png[png.Width / 2, 4];
        var sky = TestCardScene.SkyTop;
        Assert.True(Near(top.R, sky.R) && Near(top.G, sky.G) && Near(top.B, sky.B), $"top pixel is {top}, not the sky");
    }

    [DisplayFact]
    public void SoundDevice_IsUsedWhenThere_AndItsAbsenceIsOneLogLine()
    {
        using var data = new TempFolder();
        var nullDevice = System.IO.Path.Combine(data.Path, "null.conf");
        File.WriteAllText(nullDevice, "pcm.!default { type null }\n");

        var withDevice = BuiltGame.Run(["--frames", "3", "--data-dir", data.Path],
            env => env["ALSA_CONFIG_PATH"] = "/usr/share/alsa/alsa.conf:" + nullDevice);
        var withoutDevice = BuiltGame.Run(["--frames", "3", "--data-dir", data.Path],
            env => env["ALSA_CONFIG_PATH"] = System.IO.Path.Combine(data.Path, "missing.conf"));

        Assert.Equal((0, 0), (withDevice.ExitCode, withoutDevice.ExitCode));
        Assert.DoesNotContain("runs silently", withDevice.Errors);
        Assert.Single(withoutDevice.Errors.Split('\n'), line => line.Contains("runs silently"));
    }

    [Fact]
    public void WithoutADisplay_TheGameSaysSoAndExitsWithAnError()
    {
        var run = BuiltGame.Run(["--frames", "1"], env => env.Remove("DISPLAY"));

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("DISPLAY", run.Errors);
    }

    [Theory]
    [InlineData("--frames needs a whole number", "--frames", "many")]
    [InlineData("no scene named 'Nowhere'. Scenes: Loader, 1, 2, TestCard", "--scene", "Nowhere")]
    public void BadCommandLine_PrintsUsageAndExitsWithTwo(string reason, params string[] args)
    {
        var run = BuiltGame.Run(args);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(reason, run.Errors);
        Assert.Contains("Usage: ZigzagKick", run.Errors);
    }

    private static bool Near(byte actual, float expected) => Math.Abs(actual / 255f - expected) < 0.08f;
}
