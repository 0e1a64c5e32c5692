using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Diagnostics;
using ZigzagKick.Engine.Media;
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
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Menus;

/// <summary>
/// A season scene reduced to what the hub works with: "gamemanager" from a loader scene, a camera, a ball that
/// floats on its kick spot, and the hub's canvas from the real builder.
/// </summary>
internal sealed class HubScene : IDisposable
{
    public const int Seasons = 3;

    private HubScene(GameHost host) => Host = host;

    public GameHost Host { get; }

    public HubCanvas Canvas { get; private set; } = null!;

    public MainMenuHandler Hub => Canvas.Hub;

    public FootBallHandler Ball { get; private set; } = null!;

    public LevelSession Session => Ball.Session;

    public GameManager Progress => GameManager.Of(Host)!;

    public Camera Camera => ZigzagKick.Engine.Rendering.Camera.Main(Host)!;

    /// <summary>Starts in the loader, lets <paramref name="setup"/> write the store, then opens season scene <paramref name="scene"/>.</summary>
    public static HubScene Start(Action<GameManager>? setup = null, string scene = "1", float frameDelta = 1f / 60f)
    {
        HubScene? built = null;
        var scenes = new List<SceneDefinition> { new("Loader", h => GameManagerBuilder.Build(h)) };
        for (var season = 1; season <= Seasons; season++) scenes.Add(new(season.ToString(), h => built!.BuildSeason(h)));
        var host = new GameHost(new HostOptions { Scenes = scenes, Seed = 11, FrameDelta = frameDelta });
        built = new HubScene(host);
        host.StartAt(0);

        var progress = built.Progress;
        progress.FirstStart = 1;
        progress.Tutorial = 2;
        progress.Season = 1;
        progress.SetStock(20);
        setup?.Invoke(progress);
        progress.CreateMissingTags();

        host.Scenes.LoadScene(scene);
        host.Step(2);
        return built;
    }

    private void BuildSeason(GameHost h)
    {
        var camera = new GameObject(h, ZigzagKick.Engine.Rendering.Camera.MainCameraName);
        camera.AddComponent<Camera>();
        camera.AddComponent<Animator>().AddState("CameraImageEffects");
        camera.AddComponent<CameraHandler>();

        var ballObject = new GameObject(h, FootBallHandler.ObjectName) { Tag = "Player" };
        ballObject.Transform.Position = new Vector3(0f, 0.5f, 0f);
        ballObject.AddComponent<SphereCollider>();
        ballObject.AddComponent<Rigidbody>().UseGravity = false;
        ballObject.AddComponent(new LevelSession
        {
            Kick = new KickTuning { ShootForceStart = 1f, UpForceStart = 1f },
            Starts = Enumerable.Repeat(new Vector3(0f, 0.5f, 0f), 10).ToArray(),
        });
        Ball = ballObject.AddComponent<FootBallHandler>();
        Ball.Ball = [new Template("Skin", host => new GameObject(host, "Skin"))];

        Canvas = HubCanvasBuilder.Build(h);
        Canvas.ApplyTo(Ball);
    }

    /// <summary>The middle of an element on the canvas, where a finger would tap it.</summary>
    public static Vector2 CentreOf(GameObject element)
    {
        var rect = element.GetComponent<RectTransform>()!.Rect;
        return new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
    }

    /// <summary>Taps an element and runs the frame that delivers the tap.</summary>
    public void Tap(GameObject element)
    {
        Host.Tap(CentreOf(element));
        Host.Step();
    }

    public GameObject Child(GameObject parent, string path)
    {
        var current = parent.Transform;
        foreach (var name in path.Split('/'))
            current = current.Children.FirstOrDefault(c => c.GameObject.Name == name) ?? throw new InvalidOperationException($"No '{name}' under '{current.GameObject.Name}'.");
        return current.GameObject;
    }

    public bool Shown(GameObject? obj) => obj is { ActiveInHierarchy: true };

    /// <summary>The controller of a panel of the hub.</summary>
    public static T Panel<T>(GameObject? panel) where T : HubPanel =>
        panel?.GetComponent<T>() ?? throw new InvalidOperationException($"'{panel?.Name}' has no {typeof(T).Name}.");

    public bool LoggedErrors => Host.Log.Entries.Any(e => e.Level == LogLevel.Error);

    public void Dispose() => Host.Dispose();
}
