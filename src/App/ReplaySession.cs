using ZigzagKick.Engine;
using ZigzagKick.Engine.Replays;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Replays;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Game.Content;

namespace ZigzagKick.App;

/// <summary>The command line's replays: recording a window session, and reading one back with or without a window.</summary>
internal static class ReplaySession
{
    /// <summary>The replay, or null after telling <paramref name="errors"/> why it cannot be played on this build with <paramref name="content"/>.</summary>
    public static Replay? Read(string path, GameContent content, TextWriter errors)
    {
        var replay = ReplayReader.Read(path, GameBuild.Id(content.Folder), out var problem);
        if (replay is null) errors.WriteLine(problem);
        return replay;
    }

    /// <summary>Starts writing <paramref name="path"/>; null after telling <paramref name="errors"/> why it cannot be written.</summary>
    public static ReplayRecorder? StartRecording(GameHost host, string path, string scene, TextWriter errors)
    {
        try
        {
            return new ReplayRecorder(host, path, GameBuild.Id(host.Content().Folder), scene, SessionWorld.Hold(host));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"The replay '{path}' cannot be written: {e.Message}");
            return null;
        }
    }

    /// <summary>Plays a replay without a window and reports whether it reached the recorded end state (exit code 0) or not (1).</summary>
    public static int PlayHeadless(string path, GameContent content, TextWriter output, TextWriter errors)
    {
        var replay = Read(path, content, errors);
        if (replay is null) return GameLauncher.Failed;
        using var host = new GameHost(new HostOptions
        {
            Scenes = GameScenes.For(content),
            Seed = replay.Header.Seed,
            RegisterServices = h =>
            {
                AppServices.Register(h, content);
                SessionWorld.Restore(h, replay.Header.Facts);
            },
        });
        var outcome = new ReplayPlayer(replay, host).PlayToEnd();
        output.WriteLine(outcome);
        return outcome.Same ? 0 : GameLauncher.Failed;
    }
}
