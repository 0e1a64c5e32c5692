using System.Runtime.InteropServices;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Desktop;
using ZigzagKick.Engine.Desktop.Window;
using ZigzagKick.Engine.Diagnostics;
using ZigzagKick.Engine.Replays;
using ZigzagKick.Engine.Storage;
using ZigzagKick.Game.Replays;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Game.Content;

namespace ZigzagKick.App;

/// <summary>From the command line to a running window: options, content and build list, display check, host, window.</summary>
internal static class GameLauncher
{
    public const int BadUsage = 2;
    public const int Failed = 1;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var options = AppOptions.Parse(args);
        if (options.Error is not null)
        {
            errors.WriteLine(options.Error);
            errors.WriteLine(AppOptions.Usage);
            return BadUsage;
        }
        var content = GameContent.Shipped();
        var scenes = GameScenes.For(content);
        if (options.Help)
        {
            output.WriteLine(AppOptions.Usage);
            output.WriteLine(AppOptions.SceneList([.. scenes.Select(s => s.Name)]));
            return 0;
        }
        var startScene = options.Scene ?? scenes[0].Name;
        if (!scenes.Any(s => s.Name == startScene))
        {
            errors.WriteLine($"There is no scene named '{startScene}'. Scenes: {string.Join(", ", scenes.Select(s => s.Name))}.");
            errors.WriteLine(AppOptions.Usage);
            return BadUsage;
        }

        if (options is { Replay: { } headlessReplay, Headless: true }) return ReplaySession.PlayHeadless(headlessReplay, content, output, errors);

        // A replay plays in a data folder of its own, so the player's progress is never touched by it.
        var dataFolder = options.Replay is null ? DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable) : null;
        DataFolderLock? folderLock = null;
        if (dataFolder is not null && !DataFolderCheck.TryHold(dataFolder, out folderLock))
        {
            errors.WriteLine(DataFolderCheck.AlreadyRunning(dataFolder));
            return Failed;
        }
        using (folderLock)
        {
            var noDisplay = DisplayProbe.FindProblem();
            if (noDisplay is not null)
            {
                errors.WriteLine(noDisplay);
                return Failed;
            }

            try
            {
                return Play(options, content, dataFolder, startScene, output, errors);
            }
            catch (Exception e)
            {
                // Whatever escaped the game's own handling ends the run with a message, not a crash dump.
                errors.WriteLine($"The game stopped: {e.GetType().Name}: {e.Message}");
                return Failed;
            }
        }
    }

    private static int Play(AppOptions options, GameContent content, string? dataFolder, string startScene, TextWriter output, TextWriter errors)
    {
        Replay? replay = null;
        if (options.Replay is { } replayPath && (replay = ReplaySession.Read(replayPath, content, errors)) is null) return Failed;
        using var host = new GameHost(new HostOptions
        {
            Scenes = GameScenes.For(content),
            DataFolder = dataFolder,
            Seed = replay?.Header.Seed ?? options.Seed,
            RegisterServices = h => AppServices.Register(h, content),
        });
        host.Log.Written += entry => WriteLog(entry, output, errors);
        // While the window opens: the store's first open loads SQLite, and a throwaway headless copy of the start
        // scene compiles the game's code, so the real first frame does not wait for either. A store that cannot be
        // opened turns the start into its error screen.
        var storeOpening = Task.Run(() => DataFolderCheck.SceneToStart(host, startScene));
        var warmUp = Task.Run(() => WarmUp(content, startScene));

        var settings = new DesktopSettings { FontPath = options.Font, FrameLimit = options.Frames, ScreenshotPath = options.Screenshot };
        using var window = DesktopWindow.TryOpen(host, settings, out var problem);
        if (window is null)
        {
            errors.WriteLine(problem);
            return Failed;
        }
        Task.WaitAll(storeOpening, warmUp);
        // Asked to stop (a terminal's Ctrl+C, a session ending), the game closes as if its window were closed.
        void Close(PosixSignalContext signal)
        {
            signal.Cancel = true;
            window.RequestClose();
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        if (replay is not null)
        {
            SessionWorld.Restore(host, replay.Header.Facts);
            var player = new ReplayPlayer(replay, host);
            var status = window.Run(player);
            output.WriteLine(player.Outcome());
            return status;
        }
        var firstScene = storeOpening.Result;
        if (firstScene != startScene && options.Record is not null)
        {
            errors.WriteLine("The session is not recorded: its saved data cannot be opened.");
            options = options with { Record = null };
        }
        using var recorder = options.Record is { } recordPath ? ReplaySession.StartRecording(host, recordPath, startScene, errors) : null;
        if (options.Record is not null && recorder is null) return Failed;
        host.StartAt(firstScene);
        var result = window.Run();
        if (recorder is not null && options.Record is { } saved)
        {
            recorder.Finish();
            output.WriteLine($"Replay saved to '{Path.GetFullPath(saved)}'.");
        }
        return result;
    }

    // The rehearsal shares the content (its seasons are read once for both) and nothing else: its services stay offline.
    private static void WarmUp(GameContent content, string startScene)
    {
        using (var rehearsal = new GameHost(new HostOptions
        {
            Scenes = GameScenes.For(content),
            Seed = 0,
            RegisterServices = h => h.Services.Register(content),
        }))
        {
            rehearsal.StartAt(startScene);
            rehearsal.Step(2);
        }
        // Its scene is all garbage now. Collected here, while the window still opens (the opening runs in native code,
        // which a collection does not stop), it leaves its memory to the real scene instead of lying beside it.
        GC.Collect();
    }

    // Debug lines stay in the log for whoever reads it; the terminal shows what a player may want to know.
    private static void WriteLog(LogEntry entry, TextWriter output, TextWriter errors)
    {
        if (entry.Level == LogLevel.Debug) return;
        var target = entry.Level >= LogLevel.Warning ? errors : output;
        target.WriteLine($"[{entry.Level}] {entry.Message}");
    }
}
