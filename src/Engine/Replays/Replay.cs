using ZigzagKick.Engine.Input;
using ZigzagKick.Engine.Storage;

namespace ZigzagKick.Engine.Replays;

/// <summary>The screen a session ran on; components that lay themselves out by it read it.</summary>
public readonly record struct ScreenState(int Width, int Height, bool FullScreen)
{
    public static ScreenState Of(Rendering.Screen screen) => new(screen.Width, screen.Height, screen.FullScreen);
}

/// <summary>
/// Everything a session started from: the build, the seed, the first scene, the stored values, and the facts of
/// the world outside the game that the session was held to (named by the app: the network's answer, the date).
/// </summary>
public sealed record ReplayHeader(string Build, int Seed, string Scene, ScreenState Screen, IReadOnlyList<StoredPreference> StartValues)
{
    public IReadOnlyList<ReplayFact> Facts { get; init; } = [];
}

/// <summary>One named fact of the world outside the game, as text.</summary>
public readonly record struct ReplayFact(string Name, string Value);

/// <summary>
/// One frame as the host ran it: its length, the screen if it changed just before it, the input taken in it,
/// and the fingerprint of the bodies' poses after it.
/// </summary>
public sealed record ReplayFrame(float Delta, ScreenState? Screen, IReadOnlyList<InputEvent> Events, uint PoseHash);

/// <summary>How the session ended: frames run, a digest of the stored values and the last pose fingerprint.</summary>
public sealed record ReplayEnd(int Frames, string StoredValues, uint PoseHash);

public sealed record Replay(ReplayHeader Header, IReadOnlyList<ReplayFrame> Frames, ReplayEnd End);
