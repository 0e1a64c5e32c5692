namespace ZigzagKick.Tests.Desktop;

/// <summary>A test that sends real input to the window with xdotool: skipped, never passed, without a display or xdotool.</summary>
public sealed class WindowInputFactAttribute : FactAttribute
{
    public WindowInputFactAttribute()
    {
        if (DisplayReach.Problem is { } problem) Skip = problem;
        else if (!OnPath("xdotool")) Skip = "xdotool is not installed: no real input can be sent to the window";
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, program)));
}
