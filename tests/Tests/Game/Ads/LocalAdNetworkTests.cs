/*
 * Runs LocalAdNetwork inside a season scene instead of the scripted network, so that loading,
 * playing, paying and closing happen in the host's own time. Started registers the network and
 * runs the scene for a moment; a test then requests a video through the hub, follows
 * network.Overlay and closes it through its button or the back key. Balls are paid when the video
 * has played through, not when its screen closes, and several tests depend on that gap. The last
 * tests cover the settings, their transfer to a replay and the check of the app key, without a
 * season scene.
 */
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Platform.Mediation;
using ZigzagKick.Game.Progress;
using ZigzagKick.Tests.Game.Menus;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Ads;

/// <summary>The game's own ads network in a season scene, its overlay closed through its button.</summary>
public class LocalAdNetworkTests
{
    private static (HubScene Scene, LocalAdNetwork Network) Started(AdNetworkSettings settings, int balls = 3) =>
        Started(settings, p => p.SetStock(balls));

    /// <summary>
    /// The services are registered before the host runs on, so the ads start against this network.
    /// A settle of 0 hands the scene over before the network has loaded anything, for tests that
    /// need to subscribe or measure first. The caller disposes the scene.
    /// </summary>
    private static (HubScene Scene, LocalAdNetwork Network) Started(AdNetworkSettings settings, Action<GameManager> setup, float settle = 0.6f)
    {
        var scene = HubScene.Start(setup);
        var network = new LocalAdNetwork(scene.Host, settings);
        scene.Host.Services.Register<IAds>(network);
        scene.Host.Services.Register<IReachability>(new FixedReachability(true));
        scene.Host.RunFor(settle);
        return (scene, network);
    }

    /// <summary>
    /// The load delay is shorter than the default settle of 0.6 seconds, so a video is ready when
    /// Started returns.
    /// </summary>
    private static readonly AdNetworkSettings Quick = new() { LoadDelaySeconds = 0.5, VideoSeconds = 2 };

    [Fact]
    public void A_rewarded_video_plays_with_a_countdown_pays_when_played_through_and_closes_only_then()
    {
        var (scene, network) = Started(Quick);
        using var _ = scene;
        var ads = MediationAdManager.Of(scene.Host)!;
        Assert.True(ads.AdIsReady);

        scene.Hub.RequestVideo("GainMoreBalls", 5);
        var overlay = network.Overlay!;
        Assert.NotNull(overlay);
        Assert.False(scene.Shown(scene.Hub.VideoLoadingPanel));
        // A video that is playing no longer counts as ready; the next one has to load first.
        Assert.False(ads.AdIsReady);
        scene.Host.Step();
        Assert.Equal("Reward in 2", overlay.Countdown!.Value);
        var close = scene.Child(overlay.GameObject, "Screen/CloseBtn");
        Assert.False(scene.Shown(close));

        // Neither a tap nor the kick key reaches the pitch under the video.
        scene.Host.Tap(new System.Numerics.Vector2(360f, 1200f));
        scene.Host.PressPrimaryAction();
        scene.Host.Step();
        // A kick would set NextKickLeft, as the banner test below shows, so false means that
        // neither input got through.
        Assert.False(scene.Ball.Session.NextKickLeft);

        // Time stopped by a menu does not stop the video.
        scene.Host.Time.TimeScale = 0f;
        // Still short of the 2 seconds, so the stock is unchanged at 3. The 0.6 seconds after the
        // tap bring the total to 2.1 and pay 3 + 5 = 8.
        scene.Host.RunFor(1.5f);
        Assert.Equal(3, scene.Progress.Balls);
        scene.Tap(scene.Child(overlay.GameObject, "Screen/Clip"));
        // A tap on the clip itself does not close the video.
        Assert.True(overlay.GameObject.Exists());
        scene.Host.RunFor(0.6f);

        Assert.Equal(8, scene.Progress.Balls);
        Assert.True(scene.Shown(close));
        Assert.Equal("Reward earned!", overlay.Countdown.Value);
        scene.Tap(close);
        scene.Host.Step();
        Assert.Null(network.Overlay);
        // Closing must not pay a second time.
        Assert.Equal(8, scene.Progress.Balls);

        // The next video loads by itself, and 0.6 seconds cover its delay of 0.5.
        scene.Host.RunFor(0.6f);
        Assert.True(ads.AdIsReady);
        Assert.True(network.IsRewardedVideoAvailable());
    }

    [Fact]
    public void The_back_key_is_the_videos_close_button_there_once_it_has_played_through_and_nothing_else()
    {
        var (scene, network) = Started(Quick);
        using var _ = scene;
        scene.Hub.RequestVideo("GainMoreBalls", 5);
        var overlay = network.Overlay!;

        // Before the end the key press is swallowed: the video stays and keeps counting.
        scene.Host.PressBack();
        scene.Host.Step();
        Assert.True(overlay.GameObject.Exists());
        scene.Host.RunFor(2.1f);
        Assert.Equal("Reward earned!", overlay.Countdown!.Value);

        scene.Host.PressBack();
        scene.Host.Step();
        Assert.Null(network.Overlay);
        Assert.Equal(8, scene.Progress.Balls);
        // The press that closed the video must not also open the menu behind it.
        Assert.False(scene.Shown(scene.Hub.MainMenuPanel));
    }

    /// <summary>
    /// The first two rows never get a video loaded. In the third a video is ready but fails when it
    /// is shown. In the last it loads after 0.5 seconds and expires 3 seconds later, at 3.5, while
    /// the request comes after 0.6 + 3.5 = 4.1.
    /// </summary>
    public static TheoryData<AdNetworkSettings, float, bool> Unfilled => new()
    {
        // settings, seconds to wait, whether the network has said "ready" by then
        { new AdNetworkSettings { LoadDelaySeconds = 0.5, FillRate = 0 }, 1.2f, false },
        { new AdNetworkSettings { LoadDelaySeconds = 0.5, NeverReady = true }, 1.2f, false },
        { new AdNetworkSettings { LoadDelaySeconds = 0.5, ShowFailureRate = 1 }, 1.2f, true },
        // Stale: the network said "ready" once and has not taken it back.
        { new AdNetworkSettings { LoadDelaySeconds = 0.5, VideoExpirySeconds = 3 }, 3.5f, true },
    };

    [Theory]
    [MemberData(nameof(Unfilled))]
    public void With_no_video_to_play_the_player_gets_the_no_video_notice_and_nothing_is_left_on_screen(
        AdNetworkSettings settings, float wait, bool saidReady)
    {
        var (scene, network) = Started(settings);
        using var _ = scene;
        scene.Host.RunFor(wait);
        // Ready here means what the manager last heard, which can be true although no video will
        // play.
        Assert.Equal(saidReady, MediationAdManager.Of(scene.Host)!.AdIsReady);

        scene.Hub.RequestVideo("GainMoreBalls", 5);
        scene.Host.RunFor(0.1f);

        Assert.Null(network.Overlay);
        Assert.False(scene.Shown(scene.Hub.VideoLoadingPanel));
        Assert.True(scene.Shown(scene.Hub.GetComponent<NoVideoNotice>()!.Toast));
        Assert.Equal(3, scene.Progress.Balls);
    }

    [Fact]
    public void In_Original_mode_an_interstitial_and_the_banner_come_up_and_the_banner_lets_kicks_through()
    {
        var (scene, network) = Started(Quick, p => p.Host.Preferences.Set(Keys.AdsMode, "Original"), settle: 0f);
        using var _ = scene;
        var ads = MediationAdManager.Of(scene.Host)!;
        var ready = 0;
        // Subscribed before any time has run, so the first ready signal is counted; that is why
        // this test starts with a settle of 0.
        ads.InterstitialReady += () => ready++;
        scene.Host.RunFor(4f);

        Assert.NotNull(network.Banner);
        Assert.True(scene.Shown(network.Banner));
        Assert.Equal(1, ready);
        ads.ShowInterstitialAd();
        var overlay = network.Overlay!;
        // Interstitials and videos share the Overlay property; Rewarded tells them apart.
        Assert.False(overlay.Rewarded);
        scene.Host.RunFor(3.1f);
        scene.Tap(scene.Child(overlay.GameObject, "Screen/CloseBtn"));
        scene.Host.Step();
        Assert.Null(network.Overlay);

        ads.HideBanner();
        Assert.False(scene.Shown(network.Banner));
        ads.ShowBanner();
        // This point lies on the banner's strip, near the bottom of the 1280 high screen.
        scene.Host.Tap(new System.Numerics.Vector2(300f, 1250f));
        scene.Host.Step();
        Assert.True(scene.Ball.Session.NextKickLeft, "a tap on the banner's strip kicks");
    }

    [Theory]
    [InlineData("GainMoreBalls", 5)]
    [InlineData("RecoverSomeLostBalls", 4)]
    [InlineData("AdContinue", 3)]
    public void Balls_paid_by_a_video_show_as_plus_balls_once_its_screen_is_closed_and_for_a_second(string videoType, int balls)
    {
        var (scene, network) = Started(Quick);
        using var _ = scene;
        var hub = scene.Hub;

        hub.RequestVideo(videoType, balls);
        var overlay = network.Overlay!;
        // 3.5 seconds are the 2 of the video and more than the one second the display lasts. A
        // display timed from the payment would have come and gone unseen under the video.
        scene.Host.RunFor(3.5f);
        Assert.Equal(3 + balls, scene.Progress.Balls);
        Assert.False(scene.Shown(hub.GetComponent<BallsRewardBanner>()!.Display), "the display is up under the video's screen");

        scene.Tap(scene.Child(overlay.GameObject, "Screen/CloseBtn"));
        // One step lets the overlay go and the next lets the display come up.
        scene.Host.Step(2);
        Assert.True(scene.Shown(hub.GetComponent<BallsRewardBanner>()!.Display));
        Assert.Equal(balls.ToString(), hub.GetComponent<BallsRewardBanner>()!.Amount!.Value);
        scene.Host.RunFor(1.1f);
        Assert.False(scene.Shown(hub.GetComponent<BallsRewardBanner>()!.Display));
        Assert.Equal(3 + balls, scene.Progress.Balls);
    }

    /// <summary>
    /// Follows the same delayed display as the test above, but starts from the medals panel, whose
    /// payment takes another way to the banner than a ball video requested from the hub.
    /// </summary>
    [Fact]
    public void A_doubled_medal_claims_plus_balls_display_comes_up_once_the_video_is_closed_and_stays_its_second()
    {
        var (scene, network) = Started(Quick, p =>
        {
            p.Host.Preferences.Set(Keys.MedalTutorial, 1);
            p.SetStock(30);
            (p.SwerveShotG, p.SwerveShotAch, p.SwerveShotBtn, p.SwerveShot) = (1, 5, 1, 5);
        });
        using var _ = scene;
        var hub = scene.Hub;
        hub.OpenMainMenuPanelBtn();
        scene.Tap(scene.Child(hub.MainMenuDefault!, "MedalMainPanel"));
        scene.Tap(scene.Child(hub.MedalsPanel!, "Card/SwerveShot/ClaimBtn"));
        // Claiming the medal brings up the offer to double it, and the video starts from that
        // offer's own button.
        var offer = hub.MedalsPanel!.GetComponent<ZigzagKick.Game.Menus.MedalsPanelHandler>()!.DoubleRewardAD!;
        scene.Tap(scene.Child(offer, "Card/WatchBtn"));
        var overlay = network.Overlay!;
        Assert.NotNull(overlay);

        scene.Host.RunFor(3.5f);
        // The 30 balls in stock and the 20 of the doubled claim, paid while the video's screen is
        // still open.
        Assert.Equal(50, scene.Progress.Balls);
        Assert.False(scene.Shown(hub.GetComponent<BallsRewardBanner>()!.Display), "the display is up under the video's screen");

        scene.Tap(scene.Child(overlay.GameObject, "Screen/CloseBtn"));
        scene.Host.Step(2);
        Assert.Null(network.Overlay);
        Assert.True(scene.Shown(hub.GetComponent<BallsRewardBanner>()!.Display));
        Assert.Equal("20", hub.GetComponent<BallsRewardBanner>()!.Amount!.Value);
        scene.Host.RunFor(1.1f);
        Assert.False(scene.Shown(hub.GetComponent<BallsRewardBanner>()!.Display));
    }

    [Fact]
    public void While_the_banner_is_up_the_play_screens_bottom_row_sits_above_it_and_goes_back_down_when_it_is_hidden()
    {
        var (scene, network) = Started(Quick, p => p.Host.Preferences.Set(Keys.AdsMode, "Original"), settle: 0f);
        using var _ = scene;
        // MenuBtn is kept out of the foot parts because it has to stay where it is while the
        // others move up.
        string[] footParts = ["BallCounter", "LevelCaption", "ChallengeProgress", "SeasonProgressUI"];
        string[] parts = [.. footParts, "MenuBtn"];
        // Reads the rectangle anew at each call. Single also demands that the name occurs once in
        // the scene.
        System.Drawing.RectangleF RectOf(string name) =>
            scene.Host.Objects.Single(o => o.Name == name).GetComponent<ZigzagKick.Engine.UI.RectTransform>()!.Rect;
        // Measured before any time has run, thus before the banner is up; the rest of the test
        // compares against these places.
        var before = parts.ToDictionary(n => n, RectOf);

        scene.Host.RunFor(4f);
        Assert.True(scene.Shown(network.Banner));
        var strip = scene.Child(network.Banner!, "Strip").GetComponent<ZigzagKick.Engine.UI.RectTransform>()!.Rect;
        foreach (var name in footParts)
        {
            var rect = RectOf(name);
            Assert.True(rect.Bottom <= strip.Top, $"{name} at {rect} runs under the banner at {strip}");
            Assert.Equal(before[name].Size, rect.Size);
        }
        // The row moves by exactly the height of the strip, compared to three decimals, and keeps
        // its size.
        Assert.Equal(before["BallCounter"].Bottom - strip.Height, RectOf("BallCounter").Bottom, 3);
        Assert.Equal(before["MenuBtn"], RectOf("MenuBtn"));

        MediationAdManager.Of(scene.Host)!.HideBanner();
        // The layout follows the hidden banner with the next frame, so the places are read after a
        // step.
        scene.Host.Step();
        foreach (var name in parts) Assert.Equal(before[name], RectOf(name));
    }

    /// <summary>
    /// The defaults are a fill rate of 1, 5 seconds and not never ready. A rate of 3 is out of
    /// range and is reported like text that is not JSON. A null text writes no file, and a missing
    /// file gives the defaults without a report.
    /// </summary>
    [Theory]
    [InlineData("{ \"fillRate\": 0.25, \"videoSeconds\": 7, \"neverReady\": true }", 0.25, 7.0, true, false)]
    [InlineData("{ \"fillRate\": 3 }", 1.0, 5.0, false, true)]
    [InlineData("{ not json", 1.0, 5.0, false, true)]
    [InlineData(null, 1.0, 5.0, false, false)]
    public void The_settings_file_sets_the_networks_answers_and_a_bad_one_is_reported_and_left_for_the_defaults(
        string? text, double fill, double videoSeconds, bool neverReady, bool reported)
    {
        var folder = Directory.CreateTempSubdirectory("ads-settings");
        try
        {
            var path = Path.Combine(folder.FullName, AdNetworkSettings.FileName);
            if (text is not null) File.WriteAllText(path, text);
            var errors = new List<string>();

            var settings = AdNetworkSettings.Load(path, errors.Add);

            Assert.Equal((fill, videoSeconds, neverReady), (settings.FillRate, settings.VideoSeconds, settings.NeverReady));
            Assert.Equal(reported, errors.Count == 1);
            // The message has to name the file, so that whoever edited it can find it.
            if (reported) Assert.Contains(path, errors[0]);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_recorded_session_keeps_the_ads_networks_settings_for_its_replay()
    {
        using var recorded = new ZigzagKick.Engine.GameHost();
        // The first three values differ from the defaults of 1, 5 and false, so a replay that fell
        // back to default settings would fail the comparison.
        var settings = new AdNetworkSettings { FillRate = 0.5, VideoSeconds = 7, NeverReady = true, Seed = 9 };
        recorded.Services.Register<IAds>(new LocalAdNetwork(recorded, settings));
        // Hold takes the facts from the recorded host and Restore sets up the ads network on a
        // second host that has none registered by this test.
        var facts = ZigzagKick.Game.Replays.SessionWorld.Hold(recorded);

        using var replayed = new ZigzagKick.Engine.GameHost();
        ZigzagKick.Game.Replays.SessionWorld.Restore(replayed, facts);

        Assert.Equal(settings, Assert.IsType<LocalAdNetwork>(replayed.Ads()).Settings);
    }

    /// <summary>
    /// One digit too few, one too many, and the right length with a letter that is not hexadecimal.
    /// </summary>
    [Theory]
    [InlineData("3f9c2a7")]
    [InlineData("3f9c2a71a")]
    [InlineData("3f9c2g71")]
    public void An_app_key_that_is_not_8_hex_digits_is_reported_and_the_network_stays_off(string key)
    {
        using var host = new ZigzagKick.Engine.GameHost();
        var network = new LocalAdNetwork(host, Quick);

        network.Start(key);
        // Twice the load delay of 0.5 seconds, so a network that had started would have a video by
        // now.
        host.RunFor(1f);

        Assert.False(network.IsRewardedVideoAvailable());
        Assert.Contains(host.Log.Entries, e => e.Level == ZigzagKick.Engine.Diagnostics.LogLevel.Error && e.Message.Contains("8 hex digits"));
        // The manager's own check has to agree with the network's refusal of the same key.
        Assert.False(MediationAdManager.AppKeyLooksRight(key));
    }
}
