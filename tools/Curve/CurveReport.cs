using System.Globalization;
using ZigzagKick.BotPlayer;

namespace ZigzagKick.Curve;

/// <summary>The measured curve as text: a table per season, the first and last level of each, and where the shape fails.</summary>
public static class CurveReport
{
    /// <summary>The most a level may fall below the one before it, but for a season's last.</summary>
    public const double LargestFall = 0.15;

    public static void Print(IReadOnlyList<LevelRate> rates, TextWriter output)
    {
        foreach (var season in rates.GroupBy(r => r.Season))
        {
            output.WriteLine($"season {season.Key}");
            output.WriteLine("  level  goals  attempts  rate");
            foreach (var r in season)
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {r.Level,5}  {r.Goals,5}  {r.Attempts,8}  {r.Rate * 100,3:F0}%"));
        }
        output.WriteLine();
        output.WriteLine("season  first  last");
        foreach (var season in rates.GroupBy(r => r.Season))
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{season.Key,6}  {season.First().Rate * 100,4:F0}%  {season.Last().Rate * 100,3:F0}%"));
        var faults = ShapeFaults(rates);
        output.WriteLine();
        output.WriteLine(faults.Count == 0 ? "the curve has its shape" : "the curve falls short:");
        foreach (var fault in faults) output.WriteLine("  " + fault);
    }

    /// <summary>
    /// What is wrong with the curve: the first level under 95%; a season not opening easier than the one before
    /// ended, or not ending on its hardest level; a drop of more than 15 points within a season before its last level.
    /// </summary>
    public static List<string> ShapeFaults(IReadOnlyList<LevelRate> rates)
    {
        var faults = new List<string>();
        if (rates.Count > 0 && rates[0].Rate < 0.95) faults.Add($"season 1 level 1 is {Percent(rates[0])}, under 95%");
        LevelRate? lastOfPrevious = null;
        foreach (var season in rates.GroupBy(r => r.Season).Select(g => g.ToList()))
        {
            var last = season[^1];
            if (lastOfPrevious is not null && season[0].Rate <= lastOfPrevious.Rate)
                faults.Add($"season {last.Season} opens at {Percent(season[0])}, not easier than the last level before ({Percent(lastOfPrevious)})");
            if (season.Take(season.Count - 1).FirstOrDefault(r => r.Rate <= last.Rate) is { } harder)
                faults.Add($"season {last.Season} level {harder.Level} ({Percent(harder)}) is as hard as its last ({Percent(last)})");
            for (var i = 1; i < season.Count - 1; i++)
            {
                if (season[i - 1].Rate - season[i].Rate > LargestFall)
                    faults.Add($"season {last.Season} level {season[i].Level} drops to {Percent(season[i])} from {Percent(season[i - 1])}");
            }
            lastOfPrevious = last;
        }
        return faults;
    }

    private static string Percent(LevelRate r) => string.Create(CultureInfo.InvariantCulture, $"{r.Rate * 100:F0}%");
}
