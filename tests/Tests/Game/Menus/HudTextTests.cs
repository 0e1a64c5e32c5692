/*
 * Checks the ball counter and the level caption against the progress behind them, both on shipped
 * seasons and in the reduced HubScene. On shipped seasons a LevelBot scores the goal, and the test
 * then waits for the banner or the next ready ball before it reads the labels. The counter shows
 * one ball less than the stock, which the expected numbers rely on.
 */
using ZigzagKick.BotPlayer;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Game.Scenes;
using ZigzagKick.Tests.Support;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Menus;

/// <summary>The play screen's words follow the game: the ball counter the stock, the caption the level on show.</summary>
public class HudTextTests
{
    private static MainMenuHandler Hub(ZigzagKick.Engine.GameHost host) => host.Find("UICanvas")!.GetComponent<MainMenuHandler>()!;

    /// <summary>
    /// The number can stand in one of three labels, so the active one is read. First throws if none
    /// of them is showing.
    /// </summary>
    private static string Shown(MainMenuHandler hub) =>
        new[] { hub.Counter.NormalBallNumber, hub.Counter.LowBallText, hub.Counter.VeryLowBallText }.First(t => t!.GameObject.ActiveInHierarchy)!.Value;

    [Fact]
    public void TheGoalsReward_ShowsOnTheCounterWhileItsBannerIsUp()
    {
        using var host = SeasonHosts.Started(season: 1, level: 0, balls: 5, bestLevel: 0, rewardBalls: 2);
        host.Step(2);
        var hub = Hub(host);
        var season = TestContent.Shipped.Season(1);
        Assert.Equal("4", Shown(hub));

        Assert.True(new LevelBot(host, season.Levels[0], SeasonLayout.Of(season).Origins[0]).Play());
        var banner = hub.GetComponent<GoalRewardBanner>()!.Banner!;
        Assert.True(host.RunUntil(() => banner.ActiveInHierarchy, 3f));

        // The stock of 5 plus the reward of 2 is stored as 7, and the counter shows 6 while the
        // banner is still up.
        Assert.Equal(7, host.Preferences.Get(Keys.Balls));
        Assert.Equal("6", Shown(hub));
        Assert.Equal("+2 BALLS", hub.GetComponent<GoalRewardBanner>()!.Words!.Value);
    }

    /// <summary>
    /// Levels are indexed from zero but named from one: index 5 reads "LEVEL 6", and "LEVEL 7"
    /// after the goal.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 5)]
    public void TheCaption_NamesTheSeasonAndLevel_AndMovesOnWithAGoal(int seasonNumber, int level)
    {
        using var host = SeasonHosts.Started(seasonNumber, level);
        var season = TestContent.Shipped.Season(seasonNumber);
        var ball = SeasonHosts.Ball(host);
        Assert.True(host.RunUntil(() => ball.Session.IsReady, 5f));
        var caption = Hub(host).GetComponent<LevelCaption>()!.Caption!;
        Assert.Equal($"SEASON {seasonNumber} \u00B7 LEVEL {level + 1}", caption.Value);
        Assert.True(caption.GameObject.ActiveInHierarchy);

        Assert.True(new LevelBot(host, season.Levels[level], SeasonLayout.Of(season).Origins[level]).Play());
        Assert.True(host.RunUntil(() => ball.Session.IsReady, 5f));

        Assert.Equal($"SEASON {seasonNumber} \u00B7 LEVEL {level + 2}", caption.Value);
    }

    [Fact]
    public void AStockChange_RedrawsTheCounterAtOnce()
    {
        using var scene = HubScene.Start(p => p.SetStock(9));
        Assert.Equal("8", Shown(scene.Hub));

        // No frame runs between this call and the next read, so the redraw has to happen within
        // SetStock itself.
        scene.Progress.SetStock(4);

        Assert.Equal("3", Shown(scene.Hub));
    }
}
