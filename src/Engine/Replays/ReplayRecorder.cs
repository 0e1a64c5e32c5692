namespace ZigzagKick.Engine.Replays;

/// <summary>
/// Records a host's session from its first scene: the seed, the stored values it started from, and for each
/// frame its length, the input it took and the screen it ran on. Start it after the store is open and before
/// the first scene is loaded; <see cref="Finish"/> writes the end state.
/// </summary>
public sealed class ReplayRecorder : IDisposable
{
    private readonly GameHost _host;
    private readonly ReplayWriter _writer;
    private ScreenState _screen;
    private ScreenState? _screenChange;
    private int _frames;

    public ReplayRecorder(GameHost host, string path, string build, string scene, IReadOnlyList<ReplayFact>? facts = null)
    {
        _host = host;
        _screen = ScreenState.Of(host.Screen);
        _writer = new ReplayWriter(path, new ReplayHeader(build, host.Random.Seed, scene, _screen, host.Preferences.ReadAll()) { Facts = facts ?? [] });
        host.FrameStarting += NoteScreen;
        host.FrameEnded += WriteFrame;
    }

    public void Finish()
    {
        _host.FrameStarting -= NoteScreen;
        _host.FrameEnded -= WriteFrame;
        _writer.Finish(new ReplayEnd(_frames, StoredValuesDigest.Of(_host.Preferences.ReadAll()), _host.Physics.PoseHash()));
    }

    public void Dispose() => _writer.Dispose();

    // The window reports a new size between frames; the frame after it is the one that first sees it.
    private void NoteScreen()
    {
        var now = ScreenState.Of(_host.Screen);
        _screenChange = now == _screen ? null : now;
        _screen = now;
    }

    private void WriteFrame()
    {
        _writer.WriteFrame(_host.Time.UnscaledDeltaTime, _screenChange, _host.Input.FrameEvents, _host.Physics.PoseHash());
        _frames++;
    }
}
