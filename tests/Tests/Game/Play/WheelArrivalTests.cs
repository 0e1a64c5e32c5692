/*
 * Starts visits to the bonus wheel and checks what is on screen before and after the kick, where
 * the kick sends the ball, how near the camera comes and whether the layout overlaps. Each test
 * drives a WheelVisit, which wraps a host with the wheel scene, and finds objects by name. A daily
 * visit can kick at once, while a season-end visit must first watch a video.
 */
using System.Drawing;
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Scenes;

namespace ZigzagKick.Tests.Game.Play;

/// <summary>What the wheel says and shows on arrival, and where its kick and its camera go.</summary>
public class WheelArrivalTests
{
    /// <summary>
    /// Single makes a missing or doubled name fail here, rather than letting a test check the wrong
    /// object.
    /// </summary>
    private static GameObject Named(WheelVisit visit, string name) => visit.Host.Objects.Single(o => o.Name == name);

    private static RectangleF RectOf(GameObject obj) => obj.GetComponent<RectTransform>()!.Rect;

    [Fact]
    public void A_daily_visit_says_what_a_pane_is_worth_and_to_tap_until_the_kick_which_goes_straight_at_the_wheel()
    {
        using var visit = WheelVisit.Start(daily: true);
        var rule = Named(visit, "Rule");
        var tap = Named(visit, "Tap");
        Assert.True(visit.Shown(rule));
        Assert.True(visit.Shown(tap));

        visit.Kick();
        Assert.False(visit.Shown(rule));
        Assert.False(visit.Shown(tap));
        var velocity = visit.Ball.GameObject.GetComponent<Rigidbody>()!.Velocity;
        // The wheel lies ahead along z, so a straight kick has speed in z and next to none in x.
        Assert.True(velocity.Z > 3f && MathF.Abs(velocity.X) < 0.01f, $"the kick went {velocity}, not at the wheel");
    }

    [Fact]
    public void A_season_end_visit_says_what_a_pane_is_worth_and_asks_for_the_tap_once_a_video_granted_the_kick()
    {
        using var visit = WheelVisit.Start(daily: false);
        Assert.True(visit.Shown(Named(visit, "Rule")));
        // The tap prompt stays hidden while there is no kick to take; watching the video from the
        // continue panel grants one and brings it up.
        Assert.False(visit.Shown(Named(visit, "Tap")));

        visit.WatchVideo(visit.Ball.ContinueBonusPanel!);
        Assert.True(visit.Shown(Named(visit, "Tap")));
    }

    /// <summary>
    /// The seed settles the wheel's drawn speeds, so each case meets the panes in a different
    /// position.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(19)]
    public void Kicks_that_hit_the_wheel_break_a_pane_and_the_camera_stays_short_of_the_panes(int seed)
    {
        using var visit = WheelVisit.Start(daily: true, seed: seed);
        var camera = Camera.Main(visit.Host)!;
        // Keeps the camera's greatest z over all frames. Starting from minus infinity lets the
        // first frame set it, whatever its z.
        var nearest = float.NegativeInfinity;
        visit.Host.FrameEnded += () => nearest = MathF.Max(nearest, camera.Transform.Position.Z);
        visit.Kick();
        Assert.True(visit.Host.RunUntil(() => visit.Ball.Session.InResetWindow, 5f), "the ball never left the path");

        // A broken pane has its collider switched off, so exactly one disabled collider means the
        // kick broke one pane and no more.
        Assert.Single(visit.Panes, p => !p.GetComponent<Collider>()!.Enabled);
        Assert.True(nearest < BonusScene.WheelCentre.Z - 10f, $"the camera came to z {nearest}, into the wheel at {BonusScene.WheelCentre.Z}");
    }

    /// <summary>
    /// Works on screen rectangles: the title must lie wholly inside the canvas area, and neither
    /// corner button may touch it.
    /// </summary>
    [Fact]
    public void The_title_sits_inside_the_view_and_the_offers_leave_the_ball_counter_clear()
    {
        using var visit = WheelVisit.Start(daily: false);
        var screen = Canvas.AreaOf(visit.Host);
        var title = RectOf(Named(visit, "WheelWords").Transform.Find("Title")!.GameObject);
        Assert.True(screen.Contains(title), $"the title at {title} is cut by the screen's edge {screen}");
        foreach (var corner in new[] { "MenuBtn", "BallShopBtn" })
            Assert.False(RectOf(Named(visit, corner)).IntersectsWith(title), $"{corner} covers the title");

        var counter = RectOf(Named(visit, "BallCounter"));
        foreach (var offer in new[] { visit.Ball.ContinueBonusPanel!, visit.TripleOffer.GameObject })
        {
            // The offers are opened by hand, one at a time, and closed again so that the next is
            // measured alone. Only the part named Lower is compared with the counter, not the
            // whole panel.
            offer.SetActive(true);
            var card = RectOf(offer.Transform.Find("Lower")!.GameObject);
            Assert.False(card.IntersectsWith(counter), $"\"{offer.Name}\" at {card} covers the ball counter at {counter}");
            offer.SetActive(false);
        }
    }
}
