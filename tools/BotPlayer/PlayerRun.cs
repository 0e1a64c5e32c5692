using ZigzagKick.Game.Play;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Game.Content;
using ZigzagKick.Game.Level;

namespace ZigzagKick.BotPlayer;

/// <summary>One level's measured difficulty: how many of the player model's attempts scored.</summary>
public sealed record LevelRate(int Season, int Level, int Goals, int Attempts)
{
    public double Rate => Attempts == 0 ? 0 : (double)Goals / Attempts;
}

/// <summary>
/// Measures levels with the <see cref="PlayerModel"/>: every level in a host of its own with a random seeded from
/// the level and the run's seed, so a level's rate is the same whatever else is measured and in whatever order.
/// </summary>
public static class PlayerRun
{
    public const int DefaultAttempts = 200;

    public static LevelRate Measure(GameContent content, int season, int level, int attempts = DefaultAttempts, int seed = 1, TapHabits? habits = null)
    {
        var data = content.Season(season);
        var layout = SeasonLayout.Of(data);
        var random = new Random(HashCode(seed, season, level));
        var goals = 0;
        using var host = BotRun.StartSeason(content, data, level - 1, seed);
        var model = new PlayerModel(host, data.Levels[level - 1], layout.Origins[level - 1], random, habits ?? TapHabits.Person);
        var session = LevelSession.Of(host)!;
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            if (!model.Play()) continue;
            goals++;
            // A goal moves play on to the next level (or ends the season); the player stays on this one instead.
            session.PlayLevel(level - 1);
        }
        return new LevelRate(season, level, goals, attempts);
    }

    /// <summary>Every level of every season, measured in parallel; the list is in season and level order.</summary>
    public static IReadOnlyList<LevelRate> MeasureAll(GameContent content, int attempts = DefaultAttempts, int seed = 1, Action<LevelRate>? report = null)
    {
        var levels = Enumerable.Range(1, content.SeasonCount)
            .SelectMany(s => Enumerable.Range(1, content.Season(s).Levels.Count).Select(l => (Season: s, Level: l)))
            .ToList();
        var rates = new LevelRate[levels.Count];
        Parallel.For(0, levels.Count, i =>
        {
            rates[i] = Measure(content, levels[i].Season, levels[i].Level, attempts, seed);
            report?.Invoke(rates[i]);
        });
        return rates;
    }

    // A fixed mix of the three numbers: System.HashCode is seeded per process and would change the run.
    private static int HashCode(int seed, int season, int level) => unchecked((seed * 7919 + season) * 104729 + level);
}
