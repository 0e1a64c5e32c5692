using ZigzagKick.Engine.Desktop.Window;

namespace ZigzagKick.Tests.Desktop;

/// <summary>
/// Whether the window tests have a display, asked once for the whole run: a busy virtual display can refuse one
/// connection now and then, which must not turn a test that could run into a skipped one.
/// </summary>
internal static class DisplayReach
{
    private static readonly Lazy<string?> FirstAnswer = new(Ask);

    /// <summary>Null when a display answered; otherwise why there is none.</summary>
    public static string? Problem => FirstAnswer.Value;

    private static string? Ask()
    {
        var problem = DisplayProbe.FindProblem();
        for (var retry = 0; retry < 5 && problem is not null && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }; retry++)
        {
            Thread.Sleep(200);
            problem = DisplayProbe.FindProblem();
        }
        return problem;
    }
}
