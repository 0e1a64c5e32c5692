using ZigzagKick.Engine;
using ZigzagKick.Engine.Replays;
using ZigzagKick.Game.Replays;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Game.Scenes.Content;

namespace ZigzagKick.App;

/// <summary>The command line's replays: recording a window session, and reading one back with or without a window.</summary>
internal static class ReplaySession
{
    private static string ThisBuild => GameBuild.Id(ContentFolder.Default);

    /// <summary>The replay, or null after telling <paramref name="errors"/> why it cannot be played.</summary>
    public static Replay? Read(string path, TextWriter errors)
    {
        var replay = ReplayReader.Read(path, ThisBuild, out var problem);
        if (replay is null) errors.WriteLine(problem);
        return replay;
    }

    /// <summary>Starts writing <paramref name="path"/>; null after telling <paramref name="errors"/> why it cannot be written.</summary>
    public static ReplayRecorder? StartRecording(GameHost host, string path, string scene, TextWriter errors)
    {
        try
        {
            return new ReplayRecorder(host, path, ThisBuild, scene);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"The replay '{path}' cannot be written: {e.Message}");
            return null;
        }
    }

    /// <summary>Plays a replay without a window and reports whether it reached the recorded end state (exit code 0) or not (1).</summary>
    public static int PlayHeadless(string path, TextWriter output, TextWriter errors)
    {
        var replay = Read(path, errors);
        if (replay is null) return GameLauncher.Failed;
        using var host = new GameHost(new HostOptions { Scenes = GameScenes.BuildList, Seed = replay.Header.Seed });
        var outcome = new ReplayPlayer(replay, host).PlayToEnd();
        output.WriteLine(outcome);
        return outcome.Same ? 0 : GameLauncher.Failed;
    }
}
