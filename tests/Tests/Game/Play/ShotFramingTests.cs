using System.Numerics;
using ZigzagKick.BotPlayer;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Game.Scenes;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Play;

/// <summary>
/// The final kick is the moment the game is about: from the shoot zone to the net the whole goal frame is in view,
/// and the banners of the shot and its goal keep off it, one at a time.
/// </summary>
public class ShotFramingTests
{
    // The banners that go up on the play screen between the shoot zone and the next ready.
    private static readonly string[] Banners = ["ShootUI", "GoalUI", "Perfect", "ShootMedalUI", "OneBallRewardUi", "EndSeasonUI"];

    public static TheoryData<int, bool, float> FirstLevels()
    {
        var cases = new TheoryData<int, bool, float>();
        for (var season = 1; season <= TestContent.Shipped.SeasonCount; season++)
            foreach (var landscape in new[] { false, true })
            {
                cases.Add(season, landscape, 0f);
                // Late on the first attempt's last turn: the ball rolls on wide of the spot before the shot.
                cases.Add(season, landscape, 0.5f);
            }
        return cases;
    }

    [Theory]
    [MemberData(nameof(FirstLevels))]
    public void TheGoalFrameStaysInView_AndNoBannerCoversIt_FromTheShootZoneToTheEndOfTheAttempt(int season, bool landscape, float late)
    {
        var canvas = landscape ? new Vector2(1280f, 720f) : new Vector2(720f, 1280f);
        using var host = SeasonHosts.Started(season, balls: BotRun.MaxAttempts, canvasSize: canvas);
        var camera = Camera.Main(host)!;
        camera.Aspect = canvas.X / canvas.Y;
        var data = TestContent.Shipped.Season(season);
        var level = data.Levels[0];
        var ball = SeasonHosts.Ball(host);
        var frame = ball.Maps[0].Transform.Children.Where(c => c.GameObject.Name is "Post Left" or "Post Right" or "Crossbar").ToList();
        var banners = Banners.Select(name => host.Objects.Single(o => o.Name == name).GetComponent<RectTransform>()!).ToList();
        var watch = new GameObject(host, "Frame Watch").AddComponent(new FrameWatch { Ball = ball, Frame = frame, Banners = banners, Canvas = canvas });

        new LevelBot(host, level, SeasonLayout.Of(data).Origins[0]) { Late = { [level.Turns.Count - 1] = late } }.Solve(BotRun.MaxAttempts);
        Assert.True(host.RunUntil(() => ball.Session.IsReady && !ball.Session.InResetWindow, 8f));

        Assert.True(watch.Frames > 0, "the ball never entered the shoot zone");
        Assert.True(watch.Worst is null, $"{watch.Worst} ({canvas.X}x{canvas.Y}, {watch.Frames} frames watched)");
        Assert.True(watch.BannerFault is null, $"{watch.BannerFault} ({canvas.X}x{canvas.Y})");
        Assert.True(watch.BannersSeen.Contains("GoalUI"), "no goal was celebrated");
    }

    // After every frame with the ball in the shoot zone and the attempt on: where the frame's corners show; from the
    // shoot zone to the ball's reset: which banners are up, and whether one covers the frame.
    private sealed class FrameWatch : Component
    {
        public required FootBallHandler Ball;
        public required List<Transform> Frame;
        public required List<RectTransform> Banners;
        public required Vector2 Canvas;

        public int Frames { get; private set; }
        public string? Worst { get; private set; }
        public string? BannerFault { get; private set; }
        public HashSet<string> BannersSeen { get; } = [];

        protected override void LateUpdate()
        {
            var session = Ball.Session;
            if (!session.InShootZone && !session.Celebrating || session.InResetWindow || Camera.Main(Host) is not { } camera) return;
            WatchBanners(camera);
            if (!session.InShootZone || session.AttemptEnded) return;
            Frames++;
            foreach (var part in Frame)
                foreach (var corner in Corners(part))
                {
                    var at = camera.ToViewport(corner);
                    if (Worst is null && (at.Z <= 0f || at.X is < 0f or > 1f || at.Y is < 0f or > 1f))
                        Worst = $"{part.GameObject.Name} shows at {at} in frame {Frames}, ball at {Ball.Transform.Position}, camera at {camera.Transform.Position}";
                }
        }

        private void WatchBanners(Camera camera)
        {
            var up = Banners.Where(b => b.GameObject.ActiveInHierarchy).ToList();
            BannersSeen.UnionWith(up.Select(b => b.GameObject.Name));
            if (BannerFault is not null) return;
            if (up.Count > 1)
            {
                BannerFault = $"{string.Join(" and ", up.Select(b => b.GameObject.Name))} are up together";
                return;
            }
            var shown = Frame.SelectMany(Corners).Select(camera.ToViewport).Select(v => new Vector2(v.X, v.Y) * Canvas).ToList();
            var min = shown.Aggregate(Vector2.Min);
            var max = shown.Aggregate(Vector2.Max);
            var goal = new System.Drawing.RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
            foreach (var banner in up.Where(b => b.Rect.IntersectsWith(goal)))
                BannerFault = $"{banner.GameObject.Name} at {banner.Rect} covers the goal at {goal}";
        }

        private static IEnumerable<Vector3> Corners(Transform box) =>
            from x in new[] { -0.5f, 0.5f } from y in new[] { -0.5f, 0.5f } from z in new[] { -0.5f, 0.5f }
            select Vector3.Transform(new Vector3(x, y, z), box.LocalToWorldMatrix);
    }
}
