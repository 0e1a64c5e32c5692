using ZigzagKick.Game.Level;
using ZigzagKick.Engine;
using ZigzagKick.Game.Modes;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Modes;

public class TutorialTests
{
    /// <summary>
    /// Keeps the parameter values in order but drops their names, so tests read them by position;
    /// progression and design reports are ignored.
    /// </summary>
    private sealed class AnalyticsRecorder : IAnalytics
    {
        public List<(string Name, object[] Values)> Events { get; } = [];

        public void Event(string name, params (string Name, object Value)[] parameters) => Events.Add((name, [.. parameters.Select(p => p.Value)]));

        public void Progression(string status, string season, string level) { }

        public void Design(string path) { }
    }

    /// <summary>
    /// A service left null is not registered, so the host falls back to its own default for it.
    /// </summary>
    private static GameHost FreshInstall(AnalyticsRecorder? analytics = null, IAds? ads = null)
    {
        var host = new GameHost(new HostOptions
        {
            Scenes = GameScenes.For(TestContent.Shipped),
            Seed = 3,
            RegisterServices = h =>
            {
                h.Services.Register(TestContent.Shipped);
                if (analytics is not null) h.Services.Register<IAnalytics>(analytics);
                if (ads is not null) h.Services.Register(ads);
            },
        });
        host.StartAt(0);
        Assert.True(host.RunUntil(() => host.Scenes.ActiveSceneName == SceneNames.Tutorial, 10f));
        Assert.False(host.Log.Contains(ZigzagKick.Engine.Diagnostics.LogLevel.Error, ""), string.Join("\n", host.Log.Entries));
        return host;
    }

    // The tutorial's interstitials go through the ads front, which shows them in the "Original" ad mode only.
    private static void InterstitialsOn(GameHost host, ScriptedAds ads)
    {
        host.Preferences.Set(Keys.AdsMode, "Original");
        ads.SayInterstitialReady();
    }

    [Fact]
    public void A_fresh_install_learns_the_five_levels_by_taps_and_starts_season_one_with_eleven_balls()
    {
        var analytics = new AnalyticsRecorder();
        using var host = FreshInstall(analytics);
        var menu = TutorialMenuHandler.Of(host)!;
        Assert.True(host.RunUntil(() => menu.TextTapToKick!.ActiveSelf, 1f));

        var tutorial = TestContent.Shipped.Tutorial();
        for (var level = 0; level <= TutorialRules.LastLevel; level++)
        {
            // The bot waits for both notices to be hidden and never closes them, so they have to
            // be dismissed here or PlayLevel would time out and return false.
            if (level == 2)
            {
                Assert.True(host.RunUntil(() => menu.WallsPanel!.ActiveSelf, 10f));
                menu.WallsOk();
            }
            if (level == 3)
            {
                Assert.True(host.RunUntil(() => menu.Level3Panel!.ActiveSelf, 10f));
                menu.Level3Ok();
            }
            Assert.True(TutorialBot.PlayLevel(host, tutorial), $"level {level} not passed");
            // Passing a tutorial level must not add to the stock, so the eleven balls checked
            // later can only come after the last level.
            Assert.Equal(0, GameManager.Of(host)!.Balls);
        }
        Assert.True(host.RunUntil(() => menu.FinalPanel!.ActiveSelf, 10f));
        menu.ClaimBall();
        Assert.True(host.RunUntil(() => host.Scenes.ActiveSceneName == "1", 5f));

        var store = GameManager.Of(host)!;
        Assert.Equal(11, store.Balls);
        Assert.Equal(0, store.BestLevel);
        Assert.True(store.TagsMatch());
        Assert.Equal(1, store.Season);
        // Levels are reported as their index minus 4, so level 0 is -4 and level 4 is 0. Each end
        // must come exactly once and in order, while Distinct below lets a start be repeated by a
        // further attempt.
        Assert.Equal([-4, -3, -2, -1, 0], analytics.Events.Where(e => e.Name == "level_end").Select(e => (int)e.Values[1]));
        Assert.Equal([-4, -3, -2, -1, 0], analytics.Events.Where(e => e.Name == "level_start").Select(e => (int)e.Values[1]).Distinct());
    }

    /// <summary>
    /// The stock becomes the larger of what is stored and 11: 0 rises to 11, and 30 stays 30.
    /// </summary>
    [Theory]
    [InlineData(0, 11)]
    [InlineData(30, 30)]
    public void The_claim_gives_at_least_the_starting_stock(int stored, int after)
    {
        var ads = new ScriptedAds();
        using var host = FreshInstall(ads: ads);
        InterstitialsOn(host, ads);
        GameManager.Of(host)!.SetStock(stored);
        TutorialMenuHandler.Of(host)!.ClaimBall();
        Assert.True(host.RunUntil(() => host.Scenes.ActiveSceneName == "1", 5f));
        Assert.Equal(after, GameManager.Of(host)!.Balls);
        Assert.True(host.Preferences.Has(Keys.TutorialComplete));
        Assert.True(GameManager.Of(host)!.TagsMatch());
        Assert.Equal(1, ads.InterstitialShows);
    }

    [Fact]
    public void Closing_the_notice_before_level_three_asks_the_ads_service_for_an_interstitial()
    {
        var ads = new ScriptedAds();
        using var host = FreshInstall(ads: ads);
        InterstitialsOn(host, ads);
        var menu = TutorialMenuHandler.Of(host)!;
        // The notice is opened straight from level 0, since its button can be tested without
        // playing up to level three.
        menu.OpenLevel3Panel();
        menu.Level3Ok();
        Assert.False(menu.Level3Panel!.ActiveSelf);
        Assert.True(menu.TextTapToKick!.ActiveSelf);
        Assert.Equal(1, ads.InterstitialShows);
    }
}
