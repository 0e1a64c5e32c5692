using System.Diagnostics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Desktop;
using ZigzagKick.Engine.Desktop.Window;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Game.Scenes.Content;

namespace ZigzagKick.DesktopBench;

/// <summary>
/// Start-up of the game window against a bare raylib window, launched alternately as child
/// processes, then the CPU cost of drawing the test card frame after frame.
/// </summary>
internal static class DesktopBenchmark
{
    private const int StartUpRounds = 9;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 400;

    public static int Run()
    {
        if (DisplayProbe.FindProblem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        var app = BuiltApp.Find();
        if (app is null)
        {
            Console.Error.WriteLine("The game is not built: run 'dotnet build src/App -c Release' first.");
            return 1;
        }
        // Both children start the same way, through the dotnet host.
        var bareArgs = new[] { typeof(DesktopBenchmark).Assembly.Location, "--bare" };
        var data = Directory.CreateTempSubdirectory("zigzag-kick-bench-");
        try
        {
            var bare = new List<double>();
            var game = new List<double>();
            for (var round = 0; round < StartUpRounds; round++)
            {
                if (StartUpTimer.Measure("dotnet", bareArgs) is { } b) bare.Add(b);
                if (StartUpTimer.Measure("dotnet", [app, "--scene", TestCardScene.Name, "--frames", "1", "--data-dir", data.FullName]) is { } g) game.Add(g);
            }
            if (bare.Count == 0 || game.Count == 0)
            {
                Console.Error.WriteLine("A child window did not start; see its output by running it by hand.");
                return 1;
            }
            var bareMedian = Median(bare);
            var gameMedian = Median(game);
            Console.WriteLine($"start-up to first frame, process start to frame on screen, {StartUpRounds} rounds:");
            Console.WriteLine($"                           median     best");
            Console.WriteLine($"  game window, test card  {gameMedian,7:0} ms {game[0],7:0} ms");
            Console.WriteLine($"  bare raylib window      {bareMedian,7:0} ms {bare[0],7:0} ms");
            Console.WriteLine($"  ratio                   {gameMedian / bareMedian,7:0.00} x  {game[0] / bare[0],7:0.00} x   (target <= 1.5 x)");
            MeasureFrames(data.FullName);
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static void MeasureFrames(string dataFolder)
    {
        using var host = new GameHost(new HostOptions { Scenes = GameScenes.For(GameContent.Shipped()), DataFolder = dataFolder, Seed = 1 });
        var settings = new DesktopSettings { FrameLimit = WarmUpFrames + MeasuredFrames };
        using var window = DesktopWindow.TryOpen(host, settings, out var problem);
        if (window is null)
        {
            Console.Error.WriteLine(problem);
            return;
        }
        var process = Process.GetCurrentProcess();
        var cpuAtStart = TimeSpan.Zero;
        TimeSpan? gameThreadAtStart = null;
        long allocatedAtStart = 0;
        var wall = new Stopwatch();
        // Frames are drawn on this thread, so the handler reads the game thread's own clock.
        window.FrameDrawn += frame =>
        {
            if (frame != WarmUpFrames) return;
            process.Refresh();
            cpuAtStart = process.TotalProcessorTime;
            gameThreadAtStart = ThreadClock.Now();
            allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            wall.Start();
        };
        host.StartAt(TestCardScene.Name);
        window.Run();
        wall.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        var gameThread = ThreadClock.Now() - gameThreadAtStart;
        process.Refresh();
        var cpu = process.TotalProcessorTime - cpuAtStart;
        Console.WriteLine($"test card, {MeasuredFrames} frames at 540 x 960 after {WarmUpFrames} warm-up frames (software GL draws on the CPU):");
        if (gameThread is { } own)
            Console.WriteLine($"  CPU time per frame, game thread   {own.TotalMilliseconds / MeasuredFrames,7:0.00} ms   (game, draw calls, GL set-up)");
        Console.WriteLine($"  CPU time per frame, all threads   {cpu.TotalMilliseconds / MeasuredFrames,7:0.00} ms   (with the software rasteriser's threads)");
        Console.WriteLine($"  wall time per frame               {wall.Elapsed.TotalMilliseconds / MeasuredFrames,7:0.00} ms   ({MeasuredFrames / wall.Elapsed.TotalSeconds:0} frames/s)");
        Console.WriteLine($"  bytes allocated per frame         {allocated / (double)MeasuredFrames,7:0}");
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
