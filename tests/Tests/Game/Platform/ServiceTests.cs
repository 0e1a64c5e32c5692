/*
 * Checks how game code reaches its platform services, both with the built-in fallbacks and with
 * ones a host registers. BootedLoader runs the loader scene until it opens a season, by which time
 * the start report is in the analytics file, and Logged reads that report back as JSON. The
 * remaining tests tap the tournament tile in the hub scene, or ask a bare host's services
 * directly.
 */
using System.Text.Json.Nodes;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Game.Content;
using ZigzagKick.Tests.Game.Menus;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Platform;

public class ServiceTests
{
    /// <summary>The loader with one stand-in season, run until it has opened it (and so reported the start).</summary>
    private static GameHost BootedLoader(Action<GameHost>? register = null)
    {
        // The season's builder is empty, so the loader is the only scene that does any work. A
        // null register leaves the host on its fallbacks.
        var host = new GameHost(new HostOptions
        {
            Scenes = [LoaderScene.Definition, new SceneDefinition("1", _ => { })],
            Seed = 1,
            RegisterServices = register,
        });
        host.StartAt(0);
        Assert.True(host.RunUntil(() => host.Scenes.ActiveSceneName == "1", 5f));
        return host;
    }

    /// <summary>
    /// Matches an entry by its "name" or its "event" field and takes the latest one; Last throws if
    /// there is none, so a missing report fails the test.
    /// </summary>
    private static JsonNode Logged(GameHost host, string name) =>
        File.ReadLines(Path.Combine(host.DataFolder, AnalyticsLog.FileName))
            .Select(line => JsonNode.Parse(line)!)
            .Last(line => (string?)line["name"] == name || (string?)line["event"] == name);

    [Fact]
    public void With_nothing_registered_the_start_is_reported_offline_at_the_system_time()
    {
        // The system clock is read on both sides of the boot, so the logged time can be checked
        // without knowing it exactly.
        var before = DateTimeOffset.UtcNow;
        using var host = BootedLoader();
        var after = DateTimeOffset.UtcNow;

        var start = Logged(host, "Game_Start");
        Assert.Equal("offline", (string?)start["parameters"]!["Internet"]);
        var time = DateTimeOffset.Parse((string)start["time"]!);
        Assert.InRange(time, before, after);
    }

    [Theory]
    [InlineData(true, "Online")]
    [InlineData(false, "offline")]
    public void Registered_reachability_and_clock_are_what_the_reports_read(bool online, string reported)
    {
        var clock = new SettableClock(new DateTimeOffset(2031, 3, 4, 5, 6, 7, TimeSpan.Zero));
        using var host = BootedLoader(h =>
        {
            h.Services.Register<IReachability>(new FixedReachability(online));
            h.Services.Register<IWallClock>(clock);
        });

        var start = Logged(host, "Game_Start");
        Assert.Equal(reported, (string?)start["parameters"]!["Internet"]);
        Assert.Equal(clock.Now, DateTimeOffset.Parse((string)start["time"]!));

        // Moving the clock after the boot shows that it is read for each report and not once at
        // the start.
        clock.Advance(TimeSpan.FromDays(1));
        host.Analytics().Design("Moved");
        Assert.Equal(new DateTimeOffset(2031, 3, 5, 5, 6, 7, TimeSpan.Zero), DateTimeOffset.Parse((string)Logged(host, "Moved")["time"]!));
    }

    [Fact]
    public void The_tournament_tile_is_offline_until_a_host_registers_reachability_and_follows_it_from_then_on()
    {
        // The token is set for the whole test, so reachability is the only thing that differs
        // between the two taps.
        using var scene = HubScene.Start(p => p.Token = "player-token");
        var hub = scene.Hub;
        hub.OpenMainMenuPanelBtn();
        scene.Host.Step();
        var tile = scene.Child(hub.MainMenuDefault!, "TournamentBtn");

        scene.Tap(tile);
        Assert.True(scene.Shown(hub.NoInternetPanel));
        Assert.False(scene.Shown(hub.TournamentPanel));
        // The panel is closed first, so that finding it hidden after the second tap means it was
        // not opened again.
        scene.Tap(scene.Child(hub.NoInternetPanel!, "Card/OkBtn"));

        // Registered while the scene is already running, so the tile has to look the service up
        // when tapped, not when built.
        scene.Host.Services.Register<IReachability>(new FixedReachability(true));
        scene.Tap(tile);
        Assert.False(scene.Shown(hub.NoInternetPanel));
        Assert.True(scene.Shown(hub.TournamentPanel));
    }

    [Fact]
    public async Task The_other_services_answer_offline_when_nothing_is_registered()
    {
        // No options and no scene: the services are asked with nothing set up. The server call
        // must come back as a failed reply and not throw.
        using var host = new GameHost();

        Assert.False(host.Ads().IsRewardedVideoAvailable());
        Assert.False(host.Ads().IsInterstitialReady());
        Assert.Null(host.RemoteConfig().Value(AppVersion.Current));
        Assert.False(host.CloudSaves().SignedIn);
        var reply = await host.GameServer().Send("user");
        Assert.False(reply.Succeeded);
        Assert.Equal("no network", reply.Failure);
        Assert.False(host.PushInbox().TryTake(out _));
        Assert.Equal(ContentFolder.Default, host.Content().Folder);
    }
}
