using ZigzagKick.Engine;
using ZigzagKick.Engine.Replays;

namespace ZigzagKick.App;

/// <summary>
/// The start of a window session, run while the window opens: the store is opened (or its error screen chosen),
/// the recording begins, and the first scene is built.
/// </summary>
internal sealed class SessionStart(AppOptions options, string startScene, TextWriter errors)
{
    /// <summary>The session's recorder, when one was asked for and could be made.</summary>
    public ReplayRecorder? Recorder { get; private set; }

    /// <summary>False when a recording was asked for and cannot be written: the session does not start then.</summary>
    public bool Started { get; private set; }

    public void Begin(GameHost host)
    {
        // A store that cannot be opened turns the start into its error screen.
        var firstScene = DataFolderCheck.SceneToStart(host, startScene);
        var record = options.Record;
        if (firstScene != startScene && record is not null)
        {
            errors.WriteLine("The session is not recorded: its saved data cannot be opened.");
            record = null;
        }
        if (record is not null && (Recorder = ReplaySession.StartRecording(host, record, startScene, errors)) is null) return;
        host.StartAt(firstScene);
        Started = true;
    }
}
