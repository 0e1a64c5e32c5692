using System.Diagnostics;
using System.Globalization;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Game.Content;
using ZigzagKick.Game.Content.Levels;

namespace ZigzagKick.BotPlayer;

/// <summary>
/// One level's result: whether the bot scored, after how many attempts, the simulated time it took, and where the
/// ball showed in the view meanwhile (<see cref="BallInFrame"/>).
/// </summary>
public sealed record LevelResult(int Season, int Level, int? Attempts, double SimulatedSeconds, BallFrameSpan BallFrame)
{
    public bool Solved => Attempts is not null;
}

/// <summary>Runs the bot over the levels of some content, each in a fresh seeded host started on that level's season scene.</summary>
public static class BotRun
{
    public const int MaxAttempts = 40;

    /// <summary>A seeded host on <paramref name="season"/>'s scene, on level <paramref name="level"/> as its frontier, with plenty of balls.</summary>
    public static GameHost StartSeason(GameContent content, SeasonData season, int level, int seed = 1)
    {
        var host = new GameHost(new HostOptions
        {
            Scenes = GameScenes.For(content),
            Seed = seed,
            RegisterServices = h => h.Services.Register(content),
        });
        var prefs = host.Preferences;
        // Each set-up goes to the disk in one commit, not one per key.
        prefs.WriteBatch(() =>
        {
            prefs.Set(Keys.Season, season.Number);
            prefs.Set(Keys.LoadLevelNumber, level);
            prefs.Set(Keys.Balls, 999);
            prefs.Set(Keys.Tutorial, 2);
            prefs.Set(Keys.FirstStart, 1);
            // Shown the special balls long ago: their first-time tutorial would stand between the bot and the ball.
            prefs.Set(Keys.SpecialBallInGameTutorial, 1);
            SkinOffers.MarkAllMade(prefs);
        });
        host.StartAt(season.Number.ToString(CultureInfo.InvariantCulture));
        var progress = GameManagerObject.Ensure(host);
        prefs.WriteBatch(() =>
        {
            progress.MaxSeason = content.SeasonCount;
            progress.BestLevel = LevelNumbering.Global(season.Number, level);
            progress.CreateMissingTags();
        });
        return host;
    }

    /// <summary>
    /// Plays a season's levels in order in one scene, as a player would: each goal brings the next level. A level
    /// the bot cannot solve is reported and play goes on from the next one in a fresh scene.
    /// </summary>
    public static IEnumerable<LevelResult> PlaySeason(GameContent content, SeasonData season, int seed = 1)
    {
        var layout = SeasonLayout.Of(season);
        GameHost? host = null;
        try
        {
            for (var level = 0; level < season.Levels.Count; level++)
            {
                host ??= StartSeason(content, season, level, seed);
                var frame = Watch(host);
                var started = host.Time.UnscaledTime;
                var bot = new LevelBot(host, season.Levels[level], layout.Origins[level], seed + level);
                var attempts = bot.Solve(MaxAttempts);
                yield return new LevelResult(season.Number, level + 1, attempts, host.Time.UnscaledTime - started,
                    new BallFrameSpan(frame.Leftmost, frame.Rightmost, frame.FramesOutOfView));
                if (attempts is not null) continue;
                host.Dispose();
                host = null;
            }
        }
        finally
        {
            host?.Dispose();
        }
    }

    // One watcher per host, kept across the season's levels and cleared for each.
    private static BallInFrame Watch(GameHost host)
    {
        var watch = host.Find(WatchName)?.GetComponent<BallInFrame>() ?? new GameObject(host, WatchName).AddComponent<BallInFrame>();
        watch.Clear();
        return watch;
    }

    private const string WatchName = "Ball In Frame";

    /// <summary>Every level of every season of <paramref name="content"/>; reports each result as it comes, and the wall time.</summary>
    public static (IReadOnlyList<LevelResult> Results, TimeSpan Wall) PlayAll(GameContent content, Action<LevelResult>? report = null)
    {
        var clock = Stopwatch.StartNew();
        var results = new List<LevelResult>();
        for (var s = 1; s <= content.SeasonCount; s++)
        {
            foreach (var result in PlaySeason(content, content.Season(s)))
            {
                results.Add(result);
                report?.Invoke(result);
            }
        }
        return (results, clock.Elapsed);
    }
}
