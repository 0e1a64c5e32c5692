/*
 * Opens the shipped loader and season scenes in a headless host and checks that small helper
 * components sit on the expected objects and do their work there. Open starts a scene by name from
 * the full game's list, while tests that need a chosen level or a goal use SeasonHosts and
 * LevelBot. Carriers and PathOf turn the live object tree into sorted path strings, so a component
 * that is missing, misplaced or doubled onto another object shows up as a list difference. The
 * last test builds its own scene list around an altered copy of the first season.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using RectangleF = System.Drawing.RectangleF;
using ZigzagKick.BotPlayer;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Diagnostics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Game.Content;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Game.Scenes.Ui;
using ZigzagKick.Tests.Support;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Scenes;

/// <summary>The small layout, watchdog, banner and sound components, each where the shipped scenes carry it, and working there.</summary>
public class ScaffoldingSceneTests
{
    /// <summary>
    /// The season scenes do not include the loader, so it is put in front by hand.
    /// </summary>
    public static TheoryData<string> ShippedScenes() =>
        [SceneNames.Loader, .. SeasonScenes.For(TestContent.Shipped).Select(s => s.Name)];

    /// <summary>
    /// Climbs to the root first and adds names on the way back, giving for example "UICanvas/Hud".
    /// </summary>
    private static string PathOf(GameObject obj) =>
        obj.Transform.Parent is { } parent ? PathOf(parent.GameObject) + "/" + obj.Name : obj.Name;

    /// <summary>
    /// Objects with a component derived from T count too, and an object with two of them is listed
    /// once. The result is sorted, so expected lists must be written in sorted order.
    /// </summary>
    private static string[] Carriers<T>(GameHost host) =>
        [.. host.Objects.Where(o => o.Components.Any(c => c is T)).Select(PathOf).Order()];

    /// <summary>
    /// The callback runs after the preferences are set and before the scene starts, so it can
    /// override them and the scene is built with its changes in place. The caller owns the host and
    /// must dispose of it.
    /// </summary>
    private static GameHost Open(string scene, Action<GameHost>? before = null)
    {
        var host = new GameHost(new HostOptions { Scenes = GameScenes.For(TestContent.Shipped), Seed = 3 });
        host.Preferences.Set(Keys.Balls, 5);
        host.Preferences.Set(Keys.Tutorial, 2);
        host.Preferences.Set(Keys.FirstStart, 1);
        before?.Invoke(host);
        host.StartAt(scene);
        return host;
    }

    [Theory]
    [MemberData(nameof(ShippedScenes))]
    public void EveryShippedScene_CarriesItsScaffoldingWhereItBelongs(string scene)
    {
        using var host = Open(scene);

        // The loader has no play canvas or ball, so it gets its own short list and the rest is
        // skipped.
        if (scene == SceneNames.Loader)
        {
            Assert.Equal(["Main Camera"], Carriers<SetResolution>(host));
            Assert.Empty(Carriers<SafeArea>(host));
            return;
        }
        Assert.Empty(Carriers<SetResolution>(host));
        Assert.Equal(["UICanvas/Hud", "UICanvas/SpecialBalls"], Carriers<SafeArea>(host));
        Assert.Equal(["UICanvas/MainMenuPanel/MainMenuDefault"], Carriers<SafeAreaCanvas>(host));
        Assert.Equal(["UICanvas/MainMenuPanel/MenuBackdrop"], Carriers<IgnoreSafeArea>(host));
        Assert.Equal(["UICanvas/VideoLoadingPanel"], Carriers<DisableLoading>(host));
        Assert.Equal(["Soccer Ball"], Carriers<PerfectHandler>(host));
        Assert.Equal(["Levels"], Carriers<MapGen>(host));

        var ball = SeasonHosts.Ball(host);
        // Compared element by element, so the ball and the level generator must hold the same maps
        // in the same order.
        Assert.Equal(ball.Maps, host.FindObjectOfType<MapGen>()!.Maps);
        var perfect = ball.GetComponent<PerfectHandler>()!.Perfect!;
        Assert.Equal("UICanvas/Perfect", PathOf(perfect));
        Assert.False(perfect.ActiveSelf);

        // A season scene is named by its number alone, which is what lets the name be parsed back.
        var season = TestContent.Shipped.Season(int.Parse(scene));
        // Both indexes are shifted to count from 1 with two digits: the first gate of the first
        // level is "Map 01/Gate Button 01". A season without gates expects an empty list.
        var gates = season.Levels.SelectMany((level, k) => level.Hazards.Gates.Select((_, i) => $"Map {k + 1:00}/Gate Button {i + 1:00}"));
        Assert.Equal(gates.Order(), Carriers<GateHelperHandler>(host));

        // The cheer belongs to the goal effect and is not in a freshly opened scene, so the
        // template is instantiated here. No step runs afterwards, so all its sounds must still be
        // off.
        var cheer = host.Instantiate(ball.Effects.GoalParticle!, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        Assert.Equal(["Goal Burst/Crowd Cheer"], Carriers<RandomSoundPlay>(host));
        Assert.All(cheer.GetComponentInChildren<RandomSoundPlay>()!.Sounds, s => Assert.False(s.ActiveSelf));

        // Headless, the screen is the phone's portrait screen, and fitting to it changes nothing.
        Assert.False(host.Log.Contains(LogLevel.Warning, "No main camera"));
    }

    [Fact]
    public void TheLoader_RunsTheGame720Wide_FullScreen_AtTheCamerasAspect()
    {
        // Starts from a windowed 1080 by 1920 screen; keeping that aspect at 720 wide gives 720 *
        // 1920 / 1080 = 1280.
        using var host = Open(SceneNames.Loader, h => h.Screen.SetResolution(1080, 1920, fullScreen: false));

        Assert.Equal((720, 1280, true), (host.Screen.Width, host.Screen.Height, host.Screen.FullScreen));
    }

    [Fact]
    public void OnAScreenWithANotch_ThePlayScreenAndTheMenuPagesKeepClear_WhileTheMenuDimsItAll()
    {
        // The safe area spans y = 90 to y = 1240 and is set before the scene starts.
        var notch = new RectangleF(0f, 90f, 720f, 1150f);
        using var host = Open("1", h => h.Screen.SafeArea = notch);
        var hub = MainMenuHandler.Of(host)!;
        host.Step();

        hub.OpenMainMenuPanelBtn();
        host.Step(2);

        Assert.Equal(notch, host.Find("Hud")!.GetComponent<RectTransform>()!.Rect);
        Assert.Equal(notch, hub.MainMenuDefault!.GetComponent<RectTransform>()!.Rect);
        // The backdrop ignores the safe area and must fill the whole canvas, unlike the two
        // rectangles above.
        Assert.Equal(Canvas.AreaOf(host), host.Find("MenuBackdrop")!.GetComponent<RectTransform>()!.Rect);
    }

    [Fact]
    public void TheVideoLoadingCover_HidesItself_AMinuteOfRealTimeAfterItIsShown_EvenWhileTheGameIsPaused()
    {
        using var host = Open("1");
        var cover = MainMenuHandler.Of(host)!.VideoLoadingPanel!;
        Assert.False(cover.ActiveSelf);

        cover.SetActive(true);
        // With game time stopped, only a countdown on real time can still end. The two runs
        // bracket the minute: 59.9 seconds is too early, 60.1 is past it.
        host.Time.TimeScale = 0f;
        host.RunFor(59.9f);
        Assert.True(cover.ActiveSelf);
        host.RunFor(0.2f);

        Assert.False(cover.ActiveSelf);
    }

    [Fact]
    public void AGoal_PutsUpGoalThenPerfect_OneAtATime_WithTheCrowdCheeringOneOfItsCheers()
    {
        using var host = SeasonHosts.Started(season: 1);
        var ball = SeasonHosts.Ball(host);
        var perfect = ball.GetComponent<PerfectHandler>()!.Perfect!;
        var data = TestContent.Shipped.Season(1);

        Assert.True(new LevelBot(host, data.Levels[0], SeasonLayout.Of(data).Origins[0]).Play());
        host.Step();
        var cheers = host.Find("Crowd Cheer")!.GetComponent<RandomSoundPlay>()!.Sounds;
        var cheering = Assert.Single(cheers, c => c.ActiveSelf);
        // Each sound object is named "Cheer " plus its clip, so cutting the six-character prefix
        // leaves the clip name.
        Assert.Contains(cheering.Name["Cheer ".Length..], EffectTemplates.CheerClips);

        Assert.True(host.RunUntil(() => ball.GoalUI!.ActiveSelf, 0.5f));
        Assert.False(perfect.ActiveSelf);
        // Perfect may appear only when the goal banner has had its time; the extra tenth of a
        // second allows for whole steps.
        Assert.True(host.RunUntil(() => perfect.ActiveSelf, BannerBuilder.GoalSeconds + 0.1f));
        Assert.False(ball.GoalUI!.ActiveSelf);
        host.RunFor(BannerBuilder.PerfectSeconds + 0.05f);
        Assert.False(perfect.ActiveSelf);
    }

    /// <summary>
    /// The three rows of season 3 use the same level and differ only in best level, so the fading
    /// follows the player's progress and not the season being played.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1f)]
    [InlineData(3, 10, 1f)]
    [InlineData(3, 22, 0.6f)]
    [InlineData(17, 161, 0f)]
    public void GateGuideMarks_FadeSeasonBySeason_OncePastTheFirstTenLevels(int season, int bestLevel, float opacity)
    {
        // Takes the season's first level with a gate. The chosen seasons must have one, as
        // FindIndex gives -1 otherwise.
        var level = TestContent.Shipped.Season(season).Levels.ToList().FindIndex(l => l.Hazards.Gates.Count > 0);
        using var host = SeasonHosts.Started(season, level, bestLevel: bestLevel);
        host.Step();

        var marks = SeasonHosts.Ball(host).Maps[level].GetComponentInChildren<GateHelperHandler>()!.Helpers;
        Assert.Equal(["Guide Rim", "Guide Marker"], marks.Select(m => m.Name));
        Assert.All(marks, m => Assert.Equal(new Color(1f, 1f, 1f, opacity), m.Material.Color));
    }

    [Fact]
    public void ATutorialVolumeInALevelFile_IsBuiltAsATriggerTaggedTutorial_AndPassingItMovesTheHelpOn()
    {
        // Turns in the file count from 1, so "turn": 1 is Turns[0], as the position check below
        // relies on.
        var season = FirstSeasonWithTutorialVolume("""[ { "at": { "turn": 1 } } ]""");
        // The loader takes index 0, so StartAt(1) opens the altered season.
        IReadOnlyList<SceneDefinition> scenes = [TestHosts.Empty("Loader"), new("1", h => SeasonSceneBuilder.Build(h, season, finalSeason: false))];
        using var host = new GameHost(new HostOptions { Scenes = scenes, Seed = 7 });
        host.Preferences.Set(Keys.Balls, 5);
        host.Preferences.Set(Keys.Tutorial, 2);
        host.Preferences.Set(Keys.FirstStart, 1);
        host.StartAt(1);
        var ball = SeasonHosts.Ball(host);
        var layout = SeasonLayout.Of(season);

        var volume = Assert.Single(host.FindGameObjectsWithTag("Tutorial"));
        Assert.Same(ball.Maps[0].Transform, volume.Transform.Parent);
        // A trigger without a renderer: the ball passes through it and nothing is drawn.
        Assert.True(volume.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Null(volume.GetComponent<MeshRenderer>());
        // The turn's height is set to zero before the move to the world, so the volume is expected
        // at the level's ground height.
        SeasonHosts.Near(layout.ToWorld(0, season.Levels[0].Turns[0] with { Y = 0f }), volume.Transform.Position);

        var hints = MainMenuHandler.Of(host)!.GetComponent<TutorialHints>()!;
        Assert.Equal(0, hints.Card);
        Assert.True(host.RunUntil(() => ball.Session.IsReady, 2f));
        Assert.True(new LevelBot(host, season.Levels[0], layout.Origins[0]).Play());

        Assert.Equal(1, hints.Card);
    }

    // The shipped first season, its first level given the volumes in the file's own words.
    private static SeasonData FirstSeasonWithTutorialVolume(string volumes)
    {
        // JsonNode rejects comments and trailing commas by default, so the options let it read
        // season files that have them.
        var path = ContentFolder.SeasonPath(ContentFolder.Default, 1);
        var file = JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        })!;
        // Replaces any volumes the level already has. The tree is then written out and parsed as a
        // season file, so the volume goes through the same reading as file content.
        file["levels"]![0]!["tutorial"] = JsonNode.Parse(volumes);
        return SeasonFile.Parse(file.ToJsonString(), path, 1);
    }
}
