/*
 * Checks the loader's start-up decisions: which scene it opens, how it repairs the stock and
 * level, and when it stops at the error panel. Boot starts a host with two empty seasons and lets
 * each test write the store before the first frame. Loads then runs the host until the expected
 * scene is active. Cases that must not get through run for three seconds instead and check that
 * the loader is still the active scene.
 */
using ZigzagKick.Engine;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Menus;

public class LoaderTests
{
    /// <summary>The loader with two stand-in seasons (and any extra scenes), its store prepared before start-up runs.</summary>
    private static GameHost Boot(Action<GameManager>? prepare = null, params SceneDefinition[] extra)
    {
        // The number of season scenes matters: with two of them the last best level is 20, and the
        // repair and error cases below are built on that.
        var scenes = new List<SceneDefinition> { LoaderScene.Definition, new("1", _ => { }), new("2", _ => { }) };
        scenes.AddRange(extra);
        var host = new GameHost(new HostOptions { Scenes = scenes, Seed = 1 });
        host.StartAt(0);
        var store = GameManager.Of(host)!;
        prepare?.Invoke(store);
        return host;
    }

    /// <summary>
    /// Returns false if the scene has not opened within five seconds, so a stuck loader fails an
    /// assertion instead of hanging the run.
    /// </summary>
    private static bool Loads(GameHost host, string scene) => host.RunUntil(() => host.Scenes.ActiveSceneName == scene, 5f);

    [Fact]
    public void A_fresh_install_gets_its_tags_and_goes_to_the_tutorial_once_it_exists()
    {
        // The first host is disposed at the end of this block, before the second one with the
        // tutorial scene starts.
        using (var withoutTutorial = Boot())
        {
            Assert.True(Loads(withoutTutorial, "1"));
            Assert.True(withoutTutorial.Log.Contains(ZigzagKick.Engine.Diagnostics.LogLevel.Info, "\"tutorial\" is not in this build"));
            Assert.True(GameManager.Of(withoutTutorial)!.TagsMatch());
        }

        using var withTutorial = Boot(extra: TutorialScene.Definition);
        Assert.True(Loads(withTutorial, SceneNames.Tutorial));
        Assert.NotNull(ZigzagKick.Game.Modes.TutorialLessons.Of(withTutorial));
    }

    [Fact]
    public void The_loader_builds_the_ads_front_its_interstitials_and_its_video_rewards_on_the_gamemanager_that_outlives_it()
    {
        using var host = Boot();
        // The object is fetched while the loader is active and compared after the season has
        // opened. Same instances, not just equal ones, show that the components survived the scene
        // change.
        var gameManager = GameManager.Of(host)!.GameObject;
        var ads = gameManager.GetComponent<MediationAdManager>();
        var interstitials = gameManager.GetComponent<InterstitialAdEngine>();
        var rewards = gameManager.GetComponent<VideoRewards>();
        Assert.All(new object?[] { ads, interstitials, rewards }, Assert.NotNull);

        Assert.True(Loads(host, "1"));
        Assert.Same(ads, MediationAdManager.Of(host));
        Assert.Same(interstitials, InterstitialAdEngine.Of(host));
        Assert.Same(rewards, GameManager.Of(host)!.GetComponent<VideoRewards>());
    }

    /// <summary>
    /// In the first row a best level of 17 is one season of ten plus 7, so season 2 opens at level
    /// 7 and nothing is repaired. In the last row 20 fills both seasons, so play restarts in season
    /// 1 while the best level stays at 20.
    /// </summary>
    [Theory]
    [InlineData(17, 5, 0, 2, 7, 17)]
    [InlineData(17, 0, 0, 2, 0, 10)]   // no balls mid-season: back to the season's first level
    [InlineData(12, 1, 1, 2, 0, 10)]   // a ball in flight is charged first, then the empty stock resets
    [InlineData(20, 5, 0, 1, 0, 20)]   // every season done: season one again
    public void Start_up_repairs_the_stock_and_picks_the_season(int best, int balls, int lostBall, int season, int levelInSeason, int bestAfter)
    {
        using var host = Boot(p =>
        {
            p.BestLevel = best;
            p.SetStock(balls);
            p.LostBall = lostBall;
            p.Tutorial = 1;
            ClaimedTheDailyRewardAnHourAgo(p);
        });

        Assert.True(Loads(host, season.ToString()));
        var store = GameManager.Of(host)!;
        Assert.Equal(season, store.Season);
        Assert.Equal(levelInSeason, store.LoadLevelNumber);
        Assert.Equal(bestAfter, store.BestLevel);
        // The lost ball is cleared once it has been charged, so the next start does not charge it
        // again.
        Assert.Equal(0, store.LostBall);
        Assert.Equal(2, store.MaxSeason);
        Assert.True(store.TagsMatch());
    }

    [Theory]
    [InlineData("player-42", "player-42")]
    [InlineData("", "No player id yet")]
    public void A_tampered_stock_stops_at_the_error_panel_with_the_player_id_and_a_way_out(string playerId, string shown)
    {
        using var host = Boot(p =>
        {
            TamperWithStock(p);
            // Has to follow TamperWithStock, which writes a player id of its own that would
            // otherwise replace the one from this case.
            p.Host.Preferences.SetString("player_id", playerId);
        });
        host.RunFor(3f);

        Assert.Equal(SceneNames.Loader, host.Scenes.ActiveSceneName);
        Assert.True(host.Find("errorpanel")!.ActiveSelf);
        // The panel names the id to quote, and the username label below shows it, or a plain
        // sentence when there is none.
        Assert.Contains("Please contact support with this id:", host.Find("Message")!.GetComponent<ZigzagKick.Engine.UI.Text>()!.Value);
        Assert.Equal(shown, host.Find("username")!.GetComponent<ZigzagKick.Engine.UI.Text>()!.Value);

        // The quit button is the way out, and the host records the request.
        host.Tap(HubScene.CentreOf(host.Find("QuitBtn")!));
        host.Step();
        Assert.True(host.QuitRequested);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(21)]   // past the last of this build's two seasons
    public void An_impossible_best_level_stops_at_the_error_panel_with_the_reason(int best)
    {
        using var host = Boot(p =>
        {
            // Written through the store, unlike the tampered stock, so it is the value itself that
            // is refused. 20 is still accepted in the start-up cases above, which makes 21 the
            // first number out of range.
            p.BestLevel = best;
            p.SetStock(5);
            p.Host.Preferences.SetString("player_id", "player-42");
        });
        host.RunFor(3f);

        Assert.Equal(SceneNames.Loader, host.Scenes.ActiveSceneName);
        Assert.True(host.Find("errorpanel")!.ActiveSelf);
        Assert.Contains($"best level {best}", host.Find("Message")!.GetComponent<ZigzagKick.Engine.UI.Text>()!.Value);
        Assert.Equal("player-42", host.Find("username")!.GetComponent<ZigzagKick.Engine.UI.Text>()!.Value);
        // The reason goes to the log as an error as well as to the panel.
        Assert.True(host.Log.Contains(ZigzagKick.Engine.Diagnostics.LogLevel.Error, $"best level {best}"));
    }

    // Today's reward is behind the player, so the calendar leaves the loader to go on.
    private static void ClaimedTheDailyRewardAnHourAgo(GameManager p)
    {
        p.Host.Preferences.Set(Keys.LastReward, 1);
        // Boot registers no clock of its own here, so the claim is counted back from the real time
        // and not from a fixed date.
        p.Host.Preferences.Set(Keys.LastRewardTime, DateTimeOffset.Now.AddHours(-1).ToString("O", System.Globalization.CultureInfo.InvariantCulture));
    }

    // Written past the progress store, so the tag no longer matches.
    private static void TamperWithStock(GameManager p)
    {
        // The order matters: the store first writes 50 in the regular way, then the raw write
        // changes only the number. Swapped, SetStock would overwrite the 999.
        p.SetStock(50);
        p.Host.Preferences.SetInt("Balls", 999);
        p.Host.Preferences.SetString("player_id", "player-42");
    }
}
