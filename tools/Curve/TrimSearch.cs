using ZigzagKick.BotPlayer;
using ZigzagKick.Designer;
using ZigzagKick.Game.Scenes.Content;

namespace ZigzagKick.Curve;

/// <summary>
/// Fits every level's trim to its target in rounds: the seasons are written with the trims so far into a scratch
/// folder, the levels still off their target are measured again, and each of those moves its trim along the line
/// through the two tries nearest its target (or by the gap, on its first try). A level's rate depends almost only
/// on its own design, so a round measures just the levels it changed (the curve measured afterwards may differ at a
/// few levels). Each level keeps the trim that came nearest.
/// </summary>
public static class TrimSearch
{
    /// <summary>How near its target a level's rate must come, in points of rate.</summary>
    private const double Tolerance = 0.03;

    /// <summary>The first level of the game must let nearly everyone through, whatever its target's tolerance.</summary>
    private const double FirstLevelAtLeast = 0.955;

    private const double LargestStep = 0.6;

    public static (double[][] Trims, IReadOnlyList<LevelRate> Rates) Fit(int attempts, int rounds, TextWriter log)
    {
        var trims = LevelDesigner.Trim.Select(row => row.ToArray()).ToArray();
        var tries = trims.Select(row => row.Select(_ => new List<(double Trim, double Rate)>()).ToArray()).ToArray();
        var rates = new LevelRate?[Designer.Curve.SeasonCount * 10];
        var scratch = Directory.CreateTempSubdirectory("zigzag-kick-trims-");
        try
        {
            var due = Enumerable.Range(0, rates.Length).ToList();
            for (var round = 1; round <= rounds && due.Count > 0; round++)
            {
                var content = Written();
                Parallel.ForEach(due, i => rates[i] = PlayerRun.Measure(content, i / 10 + 1, i % 10 + 1, attempts));
                foreach (var i in due) tries[i / 10][i % 10].Add((trims[i / 10][i % 10], Measured(rates[i]!)));
                due = due.Where(i => !Fits(rates[i]!)).ToList();
                log.WriteLine($"round {round}: {due.Count} levels off their target");
                foreach (var i in due) trims[i / 10][i % 10] = Next(tries[i / 10][i % 10], Goal(i / 10 + 1, i % 10));
            }
            // Where a level never came within its tolerance, it keeps its nearest try; those few are measured again.
            var nearest = Enumerable.Range(0, rates.Length).Where(i => !Fits(rates[i]!)).ToList();
            foreach (var i in nearest)
                trims[i / 10][i % 10] = tries[i / 10][i % 10].MinBy(t => Math.Abs(Difficulty(t.Rate) - Goal(i / 10 + 1, i % 10))).Trim;
            if (nearest.Count > 0)
            {
                var content = Written();
                Parallel.ForEach(nearest, i => rates[i] = PlayerRun.Measure(content, i / 10 + 1, i % 10 + 1, attempts));
            }
            return (trims, rates.Select(r => r!).ToList());

            // The seasons as the trims so far design them, in a content of their own.
            GameContent Written()
            {
                foreach (var (name, text) in SeasonWriter.All(trims)) File.WriteAllText(Path.Combine(scratch.FullName, name), text);
                return new GameContent(scratch.FullName);
            }
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private static bool Fits(LevelRate rate)
    {
        var target = Designer.Curve.Target(rate.Season, rate.Level - 1);
        if (rate is { Season: 1, Level: 1 } && rate.Rate < FirstLevelAtLeast) return false;
        return Math.Abs(rate.Rate - target) <= Tolerance;
    }

    // Half a goal either way keeps a level that never or always scored finite.
    private static double Measured(LevelRate r) => (r.Goals + 0.5) / (r.Attempts + 1.0);

    private static double Difficulty(double rate) => -Math.Log(rate);

    private static double Goal(int season, int level) =>
        Difficulty(season == 1 && level == 0 ? Math.Max(Designer.Curve.Target(1, 0), FirstLevelAtLeast + 0.01) : Designer.Curve.Target(season, level));

    // The next trim to try, in difficulty (−ln of the rate): along the line through the two tries nearest the goal
    // when they tell a slope, otherwise by the gap itself.
    private static double Next(List<(double Trim, double Rate)> tried, double goal)
    {
        var near = tried.OrderBy(t => Math.Abs(Difficulty(t.Rate) - goal)).Take(2).ToList();
        var (trim, rate) = near[0];
        var gap = goal - Difficulty(rate);
        var step = gap;
        if (near.Count == 2)
        {
            var slope = (Difficulty(near[1].Rate) - Difficulty(rate)) / (near[1].Trim - trim);
            if (double.IsFinite(slope) && slope > 0.2) step = gap / slope;
        }
        return Math.Round(trim + Math.Clamp(step, -LargestStep, LargestStep), 2);
    }
}
