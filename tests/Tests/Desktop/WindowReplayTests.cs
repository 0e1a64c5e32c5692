using System.Diagnostics;
using ZigzagKick.Tests.Engine.Storage;

namespace ZigzagKick.Tests.Desktop;

[Collection(GameWindows.Name)]
public class WindowReplayTests
{
    [WindowInputFact]
    public void A_window_session_played_with_real_key_presses_and_stopped_replays_headless_to_the_same_end()
    {
        using var folder = new TempFolder();
        var replay = Path.Combine(folder.Path, "session.replay");
        var game = Start("--data-dir", folder.Path, "--record", replay);

        var window = Xdotool("search", "--sync", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n')[0];
        Thread.Sleep(1500);
        for (var press = 0; press < 8; press++)
        {
            Xdotool("keydown", "--window", window, "space");
            Thread.Sleep(60);
            Xdotool("keyup", "--window", window, "space");
            Thread.Sleep(300);
        }
        // Asked to stop as a desktop session asks it, the game closes its window and the replay file.
        using (var stop = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) stop.WaitForExit();
        Assert.True(game.WaitForExit(60_000), "the recorded session did not end");
        Assert.Equal(0, game.ExitCode);

        Assert.Contains(File.ReadLines(replay), line => line.StartsWith("f ", StringComparison.Ordinal) && line.EndsWith(" k", StringComparison.Ordinal));
        var played = BuiltGame.Run(["--replay", replay, "--headless"]);
        Assert.True(played.ExitCode == 0, played.Output + played.Errors);
        Assert.Contains("reached the recorded end state", played.Output);
    }

    private static Process Start(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(BuiltGame.Path);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(10_000);
        return output.Trim();
    }
}
