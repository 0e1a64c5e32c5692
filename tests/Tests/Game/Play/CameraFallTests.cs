/*
 * Checks that the camera keeps a fallen ball in view until the reset begins. A bot plays a shipped
 * level and taps late at one turn, which loses the attempt; from there the test steps the host
 * frame by frame and measures the ball against the camera.
 */
using System.Numerics;
using ZigzagKick.BotPlayer;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Game.Scenes;
using ZigzagKick.Tests.Support;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Play;

public class CameraFallTests
{
    /// <summary>
    /// Height is left out so the drop itself does not count: (0, 5, 0) and (3, -2, 4) are 5 apart.
    /// </summary>
    private static float Apart(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    // A late tap at a turn sends the ball off the path's outer side, on the left or on the right.
    [Theory]
    [InlineData(1, 3, 0)]
    [InlineData(1, 3, 1)]
    [InlineData(5, 2, 1)]
    public void AfterAFall_TheCameraStaysWithTheBall_AndTheBallStaysInViewUntilItsReset(int season, int level, int lateTurn)
    {
        using var host = SeasonHosts.Started(season, level);
        var data = TestContent.Shipped.Season(season);
        var ball = SeasonHosts.Ball(host);
        var camera = Camera.Main(host)!;
        var bot = new LevelBot(host, data.Levels[level], SeasonLayout.Of(data).Origins[level]) { Late = { [lateTurn] = 2.2f } };
        Assert.False(bot.Play());
        var resetting = false;
        ball.Session.Resetting += () => resetting = true;

        // The gap at the moment the bot gave up is the yardstick; later frames may exceed it by
        // 0.25 at most.
        var apart = Apart(ball.Transform.Position, camera.Transform.Position);
        var lowest = float.PositiveInfinity;
        for (var frame = 0; ; frame++)
        {
            Assert.True(frame < 600, "the ball was never reset");
            host.Step();
            // Leaves before measuring, so the frame in which the reset begins is not judged.
            if (resetting) break;
            lowest = MathF.Min(lowest, ball.Transform.Position.Y);
            var at = camera.ToViewport(ball.Transform.Position);
            Assert.True(at.Z > 0f && at.X is > 0f and < 1f && at.Y is > 0f and < 1f, $"frame {frame}: the ball at {ball.Transform.Position} shows at {at}");
            var now = Apart(ball.Transform.Position, camera.Transform.Position);
            Assert.True(now <= apart + 0.25f, $"frame {frame}: the camera went {now:F2} from the ball, {apart:F2} when it left the path");
        }
        // Guards against an empty pass: a reset on the very first step would leave this at
        // infinity and fail.
        Assert.True(lowest < -1f, $"the ball got no lower than {lowest}");
    }
}
