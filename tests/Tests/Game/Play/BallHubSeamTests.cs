/*
 * Checks the seam between the ball and the menus: the ball announces what happens through events
 * and asks for panels through ILevelHub. One test records the events of a missed attempt and a
 * goal in order. Two more use BareLevel, a minimal scene whose RecordingHub only notes the calls
 * it gets, which shows that the ball needs no particular hub. The last test runs the real hub
 * scene and checks that the hub and the special balls react to the ball's events.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;
using ZigzagKick.Tests.Game.Menus;

namespace ZigzagKick.Tests.Game.Play;

public class BallHubSeamTests
{
    /// <summary>
    /// Puts the ball 30 units beyond the start of its current level, counted as MapNumber times
    /// LevelLength, and runs two frames for the goal to register.
    /// </summary>
    private static void Score(LevelFixture level)
    {
        var z = level.Ball.MapNumber * LevelFixture.LevelLength;
        level.Ball.Transform.Position = new Vector3(0, 1, z + 30);
        level.Host.Step(2);
    }

    /// <summary>
    /// Writes each event as one line of text, so a test can compare order and arguments with a
    /// single list. The list keeps growing after it is returned, as long as the ball raises events.
    /// </summary>
    private static List<string> Listen(FootBallHandler ball)
    {
        var seen = new List<string>();
        ball.Tapped += () => seen.Add("tapped");
        ball.Kicked += k => seen.Add($"kicked first={k.FirstOfAttempt} frontier={k.OnFrontier}");
        ball.Resetting += () => seen.Add("resetting");
        ball.Readied += () => seen.Add("ready");
        ball.BallLost += charged => seen.Add($"lost charged={charged}");
        ball.Scored += g => seen.Add($"goal {g.Level} first={g.FirstTime}");
        ball.MedalWon += (track, reward) => seen.Add($"medal {track.Keys.Track} reward={reward}");
        ball.SeasonEnded += () => seen.Add("season ended");
        ball.OfferDue += offer => seen.Add($"offer {offer}");
        ball.OutOfBalls += first => seen.Add($"out of balls first={first}");
        return seen;
    }

    [Fact]
    public void The_ball_reports_a_missed_attempt_then_the_goal_that_ends_the_season_in_order()
    {
        using var level = LevelFixture.Start(p =>
        {
            p.SetStock(10);
            p.BestLevel = 9;
            p.LoadLevelNumber = 9;
            p.VelkoMedalAch = 4;
        });
        level.UntilReady();
        // Listening starts only when the ball is ready, which keeps the first "ready" out of the
        // expected list.
        var seen = Listen(level.Ball);

        level.Ball.ShootTap();
        // RePosition ends the attempt without a goal, which stands for a miss and costs a ball.
        level.Ball.RePosition();
        level.UntilReset();
        level.Ball.ShootTap();
        // Set after the second kick and before the goal, so that this goal is the one that earns
        // the medal.
        level.Ball.MedalEdge = true;
        Score(level);
        level.Host.RunFor(0.2f);

        // The whole sequence is compared, so an extra, missing or swapped event fails. The ball is
        // charged between "resetting" and "ready", and the medal comes after the season's end.
        Assert.Equal(
        [
            "tapped", "kicked first=True frontier=True",
            "resetting", "lost charged=True", "ready",
            "tapped", "kicked first=True frontier=True",
            "goal 9 first=True", "season ended", "medal VelkoMedal reward=True",
        ], seen);
    }

    /// <summary>
    /// With no balls the level decides: at level 3 the zero-balls panel is asked for, at level 0
    /// the start-again panel, reported with first=True. With 10 balls the loss counter of 10 leads
    /// to the skip offer instead.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "OpenZeroBallsPanel", "out of balls first=False")]
    [InlineData(0, 0, "OpenStartAgainPanel", "out of balls first=True")]
    [InlineData(10, 0, "OpenSkipOffer(False)", "offer Skip")]
    public void Any_hub_serves_the_ball_through_the_operations_it_names(int balls, int levelInSeason, string asked, string reported)
    {
        // This empty list is replaced when the callback runs during the scene's build, so the
        // assertions read the list that Listen fills, including events raised as the ball starts.
        var seen = new List<string>();
        using var scene = BareLevel.Start(p =>
        {
            p.SetStock(balls);
            p.BestLevel = levelInSeason;
            p.LoadLevelNumber = levelInSeason;
            p.LoseCounterSkip = 10;
        }, ball => seen = Listen(ball));

        scene.Host.RunFor(0.6f);

        Assert.Contains(asked, scene.Hub.Asked);
        Assert.Contains(reported, seen);
    }

    [Fact]
    public void Taps_do_not_kick_while_the_hub_says_its_menu_is_shown()
    {
        using var scene = BareLevel.Start(p => p.SetStock(10));
        scene.Host.RunFor(0.6f);
        // Only the first two calls are compared, so what the ball asks of the hub later does not
        // matter here.
        Assert.Equal(["ShowMainMenuPanel(False)", "TurnOffUiEffects"], scene.Hub.Asked.Take(2));
        var kicks = 0;
        scene.Ball.Kicked += _ => kicks++;

        scene.Hub.MainMenuShown = true;
        scene.Ball.ShootTap();
        scene.Hub.MainMenuShown = false;
        scene.Ball.ShootTap();

        // Two taps but one kick: the tap made while the menu was shown has no effect and is not
        // kept for later.
        Assert.Equal(1, kicks);
    }

    [Fact]
    public void The_hub_and_the_special_balls_hear_the_ball_a_kick_through_the_touch_area_puts_their_popups_away_and_a_reset_ends_free_slow_motion()
    {
        using var scene = HubScene.Start(p => p.SetStock(10));
        var hub = scene.Hub;
        var specialBalls = SpecialBallsPanel.Of(scene.Host)!;
        // Given to the hub by the test so that there is a medal popup for the kick to put away.
        hub.MedalPopup = new GameObject(scene.Host, "MedalPopup", hub.Transform);
        scene.Host.RunFor(0.6f);
        Assert.True(scene.Ball.IsReady);
        hub.AltTutorialPanel!.SetActive(true);
        specialBalls.GiveFreeSlowMotion();
        specialBalls.Widgets.Button!.SetActive(true);

        scene.Tap(hub.ShootTouch!);

        Assert.False(scene.Shown(hub.MedalPopup));
        Assert.False(scene.Shown(specialBalls.Widgets.Button));
        Assert.False(scene.Shown(hub.AltTutorialPanel));
        // Free slow motion must outlast the kick and end with the reset. No frame runs between
        // RePosition and the next check, so it has to end within that call.
        Assert.True(specialBalls.FreeSlowMotion);
        scene.Ball.RePosition();
        Assert.False(specialBalls.FreeSlowMotion);
    }

    /// <summary>A level with a ball and a stand-in hub that only records what it is asked.</summary>
    private sealed class BareLevel : IDisposable
    {
        private BareLevel(GameHost host) => Host = host;

        public GameHost Host { get; }

        public FootBallHandler Ball => FootBallHandler.Of(Host)!;

        public RecordingHub Hub => Host.Find("Hub")!.GetComponent<RecordingHub>()!;

        /// <param name="listen">Called with the ball as it is built, before it starts.</param>
        public static BareLevel Start(Action<GameManager> progress, Action<FootBallHandler>? listen = null)
        {
            // The loader scene holds only the progress store; the second scene, "1", holds the hub
            // and the ball.
            IReadOnlyList<SceneDefinition> scenes = [new("Loader", h => GameManagerObject.Build(h)), new("1", h =>
            {
                var ball = Build(h);
                listen?.Invoke(ball);
            })];
            var host = new GameHost(new HostOptions { Scenes = scenes, Seed = 5 });
            host.StartAt(0);
            var store = GameManager.Of(host)!;
            // Progress is written between the two StartAt calls, so the ball finds it in place
            // when its scene starts. The defaults come first and the test's callback may override
            // them.
            store.Season = 1;
            store.MaxSeason = 1;
            store.Tutorial = 1;
            store.FirstStart = 1;
            progress(store);
            // Called after the callback, so the tags are made with the test's own values already
            // stored.
            store.CreateMissingTags();
            host.StartAt("1");
            host.Step();
            return new BareLevel(host);
        }

        private static FootBallHandler Build(GameHost host)
        {
            var hub = new GameObject(host, "Hub");
            hub.AddComponent<RecordingHub>();
            _ = new GameObject(host, MainMenuHandler.MainMenuPanelName, hub.Transform);

            var ball = new GameObject(host, FootBallHandler.ObjectName) { Tag = "Player" };
            ball.AddComponent<SphereCollider>();
            // No ground is built here, so with gravity on the ball would fall away.
            ball.AddComponent<Rigidbody>().UseGravity = false;
            return ball.AddComponent(new FootBallHandler
            {
                Ball = [new Template("Skin", h => new GameObject(h, "Skin"))],
                MapStartPos = Enumerable.Repeat(new Vector3(0f, 0.5f, 0f), LevelNumbering.LevelsPerSeason).ToArray(),
            });
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Stands in for the menus and changes nothing itself. Each call is noted by method name, with
    /// any argument in brackets, as in "OpenSkipOffer(False)", which is the text the tests compare.
    /// MainMenuShown is set by the test, and reading it is not recorded.
    /// </summary>
    private sealed class RecordingHub : Component, ILevelHub
    {
        public List<string> Asked { get; } = [];

        public bool MainMenuShown { get; set; }

        public void ShowMainMenuPanel(bool shown) => Asked.Add($"ShowMainMenuPanel({shown})");
        public void SetCameraEffectsOn() => Asked.Add(nameof(SetCameraEffectsOn));
        public void TurnOffUiEffects() => Asked.Add(nameof(TurnOffUiEffects));
        public void ShowShootTouch(bool shown) => Asked.Add($"ShowShootTouch({shown})");
        public void CloseMainMenuPanel() => Asked.Add(nameof(CloseMainMenuPanel));
        public void OpenMainMenuPanelBtn() => Asked.Add(nameof(OpenMainMenuPanelBtn));
        public void OpenSeasonsMenuPanel() => Asked.Add(nameof(OpenSeasonsMenuPanel));
        public void GoalBallUiOn() => Asked.Add(nameof(GoalBallUiOn));
        public void TutorialPanelContinueBtn() => Asked.Add(nameof(TutorialPanelContinueBtn));
        public void SetChallengePassText(int passed) => Asked.Add($"SetChallengePassText({passed})");
        public void OpenSkipOffer(bool twoVideos) => Asked.Add($"OpenSkipOffer({twoVideos})");
        public void OpenMoreBallsAd(string videoType) => Asked.Add($"OpenMoreBallsAd({videoType})");
        public void ShowAbilityOffer() => Asked.Add(nameof(ShowAbilityOffer));
        public void ShowAbilityHelp() => Asked.Add(nameof(ShowAbilityHelp));
        public void OpenZeroBallsPanel() => Asked.Add(nameof(OpenZeroBallsPanel));
        public void OpenStartAgainPanel() => Asked.Add(nameof(OpenStartAgainPanel));
    }
}
