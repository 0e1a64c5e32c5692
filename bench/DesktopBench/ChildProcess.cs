using System.Diagnostics;

namespace ZigzagKick.DesktopBench;

/// <summary>What a child run gave: its exit code, its output lines as they came, when each came, and its peak memory.</summary>
internal sealed record ChildResult(int ExitCode, IReadOnlyList<(double Milliseconds, string Line)> Lines, long PeakBytes)
{
    public double? FirstLineAt(string marker)
    {
        foreach (var (at, line) in Lines)
            if (line.Contains(marker, StringComparison.Ordinal)) return at;
        return null;
    }

    /// <summary>The number after "<paramref name="key"/> " on a line of its own.</summary>
    public double? Value(string key)
    {
        foreach (var (_, line) in Lines)
            if (line.StartsWith(key + " ", StringComparison.Ordinal) && double.TryParse(line[(key.Length + 1)..], System.Globalization.CultureInfo.InvariantCulture, out var v)) return v;
        return null;
    }
}

/// <summary>
/// Starts a child process through the dotnet host, records its output with the time since its start, and keeps its
/// peak resident memory, read from Linux's high-water mark while it runs.
/// </summary>
internal static class ChildProcess
{
    private const string HighWaterMark = "VmHWM:";

    public static ChildResult? Run(IEnumerable<string> arguments, int timeoutSeconds = 120)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        var lines = new List<(double, string)>();
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start);
        if (process is null) return null;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (lines) lines.Add((clock.Elapsed.TotalMilliseconds, e.Data));
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var status = $"/proc/{process.Id}/status";
        long peak = 0;
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (!process.WaitForExit(5))
        {
            peak = Math.Max(peak, ReadPeak(status));
            if (DateTime.UtcNow <= deadline) continue;
            process.Kill(entireProcessTree: true);
            return null;
        }
        process.WaitForExit();
        lock (lines) return new ChildResult(process.ExitCode, [.. lines], peak);
    }

    private static long ReadPeak(string status)
    {
        try
        {
            foreach (var line in File.ReadLines(status))
            {
                if (!line.StartsWith(HighWaterMark, StringComparison.Ordinal)) continue;
                var kb = line[HighWaterMark.Length..].Trim().Split(' ')[0];
                return long.TryParse(kb, out var v) ? v * 1024 : 0;
            }
        }
        catch (IOException)
        {
            // Gone between two reads: the last reading stands.
        }
        return 0;
    }
}
