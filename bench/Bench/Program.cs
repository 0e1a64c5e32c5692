using ZigzagKick.Bench;

// Prints the runtime's figures; targets: play >= 300x real time after a warm-up pass, physics overhead
// <= 1.05x bare Jitter2, a busy frame well under 1 ms, 0 bytes per steady frame.
// Play runs first so that its cold pass is the first time the game's code runs in this process.
var play = PlayBench.Run();
Console.WriteLine($"headless play: the bot through every shipped season ({play.Warm.Solved} of {play.Warm.Levels} levels scored), scene builds and resets included");
Console.WriteLine("  speed = simulated s / wall s       simulated s     wall s        speed");
Console.WriteLine($"  cold (first pass, compiling) {play.Cold.SimulatedSeconds,15:F1} {play.Cold.WallSeconds,10:F2} {play.Cold.Speed,10:F0}x real time");
Console.WriteLine($"  warm (median of {play.WarmPasses.Count} later passes) {play.Warm.SimulatedSeconds,11:F1} {play.Warm.WallSeconds,10:F2} {play.Warm.Speed,10:F0}x real time   (target >= 300x)");
Console.WriteLine($"  warm passes, slowest to fastest  {string.Join(", ", play.WarmPasses.Select(static p => $"{p.Speed:F0}x"))}");

var runtime = RuntimeBench.Run();
Console.WriteLine($"headless scene: {runtime.Objects} objects, {runtime.Bodies} rigid bodies");
Console.WriteLine($"  frames per second      {runtime.FramesPerSecond,12:F0}");
Console.WriteLine($"  microseconds per frame {runtime.MicrosecondsPerFrame,12:F1}");
Console.WriteLine($"  bytes per steady frame {runtime.BytesPerFrame,12:F1}");

var physics = PhysicsBench.Run();
Console.WriteLine($"physics step, {physics.Bodies} bodies (same scene in our world and in a bare Jitter2 world)");
Console.WriteLine($"  ours  µs per step      {physics.OursMicrosecondsPerStep,12:F1}");
Console.WriteLine($"  bare Jitter2 µs/step   {physics.BareMicrosecondsPerStep,12:F1}");
Console.WriteLine($"  overhead ratio         {physics.Ratio,12:F2}x");
Console.WriteLine($"  bytes per steady step  {physics.BytesPerStep,12:F1}");
Console.WriteLine($"  bare Jitter2 bytes     {physics.BareBytesPerStep,12:F1}");

var season = SeasonBench.Run();
Console.WriteLine($"busiest shipped level: season {season.Season} level {season.Level} ({season.Hazards} hazards), headless, the ball resting on its spot (not play)");
Console.WriteLine($"  microseconds per frame {season.MicrosecondsPerFrame,12:F1}   (update + physics, target < 1000)");
Console.WriteLine($"  bytes per steady frame {season.BytesPerFrame,12:F1}");
Console.WriteLine($"  resting frames speed   {1e6 / 60.0 / season.MicrosecondsPerFrame,12:F0}x real time   (frames of 1/60 s with nothing kicked)");
