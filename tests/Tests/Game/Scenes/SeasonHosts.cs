using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Scenes;

/// <summary>Seeded hosts whose build list is a loader placeholder followed by the season scenes, as the game has it.</summary>
internal static class SeasonHosts
{
    public static IReadOnlyList<SceneDefinition> BuildList => [TestHosts.Empty("Loader"), .. SeasonScenes.For(TestContent.Shipped)];

    /// <summary>A host in season <paramref name="season"/> at level <paramref name="level"/>, with a stock of balls.</summary>
    public static GameHost Started(int season, int level = 0, int balls = 5, int bestLevel = -1, int rewardBalls = 0, int seed = 7,
        Vector2? canvasSize = null, int graphicsLevel = ZigzagKick.Engine.Rendering.GraphicsLevel.High)
    {
        var options = new HostOptions { Scenes = BuildList, Seed = seed };
        var host = new GameHost(canvasSize is { } canvas ? options with { CanvasSize = canvas } : options);
        var prefs = host.Preferences;
        prefs.Set(Keys.Season, season);
        prefs.Set(Keys.MaxSeason, TestContent.Shipped.SeasonCount);
        prefs.Set(Keys.LoadLevelNumber, level);
        prefs.Set(Keys.BestLevel, bestLevel >= 0 ? bestLevel : (season - 1) * 10 + level);
        prefs.Set(Keys.Balls, balls);
        prefs.Set(Keys.Tutorial, 2);
        prefs.Set(Keys.FirstStart, 1); // past the first scene of the run, so the menu does not open at the start
        prefs.Set(Keys.RewardBalls, rewardBalls);
        prefs.Set(Keys.SpecialBallInGameTutorial, 1); // the special balls' first-time tutorial is behind the player
        ZigzagKick.BotPlayer.SkinOffers.MarkAllMade(prefs);
        host.Graphics.QualityLevel = graphicsLevel;
        host.StartAt(season);
        return host;
    }

    public static FootBallHandler Ball(GameHost host) => FootBallHandler.Of(host)!;

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");
}
