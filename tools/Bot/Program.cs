using System.Globalization;
using ZigzagKick.BotPlayer;
using ZigzagKick.Game.Content;

// Plays every shipped level headless and prints whether the bot scored, in how many attempts, and how fast it ran.
Console.WriteLine("season  level  solved  attempts  simulated s");
var (results, wall) = BotRun.PlayAll(GameContent.Shipped(), r => Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{r.Season,6}  {r.Level,5}  {(r.Solved ? "yes" : "NO"),6}  {(r.Attempts?.ToString(CultureInfo.InvariantCulture) ?? "-"),8}  {r.SimulatedSeconds,11:F1}")));

var simulated = results.Sum(r => r.SimulatedSeconds);
var solved = results.Count(r => r.Solved);
Console.WriteLine();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{solved} of {results.Count} levels solved; attempts per level by season:"));
foreach (var season in results.GroupBy(r => r.Season))
    Console.WriteLine($"  season {season.Key}: {string.Join(" ", season.Select(r => r.Attempts?.ToString(CultureInfo.InvariantCulture) ?? "-"))}");
// Where the ball showed in play, from ready to its next reset: the camera keeps it in the middle of the view.
Console.WriteLine("ball in frame, worst x as a share of the width:");
foreach (var season in results.GroupBy(r => r.Season))
{
    var worst = season.Select(r => r.BallFrame).Aggregate((a, b) => a.Union(b));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"  season {season.Key}: {worst.Leftmost:F2}..{worst.Rightmost:F2}{(worst.FramesOutOfView > 0 ? $", out of view in {worst.FramesOutOfView} frames" : "")}"));
}
// The speed goes to the error stream: the standard output is the same on every run, so runs can be compared.
Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"simulated {simulated:F0} s in {wall.TotalSeconds:F1} s of wall time: {simulated / wall.TotalSeconds:F0}x real time"));
return solved == results.Count ? 0 : 1;
