/*
 * Projects the level-number boards and goal frames into the camera's view and compares their
 * rectangles there. One test lets a bot play whole seasons while BoardWatch, a component in the
 * same host, inspects each frame and keeps a fault for the test to read afterwards. The other
 * plays nothing: it puts the camera where it would hold for the shot and checks each map of the
 * scene once. Both use BoardWatch's static helpers to find the parts, their corners and the
 * rectangle around them.
 */
using System.Drawing;
using System.Globalization;
using System.Numerics;
using ZigzagKick.BotPlayer;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Scenes;

/// <summary>The level-number boards never hide play: not the goal frame at the shot, not the view at a level change.</summary>
public class LevelBoardTests
{
    // A board shown bigger than this share of the view is a block in the way, not a sign.
    private const float MostOfTheView = 0.05f;

    /// <summary>
    /// The cases follow SeasonCount, so a newly shipped season is tested without a change here.
    /// </summary>
    public static TheoryData<int> Seasons()
    {
        var cases = new TheoryData<int>();
        for (var season = 1; season <= TestContent.Shipped.SeasonCount; season++) cases.Add(season);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Seasons))]
    public void NoBoardCoversTheGoalFrame_OrFillsTheView_OverEveryLevelOfTheSeason(int season)
    {
        // Enough for one ball on each allowed attempt of every level, so that the supply does not
        // end the run early.
        using var host = SeasonHosts.Started(season, balls: BotRun.MaxAttempts * SeasonData.LevelCount);
        var ball = SeasonHosts.Ball(host);
        // Added before the first attempt, so that its LateUpdate sees the whole run.
        var watch = new GameObject(host, "Board Watch").AddComponent(new BoardWatch { Ball = ball });
        var data = TestContent.Shipped.Season(season);
        var layout = SeasonLayout.Of(data);

        // Levels are solved in order in the same host, and one the bot cannot solve within its
        // attempts ends the test.
        for (var level = 0; level < SeasonData.LevelCount; level++)
            Assert.NotNull(new LevelBot(host, data.Levels[level], layout.Origins[level], seed: level).Solve(BotRun.MaxAttempts));

        // With no shot frames the goal comparison would never have run, and a missing fault would
        // mean nothing.
        Assert.True(watch.ShotFrames > 0);
        Assert.True(watch.Fault is null, watch.Fault);
    }

    public static TheoryData<string> Scenes()
    {
        var cases = new TheoryData<string> { SceneNames.Tutorial };
        for (var season = 1; season <= TestContent.Shipped.SeasonCount; season++) cases.Add(season.ToString(CultureInfo.InvariantCulture));
        return cases;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void FromTheFramedShot_EveryLevelsBoardShowsClearOfItsGoalFrame(string scene)
    {
        using var host = new GameHost(new HostOptions { Scenes = [TestHosts.Empty("Loader"), TutorialScene.Definition, .. SeasonScenes.For(TestContent.Shipped)], Seed = 7 });
        host.StartAt(scene);
        var camera = Camera.Main(host)!;
        var tuning = CameraRig.Smoothing;
        var maps = host.Objects.Where(o => o.Name.StartsWith("Map ", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(maps);
        foreach (var map in maps)
        {
            var upRights = new[] { "Post Left", "Post Right", "Crossbar" }.Select(n => BoardWatch.Part(map, n)).ToList();
            // The mean of both posts and the crossbar: posts standing evenly about the bar put its
            // x in the middle of the goal.
            var goal = upRights.Aggregate(Vector3.Zero, (sum, t) => sum + t.Position) / upRights.Count;
            // The sway places the camera between goal and spot: 0 would hold it at the goal's x
            // and 1 at the spot's. With the goal at 0, the spot at −3 and a sway of 0.5, x would
            // be −1.5.
            var spot = BoardWatch.Part(map, "Shoot Spot").Position;
            // Where the camera holds while the ball waits on its spot in the shoot zone.
            camera.Transform.Position = new Vector3(goal.X + (spot.X - goal.X) * tuning.ShotSway, camera.Transform.Position.Y, goal.Z - tuning.ShotDistance);
            var seenFrame = BoardWatch.Rect(BoardWatch.GoalFrame(map).SelectMany(BoardWatch.Corners).Select(camera.ToViewport));
            var board = BoardWatch.Rect(BoardWatch.Corners(BoardWatch.Part(map, "Board")).Select(camera.ToViewport));
            // Rectangles that merely touch at an edge do not count as intersecting.
            Assert.False(board.IntersectsWith(seenFrame), $"{scene} {map.Name}: the board at {board} covers the goal frame at {seenFrame}");
        }
    }

    // After every frame: no drawn board reaches behind the camera or fills the view; in the shoot zone, the level's own
    // board keeps clear of its posts, crossbar and net.
    private sealed class BoardWatch : Component
    {
        public required FootBallHandler Ball;

        public int ShotFrames { get; private set; }
        public string? Fault { get; private set; }

        protected override void LateUpdate()
        {
            // After a fault nothing more is checked, so the message describes the frame where it
            // was found. Frames without a main camera are skipped.
            if (Fault is not null || Camera.Main(Host) is not { } camera) return;
            var session = Ball.Session;
            foreach (var map in Ball.Maps.Where(m => m.ActiveInHierarchy))
            {
                var board = Part(map, "Board");
                // A board whose renderer is missing or switched off is not drawn and can hide
                // nothing.
                if (board.GameObject.GetComponent<MeshRenderer>() is not { Enabled: true }) continue;
                var corners = Corners(board).Select(camera.ToViewport).ToList();
                // This comes before the rectangle is made, because a corner at or behind the near
                // plane has no meaningful place in the view.
                if (corners.Any(c => c.Z <= camera.NearClip))
                {
                    Fault = $"{map.Name}'s board reaches behind the camera at {camera.Transform.Position}";
                    return;
                }
                var seen = Rect(corners);
                // The view spans 0 to 1 both ways, so the clipped area is directly the share
                // covered: 0.2 by 0.3 is 0.06, over the limit of 0.05. A board wholly outside
                // gives an empty rectangle.
                var inView = RectangleF.Intersect(seen, new RectangleF(0f, 0f, 1f, 1f));
                if (inView.Width * inView.Height > MostOfTheView)
                {
                    Fault = $"{map.Name}'s board fills {inView.Width * inView.Height:P0} of the view from {camera.Transform.Position}";
                    return;
                }
                // Only the map in play matters from here on, and only during the shot. Min holds
                // the index to the last map when MapNumber has moved past the end.
                if (map != Ball.Maps[Math.Min(session.MapNumber, Ball.Maps.Length - 1)] || !session.InShootZone || session.AttemptEnded) continue;
                ShotFrames++;
                var frame = Rect(GoalFrame(map).SelectMany(Corners).Select(camera.ToViewport));
                if (seen.IntersectsWith(frame)) Fault = $"{map.Name}'s board at {seen} covers its goal frame at {frame}";
            }
        }

        // Posts, crossbar and net.
        public static IEnumerable<Transform> GoalFrame(GameObject map) =>
            map.Transform.Children.Where(c => c.GameObject.Name is "Post Left" or "Post Right" or "Crossbar" || c.GameObject.Name.StartsWith("Net ", StringComparison.Ordinal));

        /// <summary>
        /// Looks at direct children only, and throws unless exactly one has the name.
        /// </summary>
        public static Transform Part(GameObject map, string name) => map.Transform.Children.Single(c => c.GameObject.Name == name);

        /// <summary>
        /// Takes the mesh as a unit box about its centre, so the world matrix turns the eight ±0.5
        /// combinations into its real corners.
        /// </summary>
        public static IEnumerable<Vector3> Corners(Transform box) =>
            from x in new[] { -0.5f, 0.5f } from y in new[] { -0.5f, 0.5f } from z in new[] { -0.5f, 0.5f }
            select Vector3.Transform(new Vector3(x, y, z), box.LocalToWorldMatrix);

        /// <summary>
        /// The smallest upright rectangle around the points, ignoring depth: (0.2, 0.5) and (0.4,
        /// 0.3) give x 0.2, y 0.3, width 0.2 and height 0.2. At least one point is needed, as
        /// Aggregate throws on an empty list.
        /// </summary>
        public static RectangleF Rect(IEnumerable<Vector3> shown)
        {
            var points = shown.Select(v => new Vector2(v.X, v.Y)).ToList();
            var min = points.Aggregate(Vector2.Min);
            var max = points.Aggregate(Vector2.Max);
            return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }
}
