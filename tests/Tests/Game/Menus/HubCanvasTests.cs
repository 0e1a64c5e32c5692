/*
 * Drives the hub's menus through simulated taps and key presses and checks which panels show,
 * whether the ball is kicked, and what the labels and audio report. Every test starts its own
 * HubScene, which fills the progress store, opens a season scene and runs two frames before
 * handing over. Elements are reached through the hub's fields or by child name, and scene.Tap
 * sends a tap to an element's centre and runs the one frame that delivers it, so the assertions
 * after it see that frame's result. Kicks are read from the ball's session, where NextKickLeft is
 * false until the first kick.
 */
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Menus;

public class HubCanvasTests
{
    /// <summary>
    /// Guards the wiring between the canvas builder and the hub's controllers: a field the builder
    /// leaves unset fails here as null, not later in a menu test.
    /// </summary>
    [Fact]
    public void SceneStart_ShowsOnlyThePlayScreen_WithEveryPanelOfTheHubBuiltAndHidden()
    {
        using var scene = HubScene.Start();
        var hub = scene.Hub;
        var hints = hub.GetComponent<TutorialHints>()!;

        // The logged messages are joined into the failure text, so a broken start names its cause.
        Assert.False(scene.LoggedErrors, string.Join("\n", scene.Host.Log.Entries.Select(e => e.Message)));
        Assert.All(new[] { hub.ShootTouch, hub.MenuBtn, hub.BallShopBtn, hub.Counter.NormalBallImage }, o => Assert.True(scene.Shown(o), o?.Name));
        var panels = new[]
        {
            hub.MainMenuPanel, hub.SeasonsMenuPanel, hub.TournamentPanel, hub.TournamentComingSoonPanel, hub.TotalProfilePanel,
            hub.ProfileComingSoonPanel, hub.ShopPanel, hub.SpecialBallsMainPanel, hub.MedalsPanel, hub.BallsPanel, hub.SettingPanel,
            hub.NewsPanel, hub.ExitPanel, hub.RatePanel, hub.RatePanel!.GetComponent<RatingRequest>()!.Feedback, hub.VideoLoadingPanel, hub.NoInternetPanel,
            hub.GetComponent<NoVideoNotice>()!.Toast, hub.GetComponent<GoalRewardBanner>()!.Banner, hub.GetComponent<BallsRewardBanner>()!.Display,
            hub.GetComponent<NotificationGift>()!.Notice!.GameObject, hints.Back, hints.TapHint,
            hints.StartHint, hub.GetComponent<LevelOffers>()!.Continue!.GameObject, hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject, hub.GetComponent<LevelOffers>()!.StartAgain!.GameObject, hub.GetComponent<LevelOffers>()!.ZeroBallsVideos!.GameObject,
            hub.GetComponent<LevelOffers>()!.TwoVideoSkip!.GameObject, hub.GetComponent<LevelOffers>()!.OneVideoSkip!.GameObject, hub.GetComponent<LevelOffers>()!.MoreBalls!.GameObject, scene.Canvas.ShootUI,
            scene.Canvas.GoalUI, scene.Canvas.ShootMedalUI, scene.Canvas.EndSeasonUI, scene.Canvas.SeasonProgressUI,
        }.Concat(hints.Cards).ToArray();
        Assert.All(panels, p =>
        {
            // Shown returns false for null, so without this check a panel that was never built
            // would pass as hidden.
            Assert.NotNull(p);
            Assert.False(scene.Shown(p), p!.Name);
        });
        // The cards were appended to the list above. An empty array would add nothing to check
        // there, so their number is pinned separately.
        Assert.Equal(3, hints.Cards.Length);
        // These two lookups go by child index, so they fail if the order of the children under
        // either object changes.
        Assert.NotNull(scene.Canvas.ShootMedalUI.Transform.Children[1].GameObject.GetComponent<Text>());
        Assert.NotNull(scene.Canvas.SeasonProgressMainMenuBar.Transform.Children[0].Children[1].GameObject.GetComponent<Text>());
    }

    [Fact]
    public void TapOnThePlayScreen_Kicks_ButATapOnAHudButtonDoesNot()
    {
        using var scene = HubScene.Start();
        scene.Host.RunFor(0.6f);

        scene.Tap(scene.Hub.MenuBtn!);
        Assert.True(scene.Shown(scene.Hub.MainMenuPanel));
        // The first kick goes right and turns this flag true, so false after the tap means the
        // button took it and no kick followed.
        Assert.False(scene.Ball.Session.NextKickLeft);

        scene.Hub.CloseMainMenuPanel();
        scene.Tap(scene.Hub.BallShopBtn!);
        Assert.True(scene.Shown(scene.Hub.ShopPanel));
        Assert.False(scene.Ball.Session.NextKickLeft);

        // The same call that closed the main menu also closes the shop opened from the play
        // screen, which leaves the pitch free for the next tap.
        scene.Hub.CloseMainMenuPanel();
        // A raw canvas point, not an element's centre: it has to stay clear of both HUD buttons,
        // or the tap would open a panel instead of kicking.
        scene.Host.Tap(new System.Numerics.Vector2(360f, 900f));
        scene.Host.Step();
        Assert.True(scene.Ball.Session.NextKickLeft, "the first kick goes to the right");
    }

    [Fact]
    public void KickKey_KicksOnThePlayScreen_ButNotThroughAnOpenPanel()
    {
        using var scene = HubScene.Start();
        scene.Host.RunFor(0.6f);

        // The offer is switched on directly, so the test needs no play that would lead to it. Only
        // its being active differs between the two key presses, which ties the blocked kick to the
        // open panel.
        scene.Hub.GetComponent<LevelOffers>()!.Continue!.GameObject!.SetActive(true);
        scene.Host.PressPrimaryAction();
        scene.Host.Step();
        Assert.False(scene.Ball.Session.NextKickLeft);

        scene.Hub.GetComponent<LevelOffers>()!.Continue!.GameObject.SetActive(false);
        scene.Host.PressPrimaryAction();
        scene.Host.Step();
        Assert.True(scene.Ball.Session.NextKickLeft);
    }

    /// <summary>
    /// Pairs a tile under MainMenuDefault with the page under MainMenuPanel that it opens. Child
    /// compares names exactly, so "newspanel" has to keep its lower case, and "MedalMainPanel" is a
    /// tile here despite its name.
    /// </summary>
    public static TheoryData<string, string> PageTiles => new()
    {
        { "SeasonsBtn", "SeasonsMenuPanel" },
        { "TournamentBtn", "TournamentPanel" },
        { "ProfileBtn", "ProfileComingSoonPanel" },
        { "FriendsBtn", "TotalProfilePanel" },
        { "ShopBtn", "ShopPanel" },
        { "SpecialBallsBtn", "SpecialBallsMainPanel" },
        { "MedalMainPanel", "MedalsPanel" },
        { "BallsBtn", "BallsPanel" },
        { "SettingsBtn", "SettingPanel" },
        { "NewsBtn", "newspanel" },
        { "ExitBtn", "ExitPanel" },
    };

    [Theory]
    [MemberData(nameof(PageTiles))]
    public void EveryTileOfTheMenu_OpensItsTitledPage_AndItsBackButtonReturnsHome(string tile, string pageName)
    {
        using var scene = HubScene.Start(p => p.Token = "player-token");
        // Registered before any tile is tapped: offline, the tournament and friends tiles bring up
        // the no-internet notice instead of their pages.
        scene.Host.Services.Register<IReachability>(new FixedReachability(true));
        var hub = scene.Hub;
        hub.OpenMainMenuPanelBtn();
        scene.Host.Step();

        scene.Tap(scene.Child(hub.MainMenuDefault!, tile));

        var page = scene.Child(hub.MainMenuPanel!, pageName);
        Assert.True(scene.Shown(page));
        Assert.NotEqual("", scene.Child(page, "Card/Title").GetComponent<Text>()!.Value);
        scene.Tap(scene.Child(page, "Card/BackBtn"));
        Assert.False(scene.Shown(page));
        Assert.True(scene.Shown(hub.MainMenuDefault));
        Assert.True(scene.Shown(hub.MainMenuPanel));
        // Going back from a page returns to the menu, not to play, so game time must still be
        // stopped.
        Assert.Equal(0f, scene.Host.Time.TimeScale);
    }

    /// <summary>
    /// The feedback page is not looked up under the menu but through the RatingRequest on the rate
    /// panel, which holds the reference to it.
    /// </summary>
    [Fact]
    public void RateTile_OpensTheRatingRequest_WhichLeadsToFeedback_AndBothCloseToTheMenu()
    {
        using var scene = HubScene.Start();
        var hub = scene.Hub;
        hub.OpenMainMenuPanelBtn();
        scene.Host.Step();

        scene.Tap(scene.Child(hub.MainMenuDefault!, "RateBtn"));
        Assert.True(scene.Shown(hub.RatePanel));
        scene.Tap(scene.Child(hub.RatePanel!, "Page/Card/TellUsBtn"));
        Assert.False(scene.Shown(hub.RatePanel));
        Assert.True(scene.Shown(hub.RatePanel!.GetComponent<RatingRequest>()!.Feedback));
        scene.Tap(scene.Child(hub.RatePanel!.GetComponent<RatingRequest>()!.Feedback!, "Page/Card/BackBtn"));
        Assert.False(scene.Shown(hub.RatePanel!.GetComponent<RatingRequest>()!.Feedback));
        Assert.True(scene.Shown(hub.MainMenuDefault));
    }

    [Fact]
    public void ProfileAndTournament_Offline_ShowTheNoInternetNotice_InPersian_AndItsButtonClosesIt()
    {
        using var scene = HubScene.Start();
        scene.Host.Services.Register<IReachability>(new FixedReachability(false));
        var hub = scene.Hub;
        hub.OpenMainMenuPanelBtn();
        scene.Host.Step();

        // Both tiles run in one scene, so the second round also proves that the notice can open
        // again after its button closed it.
        foreach (var tile in new[] { "TournamentBtn", "FriendsBtn" })
        {
            scene.Tap(scene.Child(hub.MainMenuDefault!, tile));
            Assert.True(scene.Shown(hub.NoInternetPanel));
            Assert.True(scene.Shown(hub.MainMenuDefault));
            // The label holds joined letter forms in drawing order, with the exclamation mark
            // first, so the expected string has to be written that way and not as ordinary typed
            // Persian.
            Assert.Equal("!ﻦﯿﺷ ﻞﺻﻭ ﺖﻧﺮﺘﻨﯾﺍ ﻪﺑ ﺎﻔﻄﻟ", HubScene.Panel<Notice>(hub.NoInternetPanel).Message!.Value);
            scene.Tap(scene.Child(hub.NoInternetPanel!, "Card/OkBtn"));
            Assert.False(scene.Shown(hub.NoInternetPanel));
        }
    }

    [Fact]
    public void PlayButton_ClosesTheMenu_AndKicksAtOnce()
    {
        using var scene = HubScene.Start(p => p.SpecialBall01 = SpecialBallState.Locked);
        scene.Host.RunFor(0.6f);
        scene.Hub.OpenMainMenuPanelBtn();
        scene.Host.Step();

        // No further frame runs after this tap, so closing the menu, restoring the time scale and
        // kicking must all happen in the frame that delivers it.
        scene.Tap(scene.Child(scene.Hub.MainMenuDefault!, "PlayBtn"));

        Assert.False(scene.Shown(scene.Hub.MainMenuPanel));
        Assert.Equal(1f, scene.Host.Time.TimeScale);
        Assert.True(scene.Ball.Session.NextKickLeft);
        Assert.True(scene.Shown(scene.Hub.MenuBtn));
    }

    /// <summary>
    /// Runs in portrait and in landscape. The tap point is computed from the button's rectangle
    /// after the resolution is set, so it follows the layout.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void KickOffButton_SaysItKicks_AndItsTapKicksExactlyOnce(int width, int height)
    {
        using var scene = HubScene.Start();
        scene.Host.Screen.SetResolution(width, height, false);
        scene.Host.RunFor(0.6f);
        scene.Hub.OpenMainMenuPanelBtn();
        scene.Host.Step();
        var kicks = 0;
        // Counts events because NextKickLeft can tell that a kick happened but not that it
        // happened once.
        scene.Ball.Session.Kicked += _ => kicks++;
        var button = scene.Child(scene.Hub.MainMenuDefault!, "PlayBtn");
        Assert.Equal("KICK OFF", button.GetComponentInChildren<ZigzagKick.Engine.UI.Text>()!.Value);

        scene.Tap(button);
        // Half a second of play gives a second, delayed kick time to show up in the count.
        scene.Host.RunFor(0.5f);

        Assert.Equal(1, kicks);
    }

    [Fact]
    public void TapsInTheMenu_PlayAClickEach_WhoseCopiesDoNotPileUp()
    {
        using var scene = HubScene.Start();
        scene.Hub.OpenMainMenuPanelBtn();
        scene.Host.Step();
        // Taken after the menu is open, so that only the two taps below count: one on the tile and
        // one on the back button.
        var played = scene.Host.Audio.PlayedCount;

        scene.Tap(scene.Child(scene.Hub.MainMenuDefault!, "SeasonsBtn"));
        scene.Tap(scene.Child(scene.Hub.SeasonsMenuPanel!, "Card/BackBtn"));
        scene.Host.Step();

        Assert.Equal(played + 2, scene.Host.Audio.PlayedCount);
        Assert.Equal(ZigzagKick.Game.Scenes.HubCanvasBuilder.TapClip, scene.Host.Audio.LastPlayed);
        // Looks through the host's objects for sound copies that are still alive. A copy already
        // marked destroyed is accepted.
        Assert.DoesNotContain(scene.Host.Objects, o => o.Name == "TapSound" && !o.IsDestroyed);
    }

    [Fact]
    public void OpenMenu_ShowsTheSeasonAndTheLevelsPlayedOnItsBar()
    {
        // Setup runs after HubScene's own defaults, so Season = 2 replaces the 1 written there.
        // Seasons have ten levels: a best level of 13 is one full season plus the three levels
        // given in LoadLevelNumber.
        using var scene = HubScene.Start(p =>
        {
            p.Season = 2;
            p.BestLevel = 13;
            p.LoadLevelNumber = 3;
        }, scene: "2");

        scene.Hub.OpenMainMenuPanelBtn();
        scene.Host.Step();

        var bar = scene.Canvas.SeasonProgressMainMenuBar;
        Assert.True(scene.Shown(bar));
        Assert.Equal("2", scene.Child(bar, "Header/SeasonNumber").GetComponent<Text>()!.Value);
        var handler = bar.GetComponent<ZigzagKick.Game.Play.ProgressBarHandler>()!;
        Assert.Equal(3, handler.Done.Count(d => d.ActiveSelf));
        Assert.True(handler.CurrentIcon!.ActiveSelf);
        // Three levels done light Done[0] to Done[2], so the icon for the current level must sit
        // on the fourth mark, index 3.
        Assert.Equal(HubScene.CentreOf(handler.Done[3]), HubScene.CentreOf(handler.CurrentIcon));
    }
}
