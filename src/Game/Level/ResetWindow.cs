namespace ZigzagKick.Game.Level;

/// <summary>
/// A hazard's view of the reset window, kept from the session's phase changes: whatever the last attempt knocked
/// over is put back on every frame while the window is open.
/// </summary>
public sealed class ResetWindow
{
    private ResetWindow()
    {
    }

    public bool IsOpen { get; private set; }

    /// <summary>The window of <paramref name="session"/>; never open without one (a scene with no level play).</summary>
    public static ResetWindow Of(LevelSession? session)
    {
        var window = new ResetWindow();
        if (session is null) return window;
        // A hazard may start inside a window already open: the level's first reset opens one as the scene starts.
        window.IsOpen = session.InResetWindow;
        session.PhaseChanged += _ => window.IsOpen = session.InResetWindow;
        return window;
    }
}
