using ZigzagKick.Engine;
using ZigzagKick.Engine.Replays;
using ZigzagKick.BotPlayer;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Replays;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Replays;

/// <summary>
/// A session of the shipped game recorded as the window records one: the bot plays the first levels of a
/// season through the kick key, then the window is resized, the game paused and resumed and back pressed.
/// Keeps the pose fingerprint of every frame and the stored values it ended with.
/// </summary>
internal sealed class RecordedSession
{
    private const int Levels = 3;

    public static string ThisBuild => GameBuild.Id(TestContent.Shipped.Folder);

    public required IReadOnlyList<uint> PoseHashes { get; init; }

    public required string StoredValues { get; init; }

    public static RecordedSession Record(string path, int seed = 5, int seasonNumber = 1)
    {
        using var host = new GameHost(new HostOptions { Scenes = GameScenes.For(TestContent.Shipped), Seed = seed });
        StoreProgress(host, seasonNumber);
        var hashes = new List<uint>();
        host.FrameEnded += () => hashes.Add(host.Physics.PoseHash());
        var scene = seasonNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var recorder = new ReplayRecorder(host, path, ThisBuild, scene);
        host.StartAt(scene);

        var season = TestContent.Shipped.Season(seasonNumber);
        var layout = SeasonLayout.Of(season);
        for (var level = 0; level < Levels; level++)
            new LevelBot(host, season.Levels[level], layout.Origins[level], seed + level).Solve(BotRun.MaxAttempts);

        host.Screen.SetResolution(800, 1000, false);
        host.Pause();
        host.Step(10);
        host.Resume();
        host.PressBack();
        host.RunFor(1f);
        recorder.Finish();
        return new RecordedSession { PoseHashes = hashes, StoredValues = StoredValuesDigest.Of(host.Preferences.ReadAll()) };
    }

    // What the loader would leave for a player at the start of the season, tags included.
    private static void StoreProgress(GameHost host, int season)
    {
        var prefs = host.Preferences;
        var best = (season - 1) * 10;
        prefs.Set(Keys.Season, season);
        prefs.Set(Keys.MaxSeason, TestContent.Shipped.SeasonCount);
        prefs.Set(Keys.LoadLevelNumber, 0);
        prefs.Set(Keys.Tutorial, 2);
        prefs.Set(Keys.FirstStart, 1);
        prefs.Set(Keys.Balls, 40);
        prefs.Set(Keys.BallsTag, IntegrityTag.Encode(40));
        prefs.Set(Keys.BestLevel, best);
        prefs.Set(Keys.BestLevelTag, IntegrityTag.Encode(best));
    }
}
