namespace ZigzagKick.Tests.Desktop;

/// <summary>A table of cases that needs an X display: reported as skipped, never as passed, when none can be reached.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (DisplayReach.Problem is { } problem) Skip = problem;
    }
}
