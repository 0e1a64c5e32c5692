/*
 * Has a bot score the last level of season 1 and follows the scene changes after it. Progress is
 * written to the preferences before the host starts, so the game opens at level index 9. A goal on
 * a new level leads to the wheel and from there to season 2; on a level already passed it leads
 * straight to season 2.
 */
using ZigzagKick.BotPlayer;
using ZigzagKick.Engine;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Tests.Support;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Scenes;

public class SeasonToWheelTests
{
    /// <summary>
    /// With a best level of 9, the level at index 9 is still new; with 25 it lies well behind the
    /// player.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(25, false)]
    public void Scoring_a_season_s_last_level_goes_to_the_wheel_only_when_it_was_new_and_then_on_to_the_next_season(
        int bestLevel, bool toWheel)
    {
        using var host = new GameHost(new HostOptions { Scenes = GameScenes.For(TestContent.Shipped), Seed = 7 });
        var prefs = host.Preferences;
        prefs.Set(Keys.Season, 1);
        prefs.Set(Keys.MaxSeason, TestContent.Shipped.SeasonCount);
        prefs.Set(Keys.LoadLevelNumber, 9);
        prefs.Set(Keys.BestLevel, bestLevel);
        prefs.Set(Keys.Balls, 5);
        prefs.Set(Keys.Tutorial, 2);
        prefs.Set(Keys.FirstStart, 1);
        prefs.Set(Keys.SpecialBallInGameTutorial, 1); // the special balls' first-time tutorial is behind the player
        SkinOffers.MarkAllMade(prefs);
        host.StartAt("1");
        GameManager.Of(host)!.CreateMissingTags();
        var season = TestContent.Shipped.Season(1);
        var bot = new LevelBot(host, season.Levels[9], SeasonLayout.Of(season).Origins[9]);

        Assert.NotNull(bot.Solve(5));
        Assert.True(host.RunUntil(() => host.Scenes.ActiveSceneName != "1", 6f), "the season end never left the season");

        Assert.Equal(toWheel ? SceneNames.Bonus : "2", host.Scenes.ActiveSceneName);
        // Season and level have already moved on when the wheel opens, before its offer is
        // answered.
        Assert.Equal(2, prefs.Get(Keys.Season));
        Assert.Equal(0, prefs.Get(Keys.LoadLevelNumber));
        if (!toWheel) return;

        // The ball is looked up only now, because the scene has changed since the season was
        // played.
        var ball = FootBallHandler.Of(host)!;
        Assert.True(ball.Bonus);
        Assert.True(host.RunUntil(() => ball.ContinueBonusPanel is { ActiveInHierarchy: true }, 2f), "the wheel opened without its offer");
        ball.FinishBonusAndContinueBtn();
        host.Step();
        Assert.Equal("2", host.Scenes.ActiveSceneName);
        Assert.True(host.RunUntil(() => LevelSession.Of(host) is { IsReady: true, Bonus: false, MapNumber: 0 }, 3f));
    }
}
