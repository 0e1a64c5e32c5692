using ZigzagKick.Bench;

// Prints the runtime's figures; targets: physics overhead <= 1.5x bare Jitter2, 0 bytes per steady frame.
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
Console.WriteLine($"busiest shipped level: season {season.Season} level {season.Level} ({season.Hazards} hazards), headless");
Console.WriteLine($"  microseconds per frame {season.MicrosecondsPerFrame,12:F1}   (update + physics, target < 1000)");
Console.WriteLine($"  bytes per steady frame {season.BytesPerFrame,12:F1}");
Console.WriteLine($"  headless play speed    {1e6 / 60.0 / season.MicrosecondsPerFrame,12:F0}x real time   (steady frames of 1/60 s; target >= 200x)");
Console.WriteLine($"  bot over the season    {season.PlaySpeed,12:F0}x real time   (with its scene builds and resets)");
