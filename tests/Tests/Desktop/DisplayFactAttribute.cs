namespace ZigzagKick.Tests.Desktop;

/// <summary>A test that needs an X display: reported as skipped, never as passed, when none can be reached.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (DisplayReach.Problem is { } problem) Skip = problem;
    }
}
