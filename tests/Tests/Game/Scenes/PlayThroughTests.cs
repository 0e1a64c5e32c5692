/*
 * Plays shipped levels from the first kick to a goal or a lost attempt, and checks what the
 * attempt leaves behind in the preferences, the ball's session and the scene. Each test starts its
 * own host, takes the same level's data and world origin from Level, and hands both to a LevelBot
 * that does the tapping. Host and bot must be given the same season and level, or the bot waits at
 * turns the ball never meets. Play returns as soon as the attempt is decided, so a test that looks
 * at the reset or the next level must run the host on first.
 */
using ZigzagKick.Engine.Media;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Game.Content.Levels;

using ZigzagKick.BotPlayer;
using ZigzagKick.Tests.Support;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Scenes;

public class PlayThroughTests
{
    public static TheoryData<int, int> EveryLevel()
    {
        // Seasons count from 1 and levels from 0, so the first case is (1, 0).
        var cases = new TheoryData<int, int>();
        for (var season = 1; season <= TestContent.Shipped.SeasonCount; season++)
            for (var level = 0; level < SeasonData.LevelCount; level++) cases.Add(season, level);
        return cases;
    }

    private static (LevelData Level, System.Numerics.Vector3 Origin) Level(int season, int level)
    {
        var data = TestContent.Shipped.Season(season);
        // The turns are given in the level's own frame; adding the origin puts them in the world,
        // where the bot compares them with the ball.
        return (data.Levels[level], SeasonLayout.Of(data).Origins[level]);
    }

    [Fact]
    public void FrontierLevel_IsScoredByTapping_PaysItsReward_AndTheNextLevelFollows()
    {
        // A best level of 0 in season 1 makes level 0 the one still to be beaten, so the goal both
        // raises the best level and pays the reward.
        using var host = SeasonHosts.Started(season: 1, level: 0, balls: 5, bestLevel: 0, rewardBalls: 2);
        var (level, origin) = Level(1, 0);
        var ball = SeasonHosts.Ball(host);
        var bot = new LevelBot(host, level, origin);

        Assert.True(bot.Play(), bot.ToString());

        // One tap sets the ball off and each turn takes one more, so a level of six turns takes
        // seven.
        Assert.Equal(level.Turns.Count + 1, bot.Taps);
        Assert.True(bot.FinalTapInShootZone);
        Assert.Equal(1, host.Preferences.Get(Keys.BestLevel));
        // Five balls plus the reward of two: a scored attempt costs none.
        Assert.Equal(7, host.Preferences.Get(Keys.Balls));
        Assert.True(GameManager.Of(host)!.TagsMatch());
        var analytics = File.ReadAllText(Path.Combine(host.DataFolder, AnalyticsLog.FileName));
        Assert.Contains("\"level_start\"", analytics);
        Assert.Contains("\"level_end\"", analytics);

        // Play returns once the map number moves on, before the ball has to be at rest on its new
        // start, so the position is read only after this wait.
        Assert.True(host.RunUntil(() => ball.Session.IsReady, 5f));
        Assert.Equal(1, ball.Session.MapNumber);
        SeasonHosts.Near(ball.Session.Starts[1], ball.Transform.Position);
        Assert.False(ball.Maps[0].ActiveSelf);
        Assert.True(ball.Maps[1].ActiveSelf && ball.Maps[2].ActiveSelf);
        // Read a second time because getting ready for the next level must neither charge a ball
        // nor pay the reward again.
        Assert.Equal(7, host.Preferences.Get(Keys.Balls));
    }

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void EveryLevel_IsCompletedByTappingOnItsTurns(int season, int level)
    {
        // A lost attempt costs a ball, so the stock matches the number of attempts and the bot
        // cannot run out of balls before it runs out of tries.
        using var host = SeasonHosts.Started(season, level, balls: BotRun.MaxAttempts);
        var (data, origin) = Level(season, level);
        var bot = new LevelBot(host, data, origin);

        // Moving hazards may stand in the way of one attempt; taps on the turns get through within a few.
        Assert.True(bot.Solve(BotRun.MaxAttempts) is not null, $"season {season} level {level + 1}: {bot}");
        Assert.True(bot.FinalTapInShootZone);
    }

    [Fact]
    public void ALateTap_RollsOffThePath_AndTheFrontierAttemptCostsABall()
    {
        using var host = SeasonHosts.Started(season: 1, level: 0, balls: 5, bestLevel: 0);
        var (level, origin) = Level(1, 0);
        var ball = SeasonHosts.Ball(host);
        // Only the first turn is late: the tap comes once the ball is 2.2 units past it along its
        // leg, too far to stay on the path.
        var bot = new LevelBot(host, level, origin) { Late = { [0] = 2.2f } };

        Assert.False(bot.Play());

        // Play already gives up when the ball drops below zero height; the fall has to run on
        // before the ball is put back.
        Assert.True(host.RunUntil(() => ball.Transform.Position.Y <= -1f, 3f));
        Assert.True(host.RunUntil(() => ball.Session.IsReady, 3f));
        SeasonHosts.Near(ball.Session.Starts[0], ball.Transform.Position);
        Assert.Equal(4, host.Preferences.Get(Keys.Balls));
        Assert.Equal(0, host.Preferences.Get(Keys.BestLevel));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.6f, false)]
    public void TheKeeper_DivesClearOfAShotOnTime_AndSavesOneTakenLate(float late, bool scored)
    {
        // Season 2, level 4 has its keeper and nothing else in the way.
        using var host = SeasonHosts.Started(season: 2, level: 3, balls: 5);
        var (level, origin) = Level(2, 3);
        // Guards the premise: if the level's content gains another hazard, the test stops here
        // instead of blaming the keeper for a miss.
        Assert.True(level is { Hazards: { Keeper.RunAtBall: false, Obstacles.Count: 0, Defenders.Count: 0, Bricks.Count: 0, Gates.Count: 0 }, Defence.Count: 0 });
        // The last turn is the shoot spot, so this delays the final kick alone and every earlier
        // tap stays on time.
        var bot = new LevelBot(host, level, origin) { Late = { [level.Turns.Count - 1] = late } };

        Assert.Equal(scored, bot.Play());
        // Holds for both rows, so the late shot fails because it is saved and not because it was
        // taken outside the shoot zone.
        Assert.True(bot.FinalTapInShootZone);
        // Saved: nothing but the keeper stands between the spot and the line.
        if (!scored) Assert.True(bot.Furthest < level.UpRights[0].Center.Z, $"the ball got to z = {bot.Furthest}");
    }

    [Fact]
    public void RunningPastAGuardedTurn_HitsItsDefender_WithACrashInTheDefendersColour()
    {
        // Season 5, level 4 guards its second turn, with nothing else on the way.
        using var host = SeasonHosts.Started(season: 5, level: 3, balls: 5);
        var (level, origin) = Level(5, 3);
        var ball = SeasonHosts.Ball(host);
        // The bot kicks off and taps turn 0, then leaves its loop before turn 1 and lets the ball
        // roll straight on into the defender.
        var bot = new LevelBot(host, level, origin) { GiveUpAt = 1 };

        Assert.False(bot.Play());

        Assert.True(host.RunUntil(() => ball.Session.WasStopped, 3f));
        var crash = host.Find("Crash");
        Assert.NotNull(crash);
        Assert.Equal(TestContent.Shipped.Season(5).Colors.Defence, crash.Transform.GetChild(0).GameObject.GetComponent<ParticleEffect>()!.StartColor);
        Assert.NotNull(host.Find("Ball Pieces"));
        // Checked before the wait below, since the ball is whole again once the session is ready.
        Assert.Null(ball.CurrentBall);
        Assert.True(host.RunUntil(() => ball.Session.IsReady, 3f));
        Assert.Equal(4, host.Preferences.Get(Keys.Balls));
    }
}
