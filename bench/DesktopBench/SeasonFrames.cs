using System.Diagnostics;
using System.Globalization;
using ZigzagKick.Engine.Desktop;
using ZigzagKick.Engine.Desktop.Window;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.Rendering.Planning;

namespace ZigzagKick.DesktopBench;

/// <summary>
/// A child run: the game's own window on a season with the given shadows and multisampling, frame after frame with the game running;
/// prints the wall and CPU time and bytes allocated per frame after the warm-up, and the draw calls of the last frame's plan.
/// </summary>
internal static class SeasonFrames
{
    public const int MeasuredFrames = 200;

    public static int Run(int season, string dataFolder, ShadowMode shadows, bool msaa)
    {
        SeasonSetup.Prepare(dataFolder, season);
        using var host = SeasonSetup.Host(dataFolder);
        host.RenderQuality.Shadows = shadows;
        host.RenderQuality.Msaa = msaa;
        var settings = new DesktopSettings { FrameLimit = SeasonSetup.WarmUpFrames + MeasuredFrames };
        using var window = DesktopWindow.TryOpen(host, settings, out var problem);
        if (window is null)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        var process = Process.GetCurrentProcess();
        var cpuAtStart = TimeSpan.Zero;
        long allocatedAtStart = 0;
        TimeSpan? threadAtStart = null;
        var wall = new Stopwatch();
        // Frames are drawn on this thread, so its own counters cover the game, the plan and the GL calls.
        window.FrameDrawn += frame =>
        {
            if (frame != SeasonSetup.WarmUpFrames) return;
            process.Refresh();
            cpuAtStart = process.TotalProcessorTime;
            threadAtStart = ThreadClock.Now();
            // Read last: reading the process's counters allocates, and that is the benchmark's, not the frames'.
            allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            wall.Start();
        };
        host.StartAt(season);
        window.Run();
        wall.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        process.Refresh();
        var cpuAll = process.TotalProcessorTime - cpuAtStart;
        var thread = ThreadClock.Now() - threadAtStart;
        var plan = new FramePlan();
        plan.Gather(host);
        Print("frame-ms", wall.Elapsed.TotalMilliseconds / MeasuredFrames);
        Print("cpu-ms", cpuAll.TotalMilliseconds / MeasuredFrames);
        if (thread is { } cpu) Print("thread-ms", cpu.TotalMilliseconds / MeasuredFrames);
        Print("bytes-per-frame", allocated / (double)MeasuredFrames);
        Print("draw-calls", plan.DrawCalls);
        Print("meshes-in-view", plan.Opaque.InstanceCount + plan.TransparentCount);
        return 0;
    }

    public static void Print(string key, double value) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{key} {value:0.###}"));
}
