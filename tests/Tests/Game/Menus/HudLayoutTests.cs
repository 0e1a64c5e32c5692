/*
 * Projects the ball and the goal through the camera into canvas rectangles and checks that no HUD
 * element's rectangle intersects them. FirstLevels yields each shipped season in portrait and
 * landscape, and the test opens that season, waits for the ball to be ready and compares every HUD
 * part with both sights. Sphere and Corners turn world objects into points, and Seen encloses
 * their projections.
 */
using System.Drawing;
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Game.Scenes;
using ZigzagKick.Tests.Support;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Menus;

/// <summary>What the play screen shows over the pitch never hides the ball on its spot, nor the goal and its board.</summary>
public class HudLayoutTests
{
    /// <summary>
    /// Kept here and not read from the ball, so it has to follow any change to the ball's size.
    /// </summary>
    private const float BallRadius = 0.25f;

    // Everything the play screen can show while the ball waits on its spot at a level's start.
    private static readonly string[] HudParts = ["MenuBtn", "BallShopBtn", "BallCounter", "LevelCaption", "ChallengeProgress", "SeasonProgressUI"];

    /// <summary>
    /// The season count comes from the shipped content, so an added season is covered without
    /// editing this list.
    /// </summary>
    public static TheoryData<int, bool> FirstLevels()
    {
        var cases = new TheoryData<int, bool>();
        for (var season = 1; season <= TestContent.Shipped.SeasonCount; season++)
        {
            cases.Add(season, false);
            cases.Add(season, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(FirstLevels))]
    public void TheHudLeavesTheBallAndTheGoalInSight_OnEverySeasonsFirstLevel(int season, bool landscape)
    {
        var canvas = landscape ? new Vector2(1280f, 720f) : new Vector2(720f, 1280f);
        using var host = SeasonHosts.Started(season, canvasSize: canvas);
        var camera = Camera.Main(host)!;
        // The projection must use the canvas's proportions, 0.5625 in portrait, or the sights
        // would not line up with the HUD rectangles.
        camera.Aspect = canvas.X / canvas.Y;
        var ball = SeasonHosts.Ball(host);
        Assert.True(host.RunUntil(() => ball.Session.IsReady && !ball.Session.InResetWindow, 5f));
        host.Step(30);

        var map = ball.Maps[0].Transform;
        // Posts, crossbar and board merge into one rectangle, so the open goal mouth must stay
        // clear too.
        var sights = new Dictionary<string, RectangleF>
        {
            ["the ball"] = Seen(camera, canvas, Sphere(ball.Transform.Position, BallRadius)),
            ["the goal and its board"] = Seen(camera, canvas, map.Children
                .Where(c => c.GameObject.Name is "Post Left" or "Post Right" or "Crossbar" or "Board")
                .SelectMany(Corners)),
        };
        foreach (var name in HudParts)
        {
            // Single throws on a missing or duplicate name, so a renamed part fails instead of
            // being skipped. Hidden parts are measured as well.
            var part = host.Objects.Single(o => o.Name == name);
            var rect = part.GetComponent<RectTransform>()!.Rect;
            foreach (var (what, seen) in sights)
                Assert.False(rect.IntersectsWith(seen), $"{name} at {rect} covers {what} at {seen} ({canvas.X}x{canvas.Y} canvas)");
        }
    }

    /// <summary>
    /// The eight corners of the cube around the ball, which enclose it completely.
    /// </summary>
    private static IEnumerable<Vector3> Sphere(Vector3 centre, float radius) =>
        from x in new[] { -1f, 1f } from y in new[] { -1f, 1f } from z in new[] { -1f, 1f } select centre + new Vector3(x, y, z) * radius;

    /// <summary>
    /// Takes the box as a unit cube around its origin; the matrix adds its size, rotation and
    /// place.
    /// </summary>
    private static IEnumerable<Vector3> Corners(Transform box) =>
        from x in new[] { -0.5f, 0.5f } from y in new[] { -0.5f, 0.5f } from z in new[] { -0.5f, 0.5f }
        select Vector3.Transform(new Vector3(x, y, z), box.LocalToWorldMatrix);

    // The canvas rectangle around where the points show.
    private static RectangleF Seen(Camera camera, Vector2 canvas, IEnumerable<Vector3> points)
    {
        // Viewport fractions times canvas size: (0.5, 0.25) on 720x1280 becomes (360, 320).
        var shown = points.Select(p => camera.ToViewport(p)).Select(v => new Vector2(v.X, v.Y) * canvas).ToList();
        // Aggregate throws on an empty list, so a map without the named goal parts fails here.
        var min = shown.Aggregate(Vector2.Min);
        var max = shown.Aggregate(Vector2.Max);
        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
