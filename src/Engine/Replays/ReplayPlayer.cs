namespace ZigzagKick.Engine.Replays;

/// <summary>
/// Plays a replay into a host made with its seed: restores the stored values, starts the first scene, then
/// feeds each frame its length, screen and input, and watches the poses for the first frame that differs.
/// </summary>
public sealed class ReplayPlayer : Input.IFrameFeed
{
    private readonly Replay _replay;
    private readonly GameHost _host;
    private int _next;
    private int? _firstDifference;

    public ReplayPlayer(Replay replay, GameHost host)
    {
        _replay = replay;
        _host = host;
        var screen = replay.Header.Screen;
        host.Screen.SetResolution(screen.Width, screen.Height, screen.FullScreen);
        host.Preferences.ReplaceAll(replay.Header.StartValues);
        host.StartAt(replay.Header.Scene);
        host.FrameEnded += Compare;
    }

    public int FramesPlayed => _next;

    public bool Done => _next >= _replay.Frames.Count;

    /// <summary>Queues the next frame's screen and input; false when every frame has been fed.</summary>
    public bool TryNext(out float delta)
    {
        delta = 0f;
        if (Done) return false;
        var frame = _replay.Frames[_next];
        if (frame.Screen is { } s) _host.Screen.SetResolution(s.Width, s.Height, s.FullScreen);
        foreach (var e in frame.Events) _host.Input.Enqueue(e);
        delta = frame.Delta;
        return true;
    }

    /// <summary>Plays every remaining frame without a window.</summary>
    public ReplayOutcome PlayToEnd()
    {
        while (TryNext(out var delta)) _host.Frame(delta);
        return Outcome();
    }

    /// <summary>Whether the run so far ended where the recorded one did.</summary>
    public ReplayOutcome Outcome()
    {
        var end = _replay.End;
        var stored = StoredValuesDigest.Of(_host.Preferences.ReadAll());
        var pose = _host.Physics.PoseHash();
        var same = Done && _firstDifference is null && stored == end.StoredValues && pose == end.PoseHash;
        return new ReplayOutcome(same, _next, _replay.Frames.Count, _firstDifference, stored == end.StoredValues);
    }

    private void Compare()
    {
        if (Done) return;
        if (_firstDifference is null && _host.Physics.PoseHash() != _replay.Frames[_next].PoseHash) _firstDifference = _next + 1;
        _next++;
    }
}

/// <summary>What a replay came to, against what was recorded.</summary>
public sealed record ReplayOutcome(bool Same, int FramesPlayed, int FramesRecorded, int? FirstDifferentFrame, bool SameStoredValues)
{
    public override string ToString()
    {
        if (Same) return $"The replay reached the recorded end state: {FramesPlayed} frames, the same stored values and poses.";
        if (FramesPlayed < FramesRecorded) return $"The replay stopped after {FramesPlayed} of {FramesRecorded} frames.";
        var where = FirstDifferentFrame is { } f ? $"the poses first differ at frame {f}" : "the poses agree frame by frame";
        var stored = SameStoredValues ? "the stored values agree" : "the stored values differ";
        return $"The replay did not reach the recorded end state: {where}, {stored}.";
    }
}
