/*
 * Launches a program and returns the milliseconds until its output first shows the first-frame
 * marker, or null if it runs past 30 seconds, fails or never prints it.
 */
using System.Diagnostics;

namespace ZigzagKick.DesktopBench;

/// <summary>Starts a child process and times how long it takes to print that its first frame is on screen.</summary>
internal static class StartUpTimer
{
    public static double? Measure(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        var shown = new TaskCompletionSource<double>();
        // Started before the process, so the launch itself counts.
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {program}.");
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.Contains(BareWindow.FirstFrameMarker, StringComparison.Ordinal) == true)
                shown.TrySetResult(clock.Elapsed.TotalMilliseconds);
        };
        // Reading stderr keeps a full pipe from blocking the child.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(30_000))
        {
            process.Kill(entireProcessTree: true);
            return null;
        }
        // The timed wait can return before the output handlers finish; this one waits for them.
        process.WaitForExit();
        return process.ExitCode == 0 && shown.Task.IsCompleted ? shown.Task.Result : null;
    }
}
