/*
 * Supplies the hazard tests with a level whose contents are known exactly. Season puts Level in
 * place of the first level of shipped season 1 and leaves the later levels as they are; Started
 * stores the progress, starts a host on that season and returns once the ball is ready. Tests
 * assert on the positions, sizes and colours written here and look obstacles up by their place in
 * the list, so a changed value or order has to be carried over to them.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Tests.Support;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Scenes;

/// <summary>
/// The first season with one of every hazard kind on its first level (a short zigzag: start at the origin,
/// turns at (−3, 3) and (3, 9), spot at (−3, 15), goal line at z = 18), and its gift on that level.
/// </summary>
internal static class DressedLevel
{
    public static readonly Color LampColour = Color.FromHex("#FFB347");
    /// <summary>
    /// The only obstacle colour set here. The other obstacles pass null, for which the tests expect
    /// the season's Defence colour.
    /// </summary>
    public static readonly Color CapsuleColour = Color.FromHex("#123456");

    private static ObstacleMotion Still => ObstacleMotion.Still;

    /// <summary>
    /// The steps add up along z: 3, then 3 + 6 = 9, then 9 + 6 = 15, which is the spot. The value
    /// is built once and shared, so tests can read the same data the scene was built from.
    /// </summary>
    public static LevelData Level { get; } = ZigzagPlan.Level(3.2f, [3, 6, 6]) with
    {
        Hazards = new LevelHazards(
            Keeper: new KeeperData(1.5f, RunAtBall: true, AreaDepth: 4f),
            Defenders: [new DefenderData(new Vector3(-1f, 0f, 16f), 2f, 1.5f)],
            Obstacles:
            [
                new ObstacleData(ObstacleShape.Box, new Vector3(2f, 0.3f, 4f), new Vector3(2f, 0.6f, 0.3f), 0f, Still with { BasicAngle = 45f, Rotate = new RotateMotion(12f, WorldSpace: false, Limit: 25f) }, null),
                new ObstacleData(ObstacleShape.Cylinder, new Vector3(-2f, 0.5f, 7f), new Vector3(0.6f, 1f, 0.6f), 30f,
                    Still with { Axis = ObstacleAxis.X, Slide = new SlideMotion(0.4f, WorldSpace: false, Limit: 1f) }, null),
                new ObstacleData(ObstacleShape.Sphere, new Vector3(1f, 0.4f, 12f), new Vector3(0.8f), 0f,
                    Still with { Axis = ObstacleAxis.Y, Grow = new GrowMotion(0.15f, 3f, Reverse: true) }, null),
                new ObstacleData(ObstacleShape.Capsule, new Vector3(-1f, 0.8f, 10f), new Vector3(0.5f, 1.6f, 0.5f), 0f,
                    Still with { Blink = new BlinkMotion(1f, 1f, StayCollider: true) }, CapsuleColour),
            ],
            Bricks: [new BrickWallData(new Vector3(0f, 0f, 6f), 3, 2, 45f)],
            Gates: [new GateData(new Vector3(3f, 0f, 9f), new Vector3(0f, 0.5f, 12.5f), new Vector3(3.5f, 1f, 0.3f), -45f)],
            Teleporters: [new TeleporterData(new Vector3(1.5f, 0.5f, 5f), Vector3.One, [new Vector3(0f, 0.3f, 8f), new Vector3(1f, 0.3f, 9f)])],
            Stars: [new StarRowData(new Vector3(0f, 0f, 10.5f), 30f)],
            Lights: [new LevelLightData(new Vector3(4f, 3f, 17f), LampColour, 12f, 1.5f)]),
    };

    public static SeasonData Season
    {
        get
        {
            var shipped = TestContent.Shipped.Season(1);
            // The with expression makes a changed copy, so the shipped season other tests use
            // keeps its own first level. The gift's level counts from zero and so names the
            // dressed one.
            return shipped with { Levels = [Level, .. shipped.Levels.Skip(1)], Gift = new HiddenGiftData(Level: 0, Balls: 4) };
        }
    }

    /// <summary>A host on the dressed level, its ball ready on the start.</summary>
    public static GameHost Started(int balls = 5)
    {
        var season = Season;
        // The empty loader takes index 0, which leaves index 1, the one StartAt is given below, to
        // the season scene.
        IReadOnlyList<SceneDefinition> scenes = [TestHosts.Empty("Loader"), new("1", h => SeasonSceneBuilder.Build(h, season, finalSeason: false))];
        var host = new GameHost(new HostOptions { Scenes = scenes, Seed = 7 });
        var prefs = host.Preferences;
        // All of these are stored before StartAt, so the scene already finds them when it is
        // built.
        prefs.Set(Keys.Season, 1);
        prefs.Set(Keys.MaxSeason, 1);
        prefs.Set(Keys.LoadLevelNumber, 0);
        prefs.Set(Keys.BestLevel, 0);
        prefs.Set(Keys.Balls, balls);
        prefs.Set(Keys.Tutorial, 2);
        prefs.Set(Keys.FirstStart, 1);
        host.StartAt(1);
        var ball = SeasonHosts.Ball(host);
        // A ball that is not ready within 2 seconds fails the test here, not later in some
        // unrelated assert.
        Assert.True(host.RunUntil(() => ball.Session.IsReady, 2f));
        return host;
    }
}
