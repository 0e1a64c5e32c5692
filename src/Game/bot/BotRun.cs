using System.Diagnostics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Game.Scenes.Levels;

namespace ZigzagKick.Game.Bot;

/// <summary>One level's result: whether the bot scored, after how many attempts, and the simulated time it took.</summary>
public sealed record LevelResult(int Season, int Level, int? Attempts, double SimulatedSeconds)
{
    public bool Solved => Attempts is not null;
}

/// <summary>Runs the bot over shipped levels, each in a fresh seeded host started on that level's season scene.</summary>
public static class BotRun
{
    public const int MaxAttempts = 40;

    public static LevelResult PlayLevel(IReadOnlyList<SceneDefinition> buildList, SeasonData season, int level, int seed = 1)
    {
        using var host = new GameHost(new HostOptions { Scenes = buildList, Seed = seed });
        var prefs = host.Preferences;
        prefs.Set(Keys.Season, season.Number);
        prefs.Set(Keys.LoadLevelNumber, level);
        prefs.Set(Keys.Balls, 999);
        prefs.Set(Keys.Tutorial, 2);
        prefs.Set(Keys.FirstStart, 1);
        host.StartAt(season.Number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var progress = GameManagerObject.Ensure(host);
        progress.MaxSeason = SeasonLevels.Count;
        progress.BestLevel = (season.Number - 1) * 10 + level;
        progress.CreateMissingTags();

        var bot = new LevelBot(host, season.Levels[level], SeasonLayout.Of(season).Origins[level], seed);
        var attempts = bot.Solve(MaxAttempts);
        return new LevelResult(season.Number, level + 1, attempts, host.Time.UnscaledTime);
    }

    /// <summary>Every level of every season; reports each result as it comes, and the wall time.</summary>
    public static (IReadOnlyList<LevelResult> Results, TimeSpan Wall) PlayAll(Action<LevelResult>? report = null)
    {
        var clock = Stopwatch.StartNew();
        var results = new List<LevelResult>();
        for (var s = 1; s <= SeasonLevels.Count; s++)
        {
            var season = SeasonLevels.Create(s);
            for (var level = 0; level < season.Levels.Count; level++)
            {
                var result = PlayLevel(GameScenes.BuildList, season, level);
                results.Add(result);
                report?.Invoke(result);
            }
        }
        return (results, clock.Elapsed);
    }
}
