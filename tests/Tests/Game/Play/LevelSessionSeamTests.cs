/*
 * Checks what LevelSession tells the rest of the game: which events it raises, in what order and
 * with what arguments. Listen turns the events into lines of text, and the tests drive the session
 * with taps, resets, a reported contact and a moved ball, then compare the lines, a count or the
 * state of the hub. BareLevel builds a ball and its session alone, for the cases that need no hub.
 * Progress has to be written before the level is built, since the session can make offers as soon
 * as it starts.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Game.Menus;

namespace ZigzagKick.Tests.Game.Play;

public class LevelSessionSeamTests
{
    /// <summary>
    /// Moves the ball to 30 units past MapNumber * LevelLength, so on map 9 it lands at 9 *
    /// LevelLength + 30, and steps two frames for the goal to register. MapNumber is read first
    /// because a goal can move it on.
    /// </summary>
    private static void Score(LevelFixture level)
    {
        var z = level.Session.MapNumber * LevelFixture.LevelLength;
        level.Ball.Transform.Position = new Vector3(0, 1, z + 30);
        level.Host.Step(2);
    }

    /// <summary>
    /// Returns a live list that grows as events fire, so a caller subscribes early and reads it at
    /// the end. Events raised before the call are missing from it.
    /// </summary>
    private static List<string> Listen(LevelSession ball)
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
        ball.OutOfBalls += (offer, first) => seen.Add($"out of balls {offer} first={first}");
        return seen;
    }

    /// <summary>
    /// Level 9 with BestLevel 9 is both the frontier and the last level of the season, and four
    /// medals already counted make the next one, the fifth, bring a reward. Listening begins once
    /// the ball is ready, so that first "ready" is not in the list.
    /// </summary>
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
        var seen = Listen(level.Session);

        level.Session.Tap();
        level.Session.Reset();
        level.UntilReset();
        level.Session.Tap();
        level.Session.Report(BallContact.EdgeEntered);
        Score(level);
        level.Host.RunFor(0.2f);

        // The whole list is compared, so an extra, missing or swapped event fails. The offer entry
        // is the offer's own text form, so renaming one of its properties changes the expected
        // string.
        Assert.Equal(
        [
            "tapped", "kicked first=True frontier=True",
            "resetting", "offer Offer { Kind = Break, TwoVideos = False, Video = RecoverSomeLostBalls }", "lost charged=True", "ready",
            "tapped", "kicked first=True frontier=True",
            "goal 9 first=True", "season ended", "medal VelkoMedal reward=True",
        ], seen);
    }

    /// <summary>
    /// Level and best level are equal in each row, which puts the ball at the frontier. An empty
    /// stock gives ZeroBalls on level 3 but StartAgain on level 0; with ten balls in stock, the
    /// skip counter of 10 brings the Skip offer instead.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "out of balls ZeroBalls first=False")]
    [InlineData(0, 0, "out of balls StartAgain first=True")]
    [InlineData(10, 0, "offer Offer { Kind = Skip, TwoVideos = False, Video = RecoverSomeLostBalls }")]
    public void A_level_with_no_hub_reports_the_offers_it_makes(int balls, int levelInSeason, string reported)
    {
        var seen = new List<string>();
        // The list is swapped in from the callback because these events can fire while the level
        // starts, and a later subscription would miss them.
        using var scene = BareLevel.Start(p =>
        {
            p.SetStock(balls);
            p.BestLevel = levelInSeason;
            p.LoadLevelNumber = levelInSeason;
            p.LoseCounterSkip = 10;
        }, session => seen = Listen(session));

        scene.Host.RunFor(0.6f);

        Assert.Contains(reported, seen);
    }

    [Fact]
    public void Taps_do_not_kick_while_a_menu_is_open()
    {
        using var scene = BareLevel.Start(p => p.SetStock(10));
        scene.Host.RunFor(0.6f);
        var kicks = 0;
        scene.Session.Kicked += _ => kicks++;

        scene.Session.Tap(menuOpen: true);
        scene.Session.Tap();

        Assert.Equal(1, kicks);
    }

    [Fact]
    public void The_hub_and_the_special_balls_hear_the_session_a_kick_through_the_touch_area_puts_their_popups_away_and_a_reset_ends_free_slow_motion()
    {
        using var scene = HubScene.Start(p => p.SetStock(10));
        var hub = scene.Hub;
        var specialBalls = SpecialBallsPanel.Of(scene.Host)!;
        scene.Host.RunFor(0.6f);
        Assert.True(scene.Session.IsReady);
        // Hint and panel are switched on by hand, so finding them hidden afterwards shows that the
        // kick put them away.
        hub.GetComponent<TutorialHints>()!.TapHint!.SetActive(true);
        specialBalls.GiveFreeSlowMotion();
        specialBalls.Widgets.BallsPanel!.SetActive(true);

        scene.Tap(hub.ShootTouch!);

        Assert.False(scene.Shown(specialBalls.Widgets.BallsPanel));
        Assert.False(scene.Shown(hub.GetComponent<TutorialHints>()!.TapHint));
        Assert.True(specialBalls.FreeSlowMotion);
        scene.Session.Reset();
        Assert.False(specialBalls.FreeSlowMotion);
    }

    /// <summary>A level with a ball and its session, and no hub.</summary>
    private sealed class BareLevel : IDisposable
    {
        private BareLevel(GameHost host) => Host = host;

        public GameHost Host { get; }

        public LevelSession Session => LevelSession.Of(Host)!;

        /// <param name="listen">Called with the session as it is built, before it starts.</param>
        public static BareLevel Start(Action<GameManager> progress, Action<LevelSession>? listen = null)
        {
            IReadOnlyList<SceneDefinition> scenes = [new("Loader", h => GameManagerBuilder.Build(h)), new("1", h =>
            {
                var session = Build(h);
                listen?.Invoke(session);
            })];
            var host = new GameHost(new HostOptions { Scenes = scenes, Seed = 5 });
            // The Loader scene has to run first: it creates the GameManager that takes the
            // progress, which must be in place before scene "1" builds the session.
            host.StartAt(0);
            var store = GameManager.Of(host)!;
            store.Season = 1;
            store.MaxSeason = 1;
            store.Tutorial = 1;
            store.FirstStart = 1;
            progress(store);
            store.CreateMissingTags();
            host.StartAt("1");
            host.Step();
            return new BareLevel(host);
        }

        /// <summary>
        /// The scene has no ground, so gravity is off to keep the ball from falling. Starts repeats
        /// one point for each level of a season, so any level number within the season has a place
        /// to start.
        /// </summary>
        private static LevelSession Build(GameHost host)
        {
            var ball = new GameObject(host, FootBallHandler.ObjectName) { Tag = "Player" };
            ball.AddComponent<SphereCollider>();
            ball.AddComponent<Rigidbody>().UseGravity = false;
            var session = ball.AddComponent(new LevelSession
            {
                Starts = Enumerable.Repeat(new Vector3(0f, 0.5f, 0f), LevelNumbering.LevelsPerSeason).ToArray(),
            });
            ball.AddComponent(new FootBallHandler { Ball = [new Template("Skin", h => new GameObject(h, "Skin"))] });
            return session;
        }

        public void Dispose() => Host.Dispose();
    }
}
