/*
 * Runs the desktop comparisons one after the other and prints a report. Run first checks that
 * there is a display and a built game, then works in a temporary folder that it deletes at the
 * end. The start-up, memory and frame sections launch child processes, read their figures from the
 * output lines or peak memory, and return false when they cannot get them; the test card is
 * measured in this process. Targets are only printed, so missing one does not change the exit
 * code.
 */
using System.Diagnostics;
using System.Globalization;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Desktop;
using ZigzagKick.Engine.Desktop.Window;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Game.Content;

namespace ZigzagKick.DesktopBench;

/// <summary>
/// The game's window against bare raylib programs, each pair run as child processes one after the other, round by
/// round, so a busy machine slows both alike: start-up to the first frame against a bare window, peak memory in
/// the busiest season against a bare window's, and the busiest season's frame against a bare program drawing the
/// same meshes one call each (at the default look after drawing every shadow caster one call each into a shadow
/// map). Then the CPU cost of drawing the test card, in this process.
/// </summary>
internal static class DesktopBenchmark
{
    private const int StartUpRounds = 9;
    private const int MemoryRounds = 3;
    private const int FrameRounds = 3;
    private const int TestCardWarmUp = 60;
    private const int TestCardFrames = 400;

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
        // The path of this assembly is passed to the dotnet host, which is how the benchmark
        // starts itself again as a bare window or a frame child.
        var self = typeof(DesktopBenchmark).Assembly.Location;
        var data = Directory.CreateTempSubdirectory("zigzag-kick-bench-");
        try
        {
            Console.WriteLine($"machine: {Environment.ProcessorCount} cores, load average {LoadAverage()} at the start");
            var (season, meshes) = SeasonSetup.Busiest(Path.Combine(data.FullName, "busiest"));
            Console.WriteLine($"busiest shipped season: {season} ({meshes} meshes in its scene at the first level)");
            // The sections are chained with &&, so the first failure skips those after it and
            // makes the exit code 1. The test card below runs either way.
            var ok = StartUp(self, app, data.FullName)
                     && Memory(self, app, season, data.FullName)
                     && Frames(self, season, data.FullName);
            MeasureTestCard(Path.Combine(data.FullName, "card"));
            Console.WriteLine($"load average {LoadAverage()} at the end");
            return ok ? 0 : 1;
        }
        finally
        {
            // Runs after failures too. No child launched by a section is still being waited for
            // here, as each launch blocks until the child exits or is killed on timeout.
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Times each child from process start until its marker line reaches this process, so loading
    /// the .NET runtime counts on both sides.
    /// </summary>
    private static bool StartUp(string self, string app, string data)
    {
        var bare = new List<double>();
        var game = new List<double>();
        var folder = Path.Combine(data, "start-up");
        for (var round = 0; round < StartUpRounds; round++)
        {
            // A child that never prints the marker, or times out, adds no value; the section fails
            // only if one side ends up with none at all.
            if (ChildProcess.Run([self, "--bare"])?.FirstLineAt(BareWindow.FirstFrameMarker) is { } b) bare.Add(b);
            if (ChildProcess.Run([app, "--scene", TestCardScene.Name, "--frames", "1", "--data-dir", folder])?.FirstLineAt(BareWindow.FirstFrameMarker) is { } g) game.Add(g);
        }
        if (bare.Count == 0 || game.Count == 0) return Failed("A start-up child did not show its first frame; run it by hand to see why.");
        Console.WriteLine($"start-up to first frame, process start to frame on screen, {StartUpRounds} rounds:");
        Console.WriteLine("                            median      best");
        Console.WriteLine($"  game window, test card   {Median(game),7:0} ms {game.Min(),7:0} ms");
        Console.WriteLine($"  bare raylib window       {Median(bare),7:0} ms {bare.Min(),7:0} ms");
        // The second figure divides the two best times, which may come from different rounds.
        Console.WriteLine($"  ratio                    {Median(game) / Median(bare),7:0.00} x  {game.Min() / bare.Min(),7:0.00} x   (target <= 1.2 x)");
        return true;
    }

    private static bool Memory(string self, string app, int season, string data)
    {
        var folder = Path.Combine(data, "memory");
        Directory.CreateDirectory(folder);
        // Done once, before the first launch, because the game children of all rounds share this
        // folder.
        SeasonSetup.Prepare(folder, season);
        var bare = new List<double>();
        var game = new List<double>();
        for (var round = 0; round < MemoryRounds; round++)
        {
            // Only a clean exit counts, as a child that died early could report too low a peak.
            if (ChildProcess.Run([self, "--bare"]) is { ExitCode: 0 } b) bare.Add(b.PeakBytes / 1048576.0);
            // Sixty frames past the warm-up keep the loaded scene running for a while as the peak
            // is sampled. Invariant formatting keeps the argument independent of the machine's
            // culture.
            var frames = (SeasonSetup.WarmUpFrames + 60).ToString(CultureInfo.InvariantCulture);
            if (ChildProcess.Run([app, "--scene", season.ToString(CultureInfo.InvariantCulture), "--frames", frames, "--data-dir", folder]) is { ExitCode: 0 } g)
                game.Add(g.PeakBytes / 1048576.0);
        }
        if (bare.Count == 0 || game.Count == 0) return Failed("A memory child failed; run it by hand to see why.");
        Console.WriteLine($"peak resident memory, {MemoryRounds} rounds:");
        Console.WriteLine($"  game window, season {season}   {Median(game),7:0} MB  (min {game.Min():0}, max {game.Max():0})");
        Console.WriteLine($"  bare raylib window       {Median(bare),7:0} MB  (min {bare.Min():0}, max {bare.Max():0})");
        Console.WriteLine($"  ratio                    {Median(game) / Median(bare),7:0.00} x   (target <= 1.3 x)");
        return true;
    }

    // The game's default look, and its lowest level: blob shadows, no multisampling.
    private static readonly (string Name, ShadowMode Shadows, bool Msaa)[] FrameSettings =
        [("shadow map, multisampled", ShadowMode.Map, true), ("blob shadows, no multisampling", ShadowMode.Blob, false)];

    /// <summary>
    /// Runs bare program and game back to back for each look in each round. Unlike the sections
    /// above, a single child without a frame time ends it, so every list holds one value per round
    /// when the report is printed.
    /// </summary>
    private static bool Frames(string self, int season, string data)
    {
        var number = season.ToString(CultureInfo.InvariantCulture);
        // One entry per look, in the order of FrameSettings; last and bareCalls use the same index
        // k.
        var results = FrameSettings.Select(_ => (Bare: new List<double>(), Game: new List<double>(), Ratios: new List<double>())).ToArray();
        var last = new ChildResult?[FrameSettings.Length];
        var bareCalls = new double[FrameSettings.Length];
        for (var round = 0; round < FrameRounds; round++)
        {
            for (var k = 0; k < FrameSettings.Length; k++)
            {
                var (_, shadows, msaa) = FrameSettings[k];
                var multisampled = msaa ? "on" : "off";
                // The folder name carries program, round and look, so no child finds files left by
                // another.
                var bare = ChildProcess.Run([self, "--bare-meshes", number, Path.Combine(data, $"bare-{round}-{k}"), shadows.ToString(), multisampled]);
                var game = ChildProcess.Run([self, "--season-frames", number, Path.Combine(data, $"game-{round}-{k}"), shadows.ToString(), multisampled]);
                if (bare?.Value("frame-ms") is not { } b || game?.Value("frame-ms") is not { } g)
                    return Failed($"A frame child failed; run 'ZigzagKick.DesktopBench --season-frames {number} /tmp/x {shadows} {multisampled}' by hand to see why.");
                results[k].Bare.Add(b);
                results[k].Game.Add(g);
                // Dividing within a round cancels load that slows both: 6 ms against 12 ms gives
                // 0.50, and so does 12 against 24. The median of these can differ from the ratio
                // of the two medians printed above it.
                results[k].Ratios.Add(g / b);
                // Overwritten each round, so the draw calls, CPU times and bytes in the report
                // come from the last round, not from a median.
                last[k] = game;
                bareCalls[k] = bare.Value("draw-calls") ?? 0;
            }
        }
        Console.WriteLine($"season {season} frame at 540 x 960, {SeasonFrames.MeasuredFrames} frames after {SeasonSetup.WarmUpFrames} warm-up frames, {FrameRounds} rounds, game and bare program one after the other (software GL draws on the CPU):");
        for (var k = 0; k < FrameSettings.Length; k++)
        {
            var (bare, game, ratios) = results[k];
            // Not null here: any failed child has already returned, so every look has a result.
            var child = last[k]!;
            Console.WriteLine($"  {FrameSettings[k].Name}:");
            Console.WriteLine($"    game window, wall time per frame    {Median(game),7:0.00} ms  (rounds {Join(game)})");
            Console.WriteLine($"    bare program, every mesh one call   {Median(bare),7:0.00} ms  (rounds {Join(bare)})");
            Console.WriteLine($"    ratio, round by round               {Median(ratios),7:0.00} x  (min {ratios.Min():0.00}, max {ratios.Max():0.00})   (target <= 0.6 x)");
            Console.WriteLine($"    draw calls per frame, game          {child.Value("draw-calls"),7:0}      (bare program {bareCalls[k]:0}; target <= 150)");
            // Value gives null for a line the child did not print, and that figure is then left
            // blank.
            Console.WriteLine($"    game CPU time per frame             {child.Value("cpu-ms"),7:0.00} ms  all threads, {child.Value("thread-ms"):0.00} ms the game's");
            Console.WriteLine($"    bytes allocated per frame, game     {child.Value("bytes-per-frame"),7:0}      (target 0)");
        }
        return true;
    }

    /// <summary>
    /// Opens the real window in this process and measures 400 frames after 60 of warm-up. If the
    /// window cannot open, it prints the reason and returns, leaving the exit code to the earlier
    /// sections.
    /// </summary>
    private static void MeasureTestCard(string dataFolder)
    {
        using var host = new GameHost(new HostOptions { Scenes = GameScenes.For(GameContent.Shipped()), DataFolder = dataFolder, Seed = 1 });
        // The limit covers both spans, 60 + 400 = 460 frames, after which Run returns and the
        // totals are read.
        var settings = new DesktopSettings { FrameLimit = TestCardWarmUp + TestCardFrames };
        using var window = DesktopWindow.TryOpen(host, settings, out var problem);
        if (window is null)
        {
            Console.Error.WriteLine(problem);
            return;
        }
        var process = Process.GetCurrentProcess();
        var cpuAtStart = TimeSpan.Zero;
        // Stays null until the warm-up ends. The subtraction further down gives null if either
        // reading is missing, and the game thread's line is then not printed.
        TimeSpan? gameThreadAtStart = null;
        long allocatedAtStart = 0;
        var wall = new Stopwatch();
        // Frames are drawn on this thread, so the handler reads the game thread's own clock.
        window.FrameDrawn += frame =>
        {
            // Acts on one frame only: the starting values are taken as the last warm-up frame is
            // reported, which leaves 400 frames to divide by.
            if (frame != TestCardWarmUp) return;
            process.Refresh();
            cpuAtStart = process.TotalProcessorTime;
            gameThreadAtStart = ThreadClock.Now();
            allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            wall.Start();
        };
        // The handler is attached before the scene starts and the window runs, so it is in place
        // when frame 60 comes.
        host.StartAt(TestCardScene.Name);
        window.Run();
        wall.Stop();
        // Read ahead of the process refresh and the printing, whose own allocations would
        // otherwise be charged to the frames.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        var gameThread = ThreadClock.Now() - gameThreadAtStart;
        // Process caches what it has read, so without a refresh the processor time could be stale.
        process.Refresh();
        var cpu = process.TotalProcessorTime - cpuAtStart;
        Console.WriteLine($"test card, {TestCardFrames} frames at 540 x 960 after {TestCardWarmUp} warm-up frames:");
        if (gameThread is { } own)
            Console.WriteLine($"  CPU time per frame, game thread   {own.TotalMilliseconds / TestCardFrames,7:0.00} ms   (game, draw calls, GL set-up)");
        Console.WriteLine($"  CPU time per frame, all threads   {cpu.TotalMilliseconds / TestCardFrames,7:0.00} ms   (with the software rasteriser's threads)");
        Console.WriteLine($"  wall time per frame               {wall.Elapsed.TotalMilliseconds / TestCardFrames,7:0.00} ms   ({TestCardFrames / wall.Elapsed.TotalSeconds:0} frames/s)");
        Console.WriteLine($"  bytes allocated per frame         {allocated / (double)TestCardFrames,7:0}");
    }

    /// <summary>
    /// Lets a section report its problem and return false in one statement.
    /// </summary>
    private static bool Failed(string message)
    {
        Console.Error.WriteLine(message);
        return false;
    }

    /// <summary>
    /// Keeps the first three fields, the 1, 5 and 15 minute averages: "0.52 0.40 0.31 1/234 5678"
    /// becomes "0.52 0.40 0.31". Systems without this Linux file give "unknown".
    /// </summary>
    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    private static string Join(List<double> values) => string.Join(", ", values.Select(v => v.ToString("0.00", CultureInfo.InvariantCulture)));

    /// <summary>
    /// Needs at least one value, which callers make sure of. It sorts a copy and takes the middle,
    /// or the upper of the two middles for an even count: index 4 of nine values, index 2 of four.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
