/*
 * Checks how the loader's update notice, daily reward calendar and tips hold up or release the way
 * to the season. Boot builds a host with recording or fixed services and a set clock, then writes
 * the store before the first frame runs, so the loader's frames see the prepared progress. The
 * remote value for the current version decides the notice: "1" can be declined, "2" cannot, and
 * the other tested values show none. Tests then run time, tap buttons by name and read the active
 * scene, the panels and the recorded analytics.
 */
using System.Globalization;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Support;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Menus;

public class LoaderNoticeTests
{
    /// <summary>
    /// A fixed moment that also serves as the loader's clock, so reward times counted back from it
    /// give the same result on every run.
    /// </summary>
    private static readonly DateTimeOffset Today = new(2031, 5, 14, 9, 30, 0, TimeSpan.Zero);

    /// <summary>
    /// Bundles the host with its recorders and disposes the host. Load and Update look the loader
    /// up on each read, so they report its current state and need an InitialLoad in the scene.
    /// </summary>
    private sealed record Loader(GameHost Host, RecordedAnalytics Analytics, RecordingWebPages Pages) : IDisposable
    {
        public InitialLoad Load => Host.FindObjectOfType<InitialLoad>()!;

        public UpdateNotice Update => new(Load.UpdatePanel!.ActiveSelf, Load.DontUpdateBtn!.ActiveSelf);

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// A record struct compares by value, so one assertion checks the panel and its cancel button
    /// together.
    /// </summary>
    private readonly record struct UpdateNotice(bool Panel, bool CancelButton);

    /// <summary>The loader with a remote value for this version (none: not fetched), a player past level 14 and a clock.</summary>
    private static Loader Boot(string? updateLevel, bool rewardDue = false, int best = 14)
    {
        var analytics = new RecordedAnalytics();
        var pages = new RecordingWebPages(LoaderContent.WebPage);
        // Null leaves the version out of the config altogether, while an empty string is a value
        // that was fetched; the tests cover both.
        var config = new FixedRemoteConfig(updateLevel is null ? new Dictionary<string, string>() : new() { [AppVersion.Current] = updateLevel });
        var host = new GameHost(new HostOptions
        {
            Scenes = [LoaderScene.Definition, new SceneDefinition("1", _ => { }), new SceneDefinition("2", _ => { })],
            Seed = 1,
            RegisterServices = h =>
            {
                h.Services.Register<IRemoteConfig>(config);
                h.Services.Register<IAnalytics>(analytics);
                h.Services.Register<IWebPages>(pages);
                h.Services.Register<IWallClock>(new SettableClock(Today));
            },
        });
        host.StartAt(0);
        var store = GameManager.Of(host)!;
        // With ten levels to a season, the default of 14 lies in the second one, which is why the
        // tests wait for scene "2".
        store.BestLevel = best;
        store.SetStock(6);
        store.Tutorial = 1;
        store.Host.Preferences.Set(Keys.LastReward, 2);
        // A reward claimed 30 hours ago makes the next one due; one claimed 2 hours ago does not.
        store.Host.Preferences.Set(Keys.LastRewardTime, Today.AddHours(rewardDue ? -30 : -2).ToString("O", CultureInfo.InvariantCulture));
        return new Loader(host, analytics, pages);
    }

    private static void Tap(GameHost host, string name)
    {
        host.Tap(HubScene.CentreOf(host.Find(name)!));
        host.Step();
    }

    [Theory]
    [InlineData(null)]   // not fetched: the offline default
    [InlineData("0")]
    [InlineData("3")]
    [InlineData("")]
    public void Without_an_update_level_for_this_version_loading_goes_on_and_the_start_is_reported(string? level)
    {
        using var loader = Boot(level);
        loader.Host.RunFor(1.6f);
        Assert.False(loader.Update.Panel);
        Assert.True(loader.Host.RunUntil(() => loader.Host.Scenes.ActiveSceneName == "2", 5f));
        // Exactly one report: the start must be neither missed nor sent again.
        Assert.Equal(1, loader.Analytics.Count("Game_Start"));
    }

    [Fact]
    public void A_forced_update_has_no_way_past_it()
    {
        using var loader = Boot("2");
        // Twice the five seconds other tests allow for reaching the season, so still being in the
        // loader is not mere slowness.
        loader.Host.RunFor(10f);

        Assert.Equal(SceneNames.Loader, loader.Host.Scenes.ActiveSceneName);
        Assert.Equal(new UpdateNotice(true, false), loader.Update);
        Assert.Equal(0, loader.Analytics.Count("Game_Start"));
    }

    [Fact]
    public void The_update_button_tries_the_store_app_then_the_web_page_and_the_loader_stays()
    {
        using var loader = Boot("2");
        loader.Host.RunFor(2f);
        Tap(loader.Host, "UpdateBtn");

        // Both addresses are expected in this order, the store app first and the web page second.
        Assert.Equal([LoaderContent.StorePage, LoaderContent.WebPage], loader.Pages.Attempts);
        Assert.Equal(["UpdatePanel:" + AppVersion.Current + ":UpdateBtn"], loader.Analytics.Designs);
        // Going out to update must not release the loader, so time runs on after the tap.
        loader.Host.RunFor(3f);
        Assert.Equal(SceneNames.Loader, loader.Host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void An_optional_update_declined_goes_on_to_the_season()
    {
        using var loader = Boot("1");
        loader.Host.RunFor(2f);
        Assert.Equal(new UpdateNotice(true, true), loader.Update);

        Tap(loader.Host, "DontUpdateBtn");

        Assert.True(loader.Host.RunUntil(() => loader.Host.Scenes.ActiveSceneName == "2", 1f));
        Assert.Contains("UpdatePanel:" + AppVersion.Current + ":Cancel", loader.Analytics.Designs);
    }

    [Fact]
    public void The_update_notice_puts_the_days_reward_aside_and_declining_brings_it_back_to_claim()
    {
        using var loader = Boot("1", rewardDue: true);
        var calendar = loader.Load.Calendar!;
        loader.Host.Step();
        Assert.True(calendar.Panel!.ActiveSelf);
        // The reward number moves from 2 to 3 in the first frame, before the player has tapped
        // anything.
        Assert.Equal(3, loader.Host.Preferences.Get(Keys.LastReward));

        loader.Host.RunFor(2f);
        // The notice hides the calendar, but DailyReady stays true, so the reward is still there
        // to claim when the notice goes.
        Assert.False(calendar.Panel.ActiveSelf);
        Assert.True(loader.Load.DailyReady);
        Tap(loader.Host, "DontUpdateBtn");

        Assert.False(loader.Update.Panel);
        Assert.True(calendar.Panel.ActiveSelf);
        // The calendar that came back now holds the loader, although the update has been declined.
        loader.Host.RunFor(2f);
        Assert.Equal(SceneNames.Loader, loader.Host.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("2", false)]
    public void Closing_a_calendar_kept_open_lets_loading_go_on_but_not_past_the_update_notice(string? updateLevel, bool seasonOpens)
    {
        using var loader = Boot(updateLevel);
        var calendar = loader.Load.Calendar!;
        // Set before the first frame so that the calendar opens even though no reward is due.
        calendar.StayOpen = true;
        loader.Host.Step();
        Assert.True(calendar.Panel!.ActiveSelf);
        // The last claim was 2 hours ago, which leaves 22 of the 24 hours.
        Assert.Equal("22:00:00", calendar.Countdown!.Value);
        Tap(loader.Host, "CloseBtn");
        Assert.False(calendar.Panel.ActiveSelf);

        loader.Host.RunFor(3f);

        Assert.Equal(seasonOpens ? "2" : SceneNames.Loader, loader.Host.Scenes.ActiveSceneName);
        if (!seasonOpens) Assert.True(loader.Update.Panel);
    }

    [Theory]
    [InlineData(14, true)]
    [InlineData(0, false)]
    public void A_tip_is_shown_to_players_who_have_played_and_none_to_new_players(int best, bool tip)
    {
        using var loader = Boot(null, best: best);
        var talk = loader.Host.FindObjectOfType<InitialTalk>()!;
        loader.Host.Step();
        // The tip is not there after the first frame and appears within the next quarter second,
        // so both moments are checked.
        Assert.False(talk.TalkPanel!.ActiveSelf);

        loader.Host.RunFor(0.25f);

        Assert.Equal(tip, talk.TalkPanel.ActiveSelf);
        // Any tip from the list will do, so the test does not depend on which one is picked.
        if (tip) Assert.Contains(talk.TalkText!.Value, LoaderContent.Tips);
    }
}
