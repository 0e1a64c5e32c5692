/*
 * Shows that the goal celebration is only for show. Play records the same bot run twice, with the
 * camera shake and net ripple on and then off, as one snapshot per frame plus a digest of the
 * stored values. The test compares the two recordings index by index, then looks in the celebrated
 * one for the shake, the swing and the return to rest.
 */
using System.Numerics;
using ZigzagKick.BotPlayer;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Game.Scenes;
using ZigzagKick.Tests.Support;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Play;

public class GoalCelebrationTests
{
    private sealed record Frame(float TimeScale, Vector3 CameraAt, Quaternion CameraTurn, Vector3 BallAt, bool Shaking, bool NetSwinging,
        float NetOut);

    // The first level of season 1 played by the bot to its goal and a second past it, frame by frame.
    private static (List<Frame> Frames, int GoalFrame, string Stored) Play(bool celebrate)
    {
        using var host = SeasonHosts.Started(1);
        var season = TestContent.Shipped.Season(1);
        var ball = SeasonHosts.Ball(host);
        var camera = Camera.Main(host)!;
        var celebration = camera.GetComponent<GoalCelebration>()!;
        var nets = host.Objects.Select(o => o.GetComponent<NetRipple>()).OfType<NetRipple>().ToList();
        Assert.NotEmpty(nets);
        if (!celebrate)
        {
            // Only the effect components are switched off; the level, the bot and the ball stay
            // the same in both runs.
            celebration.Enabled = false;
            foreach (var net in nets) net.Enabled = false;
        }
        var frames = new List<Frame>();
        var goalFrame = -1;
        // Snapshots are added when a frame ends, so the count during a frame is the index that
        // frame will get: with 120 stored, a goal in the next frame is recorded as 120.
        ball.Session.Scored += _ => goalFrame = frames.Count;
        host.FrameEnded += () => frames.Add(new Frame(host.Time.TimeScale, camera.Transform.Position, camera.Transform.LocalRotation,
            ball.Transform.Position, celebration.Shaking, nets.Any(n => n.Rippling), OuterFaceOut(nets)));
        Assert.True(new LevelBot(host, season.Levels[0], SeasonLayout.Of(season).Origins[0], 5).Solve(BotRun.MaxAttempts) is not null);
        // Keeps recording past the goal, so that the end of the shake is captured too.
        host.RunFor(1.5f);
        return (frames, goalFrame, ZigzagKick.Engine.Replays.StoredValuesDigest.Of(host.Preferences.ReadAll()));
    }

    // How far the first level's back net's drawn cloth stands out beyond its solid's far face, in metres.
    private static float OuterFaceOut(List<NetRipple> nets)
    {
        var back = nets.First(n => n.GameObject.Name == "Net 1");
        var solidFar = back.Transform.Position.Z + back.Transform.LossyScale.Z / 2f;
        var cloth = back.Cloth!;
        // A solid centred at 30 with depth 1 ends at 30.5; cloth centred at 30.2 with depth 1.2
        // ends at 30.8, so the result is 0.3.
        return cloth.Position.Z + cloth.LossyScale.Z / 2f - solidFar;
    }

    [Fact]
    public void A_goal_shakes_the_view_and_swings_the_net_then_gives_the_camera_back_and_changes_nothing_else()
    {
        var (with, goal, storedWith) = Play(celebrate: true);
        var (without, goalWithout, storedWithout) = Play(celebrate: false);

        Assert.True(goal > 0, "no goal was scored");
        // The goal must fall on the same frame, since the loop below pairs the runs by index.
        Assert.Equal(goalWithout, goal);
        // The goal's timeline, the follow and the ball run exactly as without the celebration.
        Assert.Equal(without.Count, with.Count);
        for (var i = 0; i < with.Count; i++)
        {
            Assert.Equal(without[i].TimeScale, with[i].TimeScale);
            Assert.Equal(without[i].CameraAt, with[i].CameraAt);
            Assert.Equal(without[i].BallAt, with[i].BallAt);
        }
        Assert.Equal(storedWithout, storedWith);

        var rest = with[goal - 1].CameraTurn;
        // Takes the unbroken run of shaking frames from the goal on. If the shake had not begun on
        // the goal frame, the list would be empty and the range check would fail.
        var shaken = with.Skip(goal).TakeWhile(f => f.Shaking).ToList();
        Assert.InRange(shaken.Count, 10, 60);
        // Two equal unit quaternions have a dot product of 1; below 0.99999 means a turn of more
        // than about half a degree.
        Assert.Contains(shaken, f => Quaternion.Dot(f.CameraTurn, rest) < 0.99999f);
        // The frame at goal + shaken.Count is the first without shaking; one more is allowed
        // before the camera must be exactly back.
        Assert.Equal(rest, with[goal + shaken.Count + 1].CameraTurn);
        Assert.Equal(rest, with[^1].CameraTurn);
        Assert.True(with[goal].NetSwinging, "the net did not swing at the goal");
        // The back net bellies out by tens of centimetres, away from the ball, and comes back to rest.
        var furthest = with.Skip(goal).Max(f => f.NetOut);
        Assert.True(furthest > 0.3f, $"the back net stood out only {furthest:0.000} m");
        // Covers the frames before the goal as well, with a tolerance of one millimetre.
        Assert.All(with.Where(f => !f.NetSwinging), f => Assert.True(MathF.Abs(f.NetOut) < 1e-3f, "a net at rest stands out"));
    }
}
