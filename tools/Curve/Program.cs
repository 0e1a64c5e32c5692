using System.Globalization;
using ZigzagKick.BotPlayer;
using ZigzagKick.Game.Scenes.Content;

// Quick probe: the player model's rate on every level of some content.
var folder = args.Length > 0 ? args[0] : ContentFolder.Default;
var attempts = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : PlayerRun.DefaultAttempts;
var content = new GameContent(folder);
var clock = System.Diagnostics.Stopwatch.StartNew();
var rates = PlayerRun.MeasureAll(content, attempts);
foreach (var season in rates.GroupBy(r => r.Season))
    Console.WriteLine($"season {season.Key,2}: " + string.Join(" ", season.Select(r => (r.Rate * 100).ToString("F0", CultureInfo.InvariantCulture).PadLeft(3))));
Console.Error.WriteLine($"{clock.Elapsed.TotalSeconds:F1} s");
