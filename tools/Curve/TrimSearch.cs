using ZigzagKick.BotPlayer;
using ZigzagKick.Designer;
using ZigzagKick.Game.Content;

namespace ZigzagKick.Curve;

/// <summary>
/// Fits every level's trim to its target in rounds: the seasons are written with the trims so far into a scratch
/// folder, the levels still off their target are measured again, and each of those moves its trim (see
/// <see cref="Next"/>). A level's rate depends almost only on its own design, so a round measures just the levels it
/// changed (the curve measured afterwards may differ at a few levels). Each level keeps the trim that came nearest.
/// Then the falls steeper than the curve allows are mended by new goals (see <see cref="MendSteepFalls"/>).
/// </summary>
public static class TrimSearch
{
    /// <summary>How near its target a level's rate must come, in points of rate.</summary>
    private const double Tolerance = 0.03;

    /// <summary>The first level of the game must let nearly everyone through, whatever its target's tolerance.</summary>
    private const double FirstLevelAtLeast = 0.955;

    private const double LargestStep = 0.6;

    /// <summary>The furthest a level left off its target may fall below the one before it: short of the curve's limit, for the measuring's noise.</summary>
    private const double SafeFall = CurveReport.LargestFall - 0.03;

    /// <summary>The fall a level given a new goal around a steep fall is aimed at: well inside the limit.</summary>
    private const double MendedFall = 0.10;

    /// <summary>How many times the whole game is measured again and the levels around steep falls fitted to new goals.</summary>
    private const int MendingPasses = 3;

    public static (double[][] Trims, IReadOnlyList<LevelRate> Rates) Fit(int attempts, int rounds, TextWriter log)
    {
        var trims = LevelDesigner.Trim.Select(row => row.ToArray()).ToArray();
        var tries = trims.Select(row => row.Select(_ => new List<(double Trim, double Rate)>()).ToArray()).ToArray();
        var goals = Enumerable.Range(0, Designer.Curve.SeasonCount * 10).Select(i => TargetRate(i / 10 + 1, i % 10)).ToArray();
        var rates = new LevelRate?[goals.Length];
        var scratch = Directory.CreateTempSubdirectory("zigzag-kick-trims-");
        try
        {
            var all = Enumerable.Range(0, goals.Length).ToList();
            Search(all);
            // Where a hazard joins, a level may fall further below the one before it than any trim of its own can
            // mend: the levels before it are made harder instead, or the falling one easier. Each pass measures the
            // whole game first, as the curve does: a level's rate moves a little when others of its season change.
            for (var pass = 1; pass <= MendingPasses; pass++)
            {
                Measure(all);
                var mended = MendSteepFalls(rates.Select(r => r!.Rate).ToArray(), goals);
                log.WriteLine($"pass {pass}: {mended.Count} levels around a steep fall given new goals");
                if (mended.Count == 0) break;
                Search(mended);
            }
            return (trims, rates.Select(r => r!).ToList());

            // Measures the given levels, moves their trims towards their goals round by round, and settles those left off it.
            void Search(List<int> levels)
            {
                var due = levels.ToList();
                for (var round = 1; round <= rounds && due.Count > 0; round++)
                {
                    Measure(due);
                    foreach (var i in due) tries[i / 10][i % 10].Add((trims[i / 10][i % 10], Measured(rates[i]!)));
                    due = due.Where(i => !Fits(i)).ToList();
                    log.WriteLine($"round {round}: {due.Count} levels off their target");
                    // A level whose goal lies between two tries a hundredth apart is as near as its trim can bring it.
                    foreach (var i in due.ToList())
                    {
                        if (Next(tries[i / 10][i % 10], Difficulty(goals[i])) is { } next) trims[i / 10][i % 10] = next;
                        else due.Remove(i);
                    }
                }
                Settle(levels.Where(i => !Fits(i)).ToList());
            }

            // Where a level never came within its tolerance, it keeps the try nearest its goal among those that fall
            // no more than a safe step below the level before it and leave the next no more than that to fall (a
            // season's last level may fall as far as it likes); settled in play order, and measured again.
            void Settle(List<int> unfit)
            {
                var kept = rates.Select(r => r!.Rate).ToArray();
                foreach (var i in unfit)
                {
                    var level = i % 10;
                    bool Safe((double Trim, double Rate) t) =>
                        (level is 0 or 9 || t.Rate >= kept[i - 1] - SafeFall) && (level >= 8 || t.Rate <= kept[i + 1] + SafeFall);
                    var tried = tries[i / 10][level];
                    var pick = (tried.Any(Safe) ? tried.Where(Safe) : tried).MinBy(t => Math.Abs(Difficulty(t.Rate) - Difficulty(goals[i])));
                    trims[i / 10][level] = pick.Trim;
                    kept[i] = pick.Rate;
                }
                if (unfit.Count > 0) Measure(unfit);
            }

            void Measure(List<int> levels)
            {
                var content = Written();
                Parallel.ForEach(levels, i => rates[i] = PlayerRun.Measure(content, i / 10 + 1, i % 10 + 1, attempts));
            }

            bool Fits(int i)
            {
                var rate = rates[i]!.Rate;
                return Math.Abs(rate - goals[i]) <= Tolerance && !(i == 0 && rate < FirstLevelAtLeast);
            }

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

    /// <summary>
    /// New goals around each fall steeper than is safe (but for a season's last level). Where the level before the
    /// fall is no easier than its goal, it and the levels before it are aimed <see cref="MendedFall"/> above the
    /// level after them, walking back while the one before is still too far above, and a season's first level stays
    /// easier than the last level before it. Where it is easier than its goal (its trim could not bring it down),
    /// the falling level is aimed <see cref="MendedFall"/> below it instead. Returns the levels whose goal moved.
    /// </summary>
    public static List<int> MendSteepFalls(double[] rates, double[] goals)
    {
        var moved = new SortedSet<int>();
        for (var i = 1; i < rates.Length; i++)
        {
            var level = i % 10;
            if (level is 0 or 9 || rates[i - 1] - rates[i] <= SafeFall) continue;
            if (rates[i - 1] > goals[i - 1] + Tolerance)
            {
                if (rates[i - 1] - MendedFall <= goals[i]) continue;
                goals[i] = rates[i - 1] - MendedFall;
                moved.Add(i);
                continue;
            }
            var after = rates[i];
            for (var j = i - 1; j >= i - level; j--)
            {
                var goal = after + MendedFall;
                if (j % 10 == 0 && j > 0) goal = Math.Max(goal, rates[j - 1] + Tolerance);
                if (goal >= goals[j]) break;
                goals[j] = goal;
                moved.Add(j);
                if (j == i - level || rates[j - 1] - goal <= SafeFall) break;
                after = goal;
            }
        }
        return [.. moved];
    }

    // Half a goal either way keeps a level that never or always scored finite.
    private static double Measured(LevelRate r) => (r.Goals + 0.5) / (r.Attempts + 1.0);

    private static double Difficulty(double rate) => -Math.Log(rate);

    // The share of attempts a level is fitted to: the curve's target, but the first level of the game must let nearly everyone through.
    private static double TargetRate(int season, int level) =>
        season == 1 && level == 0 ? Math.Max(Designer.Curve.Target(1, 0), FirstLevelAtLeast + 0.01) : Designer.Curve.Target(season, level);

    // The next trim to try, in difficulty (−ln of the rate). Once one try was too easy and a larger one too hard, the
    // goal lies between them: the line through the two picks a point inside, kept off both ends so a jump in the
    // level's difficulty (a hazard joining or dropping out) is closed in on from both sides. Before that, the line
    // through the two tries nearest the goal, or the gap itself. A trim already tried is never tried again.
    private static double? Next(List<(double Trim, double Rate)> tried, double goal)
    {
        var tooEasy = tried.Where(t => Difficulty(t.Rate) < goal).OrderByDescending(t => t.Trim).Take(1).ToList();
        var tooHard = tried.Where(t => Difficulty(t.Rate) > goal).OrderBy(t => t.Trim).Take(1).ToList();
        double next;
        if (tooEasy.Count == 1 && tooHard.Count == 1 && tooEasy[0].Trim < tooHard[0].Trim)
        {
            var (easier, harder) = (tooEasy[0], tooHard[0]);
            var span = harder.Trim - easier.Trim;
            if (span <= 0.015) return null;
            var share = (goal - Difficulty(easier.Rate)) / (Difficulty(harder.Rate) - Difficulty(easier.Rate));
            next = easier.Trim + span * Math.Clamp(share, 0.2, 0.8);
        }
        else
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
            // A level that did not move from its last step is stepped further the same way.
            next = trim + Math.Clamp(step, -LargestStep, LargestStep);
            while (tried.Any(t => Math.Abs(t.Trim - Math.Round(next, 2)) < 0.005)) next += Math.Sign(gap) * 0.1;
        }
        next = Math.Round(next, 2);
        return tried.Any(t => Math.Abs(t.Trim - next) < 0.005) ? null : next;
    }
}
