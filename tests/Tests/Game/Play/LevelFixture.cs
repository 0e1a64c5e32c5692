/*
 * Builds and drives the small level that the play tests run on. Each Start variant goes through
 * Create, which starts a loader scene to make the progress store, fills the store, and only then
 * starts the season scene that reads it. Build lays out that scene from code, with fixed sizes,
 * forces and timers from which the tests work out their expected numbers. The properties give
 * access to the running scene, and UntilReady and UntilReset step the host to a known point
 * between a test's actions.
 */
using ZigzagKick.Game.Analytics;
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Scenes;

namespace ZigzagKick.Tests.Game.Play;

/// <summary>
/// A bare season scene for the ball controller: flat ground, ten empty levels 40 units apart, a shoot zone and
/// a goal volume on the current level, and a hub with just the panels the ball touches.
/// </summary>
internal sealed class LevelFixture : IDisposable
{
    /// <summary>
    /// Tests use it to find a place in a later level: the shoot zone of level 1 is at 40 + 20 = 60.
    /// </summary>
    public const float LevelLength = 40f;

    public GameHost Host { get; }

    /// <summary>
    /// Looked up on each use, as are the other shortcuts here, so that after a scene change they
    /// give the new scene's objects and not those of the scene that was left.
    /// </summary>
    public FootBallHandler Ball => FootBallHandler.Of(Host)!;

    public LevelSession Session => LevelSession.Of(Host)!;

    public MainMenuHandler Hub => MainMenuHandler.Of(Host)!;

    public GameManager Progress => GameManager.Of(Host)!;

    public Rigidbody Body => Ball.GameObject.GetComponent<Rigidbody>()!;

    /// <summary>
    /// Sets both the number of season scenes and the store's highest season. It is static, so a
    /// test that changes it affects later fixtures in the same process until it is set back.
    /// </summary>
    public static int Seasons { get; set; } = 2;

    /// <summary>
    /// Private, so that a fixture comes only from the factories, with its host already started in a
    /// scene.
    /// </summary>
    private LevelFixture(GameHost host) => Host = host;

    /// <summary>A host whose build list holds a loader stand-in, seasons "1" and "2" and any extra scenes, started in the given season.</summary>
    public static LevelFixture Start(Action<GameManager>? progress = null, int season = 1, params SceneDefinition[] extra) =>
        StartWith(null, progress, season, extra);

    /// <summary>As <see cref="Start"/>, with more level content added by <paramref name="dress"/>.</summary>
    public static LevelFixture StartWith(Action<GameHost>? dress, Action<GameManager>? progress = null, int season = 1, params SceneDefinition[] extra) =>
        Create(null, dress, progress, season, extra);

    /// <summary>As <see cref="Start"/>, keeping the store in <paramref name="dataFolder"/>, where a later start can find it.</summary>
    public static LevelFixture StartIn(string dataFolder, Action<GameManager>? progress = null, Action<GameHost>? dress = null, int season = 1) =>
        Create(dataFolder, dress, progress, season, []);

    /// <summary>
    /// The order matters: the loader scene makes the store, the defaults go in, the caller's
    /// progress overrides them, and the season scene starts last so that it sees the result.
    /// </summary>
    private static LevelFixture Create(string? dataFolder, Action<GameHost>? dress, Action<GameManager>? progress, int season, SceneDefinition[] extra)
    {
        // The loader must stay first in the list, because it is started by index 0 below.
        var scenes = new List<SceneDefinition> { new("Loader", h => GameManagerBuilder.Build(h)) };
        for (var s = 1; s <= Seasons; s++)
        {
            // The callback runs on each load of the scene, so its level content is built anew
            // every time. The dressing comes after Build and can therefore find the maps, the hub
            // and the ball.
            scenes.Add(new SceneDefinition(s.ToString(), h =>
            {
                Build(h);
                dress?.Invoke(h);
            }));
        }
        scenes.AddRange(extra);
        // The fixed seed makes the host's random draws repeat from run to run. A null folder means
        // the caller did not ask for a store that a later start can find.
        var host = new GameHost(new HostOptions { Scenes = scenes, Seed = 3, DataFolder = dataFolder });
        host.StartAt(0);
        var store = GameManager.Of(host)!;
        store.MaxSeason = Seasons;
        store.Season = season;
        store.Tutorial = 1;
        store.FirstStart = 1;
        progress?.Invoke(store);
        // Comes after the last write, so that values set by the caller's progress are covered too.
        store.CreateMissingTags();
        host.StartAt(season.ToString());
        return new LevelFixture(host);
    }

    /// <summary>Runs until the ball is ready on its spot.</summary>
    public void UntilReady() => Assert.True(Host.RunUntil(() => Ball.Session.IsReady && !Ball.Session.InResetWindow, 3f), "the ball never became ready");

    /// <summary>Runs until a reset has begun and the ball is ready again after it.</summary>
    public void UntilReset()
    {
        // Waits for the reset to begin first. UntilReady alone could return at once, on a ball
        // that is still ready from before the reset.
        Assert.True(Host.RunUntil(() => Ball.Session.InResetWindow, 5f), "the ball was never reset");
        UntilReady();
    }

    public void Dispose() => Host.Dispose();

    /// <summary>A host started in a bonus-wheel stand-in: the same bare level with the ball in bonus mode.</summary>
    public static LevelFixture StartBonus(bool daily, Action<GameManager>? progress = null) =>
        Start(p =>
        {
            // Set before the caller's progress, which may therefore still change it.
            p.BonusDaily = daily ? 1 : 0;
            progress?.Invoke(p);
        }, 1, new SceneDefinition("Bonus", h =>
        {
            Build(h);
            var ball = h.Find(FootBallHandler.ObjectName)!.GetComponent<FootBallHandler>()!;
            // The handler and the session each have their own flag, so both must be set for the
            // ball to be in bonus mode.
            ball.Bonus = true;
            ball.GetComponent<LevelSession>()!.Bonus = true;
            // A bare object is enough, since the tests only look at or set whether it is active.
            // It starts hidden, so a panel seen active was opened by the game's code or by the
            // test.
            ball.ContinueBonusPanel = new GameObject(h, "ContinueBonusPanel");
            ball.ContinueBonusPanel.SetActive(false);
            ball.RatePanel = new GameObject(h, "RatePanel");
            ball.RatePanel.SetActive(false);
        })).Into("Bonus");

    private LevelFixture Into(string scene)
    {
        // Season "1" is already running at this point; the load is followed by one step so that
        // the bonus scene is in place when the fixture is handed out.
        Host.Scenes.LoadScene(scene);
        Host.Step(1);
        return this;
    }

    private static void Build(GameHost host)
    {
        var ground = new GameObject(host, "Ground");
        // The slab is 1 thick and centred at -0.5, so its top is at y 0 and a ball of radius 0.5
        // starting at y 0.5 just rests on it. It runs from z -50 to 450, past the last goal at 9 *
        // 40 + 30 = 390.
        ground.Transform.Position = new Vector3(0, -0.5f, 200);
        ground.AddComponent(new BoxCollider { Size = new Vector3(30, 1, 500) });

        var maps = new GameObject[10];
        var starts = new Vector3[10];
        for (var i = 0; i < 10; i++)
        {
            // For level 3 this gives a start at 120, a "Finish" volume centred at 140 and a "Goal"
            // volume centred at 150.
            var z = i * LevelLength;
            maps[i] = new GameObject(host, "Map" + i);
            starts[i] = new Vector3(0, 0.5f, z);
            Volume(host, maps[i], "Finish", new Vector3(0, 1, z + 20), new Vector3(30, 4, 4));
            Volume(host, maps[i], "Goal", new Vector3(0, 1, z + 30), new Vector3(30, 4, 2));
        }

        var canvas = new GameObject(host, MainMenuHandler.ObjectName);
        var menu = new GameObject(host, MainMenuHandler.MainMenuPanelName, canvas.Transform);
        var hub = canvas.AddComponent(new MainMenuHandler { MainMenuPanel = menu });
        hub.ShootTouch = new GameObject(host, "ShootTouch", canvas.Transform);
        canvas.AddComponent(new LevelOffers
        {
            ZeroBalls = Panel<ZeroBallsChoice>(host, canvas, "ZeroBallsPanel"),
            StartAgain = Panel<StartAgainOffer>(host, canvas, "StartAgainPanel"),
            Continue = Panel<ContinueOffer>(host, canvas, "ContinuePanel"),
            TwoVideoSkip = Panel<SkipOffer>(host, canvas, "SkipADx2"),
            OneVideoSkip = Panel<SkipOffer>(host, canvas, "SkipADx3"),
            MoreBalls = Panel<MoreBallsOffer>(host, canvas, "MoreBallsAd"),
            MoreAbility = Panel<MoreAbilityOffer>(host, canvas, "MoreAbilityAD"),
            AbilityHelp = Panel<AbilityHelpOffer>(host, canvas, "AbilityHelpAD"),
        });

        var bar = new GameObject(host, "SeasonProgressUI", canvas.Transform);
        // One dot for each of the ten levels, to match the maps above.
        var dots = Enumerable.Range(0, 10).Select(i => new GameObject(host, "Dot" + i, bar.Transform)).ToArray();
        bar.AddComponent(new ProgressBarHandler { Done = dots, CurrentIcon = new GameObject(host, "Icon", bar.Transform) });
        bar.SetActive(false);

        var ball = new GameObject(host, FootBallHandler.ObjectName) { Tag = "Player" };
        ball.Transform.Position = starts[0];
        ball.AddComponent(new SphereCollider { Radius = 0.5f });
        // With a mass of 1, a force over one step gives its speed directly: 100 for 0.02 s is 2.
        // Continuous collision keeps a fast ball from passing through thin colliders between two
        // steps.
        ball.AddComponent(new Rigidbody { Mass = 1f, ContinuousCollision = true });
        // Fourteen skins, numbered 0 to 13; the skin tests depend on 13 being the last valid index
        // and find the chosen one by its name.
        var skins = Enumerable.Range(0, 14).Select(i => new Template("Skin" + i, h => new GameObject(h, "Skin" + i))).ToArray();
        // The tests' numbers rest on these values: the start forces give the expected kick speeds,
        // and the one-second timer is the wait before a fallen ball is reset. Change them only
        // together with the tests.
        ball.AddComponent(new LevelSession
        {
            Kick = new KickTuning { ShootForceStart = 10f, UpForceStart = 100f, FinalForce = 20f, FinalUpForce = 200f },
            DefaultTimer = 1f,
            MedalTimer = 0.5f,
            Starts = starts,
        });
        ball.AddComponent<LevelAnalytics>();
        ball.AddComponent(new FootBallHandler
        {
            ProgressTimer = 0.5f,
            Ball = skins,
            Effects = new BallEffects { Trail = new Template("Trail", h => new GameObject(h, "Trail")) },
            Maps = maps,
            VelkoKick = "Edge!",
            SeasonProgressUI = bar,
        });
    }

    /// <summary>
    /// The tag is what tells the zones apart, and it serves as the name as well. As a trigger the
    /// volume notices the ball without stopping it, and as a child of its map it is switched on and
    /// off with that level.
    /// </summary>
    private static void Volume(GameHost host, GameObject parent, string tag, Vector3 position, Vector3 size)
    {
        var volume = new GameObject(host, tag, parent.Transform) { Tag = tag };
        volume.Transform.Position = position;
        volume.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
    }

    /// <summary>
    /// The controller is added while the object is active and the panel is hidden afterwards, so an
    /// offer shows only once something opens it. The controller is returned because LevelOffers
    /// holds the components, not the objects.
    /// </summary>
    private static T Panel<T>(GameHost host, GameObject canvas, string name) where T : HubPanel, new()
    {
        var panel = new GameObject(host, name, canvas.Transform);
        var controller = panel.AddComponent<T>();
        panel.SetActive(false);
        return controller;
    }
}
