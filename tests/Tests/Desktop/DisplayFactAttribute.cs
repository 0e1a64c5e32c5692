using ZigzagKick.Engine.Desktop.Window;

namespace ZigzagKick.Tests.Desktop;

/// <summary>A test that needs an X display: reported as skipped, never as passed, when none can be reached.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (DisplayProbe.FindProblem() is { } problem) Skip = problem;
    }
}
