using ZigzagKick.BotPlayer;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Scenes;

public class LooksLeavePlayAloneTests
{
    // The crowd, the particles and the shards draw from a random stream of their own: at a lower graphics level
    // fewer of them draw, and a kick must not feel it.
    [Fact]
    public void The_same_taps_play_the_same_at_every_graphics_level()
    {
        var runs = new[] { GraphicsLevel.Low, GraphicsLevel.High }.Select(Play).ToList();

        Assert.Equal(runs[0], runs[1]);
    }

    private static (int? Attempts, double Seconds, uint Poses) Play(int graphicsLevel)
    {
        const int season = 2;
        using var host = SeasonHosts.Started(season, level: 0, balls: 50, graphicsLevel: graphicsLevel);
        var data = TestContent.Shipped.Season(season);
        var bot = new LevelBot(host, data.Levels[0], SeasonLayout.Of(data).Origins[0], seed: 3);
        var attempts = bot.Solve(10);
        // On past the goal's confetti and the next level's start.
        host.RunFor(3f);
        return (attempts, host.Time.UnscaledTime, host.Physics.PoseHash());
    }
}
