namespace ZigzagKick.DesktopBench;

/// <summary>CPU time the calling thread has used, read from Linux's scheduler statistics.</summary>
internal static class ThreadClock
{
    private const string Stats = "/proc/thread-self/schedstat";

    /// <summary>Null where the statistics are not available.</summary>
    public static TimeSpan? Now()
    {
        if (!File.Exists(Stats)) return null;
        var first = File.ReadAllText(Stats).Split(' ')[0];
        return long.TryParse(first, out var nanoseconds) ? TimeSpan.FromTicks(nanoseconds / 100) : null;
    }
}
