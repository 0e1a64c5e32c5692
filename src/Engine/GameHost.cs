using System.Numerics;
using ZigzagKick.Engine.Diagnostics;
using ZigzagKick.Engine.Input;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Engine.Scheduling;
using ZigzagKick.Engine.Storage;
using ZigzagKick.Engine.Timing;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Engine;

/// <summary>
/// One running game: scenes, objects, clock, random source, physics, preferences, log and services.
/// A frame runs: input, pending starts, fixed steps (FixedUpdate, physics, physics events),
/// Update, scheduled calls, coroutines, LateUpdate, rendering, destroys, then a pending scene load.
/// Nothing here is static, so several hosts can run side by side.
/// </summary>
public sealed partial class GameHost : IDisposable
{
    private const int MaxFixedStepsPerFrame = 16;

    private readonly List<GameObject> _objects = [];
    private readonly List<GameObject> _pendingDestroy = [];
    private readonly List<(GameObject Target, double Due)> _delayedDestroy = [];
    private readonly string? _ownedDataFolder;
    private readonly Lock _preferencesGate = new();
    private PreferenceStore? _preferences;
    private readonly Action<bool> _sendApplicationPause;
    private bool _inFrame;

    public GameHost(HostOptions? options = null)
    {
        Options = options ?? new HostOptions();
        Time = new GameTime(Options.FixedDeltaTime);
        Log = new GameLog();
        Random = new GameRandom(Options.Seed ?? Environment.TickCount);
        EffectsRandom = new GameRandom(Random.Seed ^ EffectsSeedMix);
        Input = new InputState();
        Ui = new UiSystem();
        Input.TapRouter = Ui;
        Lifecycle = new ComponentLifecycle(this);
        Scheduler = new InvokeScheduler(this, Time);
        Coroutines = new CoroutineRunner(this, Time);
        Physics = new PhysicsWorld(this);
        Graphics = new GraphicsSettings(() => RenderQuality);
        _sendApplicationPause = paused => Lifecycle.SendApplicationPause(_objects, paused);
        Scenes = new SceneManager(this, Options.Scenes);
        if (Options.DataFolder is null)
            _ownedDataFolder = Path.Combine(Path.GetTempPath(), "zigzag-kick-host-" + Guid.NewGuid().ToString("N"));
        DataFolder = Options.DataFolder ?? _ownedDataFolder!;
        Options.RegisterServices?.Invoke(this);
    }

    public HostOptions Options { get; }

    public GameTime Time { get; }

    public GameLog Log { get; }

    /// <summary>The random source of play: kicks, hazards, the wheel. Only what changes play draws from it.</summary>
    public GameRandom Random { get; }

    /// <summary>
    /// The random source of looks (crowd, particles, shards, which of a few sounds): a stream of its own, so a
    /// thinner crowd or fewer particles at another graphics level never changes a kick.
    /// </summary>
    public GameRandom EffectsRandom { get; }

    private const int EffectsSeedMix = 0x5EED_E44E;

    public InputState Input { get; }

    /// <summary>Canvases and their elements: tap routing, the focused input field, the draw list.</summary>
    public UiSystem Ui { get; }

    public SceneManager Scenes { get; }

    public PhysicsWorld Physics { get; }

    public string DataFolder { get; }

    /// <summary>The game's services for this host: registered by the app or a test, else made offline on first use.</summary>
    public HostServices Services { get; } = new();

    public AudioSystem Audio { get; } = new();

    /// <summary>The screen's size in pixels, full-screen flag and safe area.</summary>
    public Screen Screen { get; } = new();

    /// <summary>Ambient light and fog of the scene being shown; builders set them.</summary>
    public SceneLighting Lighting { get; set; } = new();

    /// <summary>How much the window spends on looks (shadows, multisampling, post effects); the game sets it.</summary>
    public RenderQuality RenderQuality { get; set; } = new();

    /// <summary>The graphics quality level the scene is built and drawn at; setting it sets <see cref="RenderQuality"/>.</summary>
    public GraphicsSettings Graphics { get; }

    /// <summary>
    /// The preference store, opened on first use; a store that cannot be opened throws <see cref="PreferenceStoreException"/>
    /// each time it is asked for, so once the player has set the broken file aside the next use opens a fresh one.
    /// </summary>
    /// <remarks>Safe to open from another thread first (the window does, while it opens), never twice.</remarks>
    public PreferenceStore Preferences
    {
        get
        {
            if (Volatile.Read(ref _preferences) is { } open) return open;
            lock (_preferencesGate)
            {
                if (_preferences is null) Volatile.Write(ref _preferences, PreferenceStore.Open(DataFolder, Log.Error));
                return _preferences;
            }
        }
    }

    /// <summary>True once the game asked to end (its exit or error screen's button); the window closes after the frame under way.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Called once per frame after LateUpdate; the window draws here.</summary>
    public Action? Render { get; set; }

    internal ComponentLifecycle Lifecycle { get; }

    internal InvokeScheduler Scheduler { get; }

    internal CoroutineRunner Coroutines { get; }

    public IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>Raised as a frame begins, before its input is taken.</summary>
    public event Action? FrameStarting;

    /// <summary>Raised after every frame, once its scene load (if any) is done; a recorder reads the frame here.</summary>
    public event Action? FrameEnded;

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public void Frame(float unscaledDelta)
    {
        if (_inFrame) throw new InvalidOperationException("Frame called from inside a frame.");
        _inFrame = true;
        FrameStarting?.Invoke();
        try
        {
            // A paused app's game stands still from the frame it is paused in, as a phone's suspended app does; the
            // window goes on drawing it.
            var suspended = Input.TakeFrameEvents();
            Time.BeginFrame(unscaledDelta, suspended);
            Input.ApplyFrameEvents(_sendApplicationPause);
            Lifecycle.RunStarts();
            RunFixedSteps();
            Lifecycle.RunUpdate();
            Scheduler.RunDue();
            Coroutines.RunFrame();
            Lifecycle.RunLateUpdate();
            Render?.Invoke();
            ApplyDestroys();
            ApplyPendingSceneLoad();
        }
        finally
        {
            _inFrame = false;
        }
        FrameEnded?.Invoke();
    }

    /// <summary>Asks whatever runs the frames to stop after this one; headless, only <see cref="QuitRequested"/> tells.</summary>
    public void RequestQuit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Log.Info("The game asked to quit.");
    }

    /// <summary>Loads a scene at once, outside any frame: how a game or a test starts.</summary>
    public void StartAt(string sceneName)
    {
        Scenes.LoadScene(sceneName);
        ApplyPendingSceneLoad();
    }

    public void StartAt(int buildIndex)
    {
        Scenes.LoadScene(buildIndex);
        ApplyPendingSceneLoad();
    }

    public GameObject? Find(string name)
    {
        foreach (var obj in _objects)
            if (obj.Name == name && obj.ActiveInHierarchy && !obj.IsDestroyed) return obj;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var obj in _objects)
            if (obj.Tag == tag && obj.ActiveInHierarchy && !obj.IsDestroyed) return obj;
        return null;
    }

    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var obj in _objects)
            if (obj.Tag == tag && obj.ActiveInHierarchy && !obj.IsDestroyed) found.Add(obj);
        return found;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : Component
    {
        foreach (var obj in _objects)
        {
            if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) continue;
            var found = obj.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Builds a copy of <paramref name="template"/> at a world pose, optionally under a parent.</summary>
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        Lifecycle.BeginConstruction();
        try
        {
            var copy = template.Build(this);
            if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays: false);
            copy.Transform.SetPositionAndRotation(position, rotation);
            return copy;
        }
        finally
        {
            Lifecycle.EndConstruction();
        }
    }

    public GameObject Instantiate(Template template, Transform? parent = null) =>
        Instantiate(template, parent?.Position ?? Vector3.Zero, parent?.Rotation ?? Quaternion.Identity, parent);

    /// <summary>Destroys the object and its children at the end of this frame, or after a scaled delay.</summary>
    public void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (delay > 0f)
        {
            _delayedDestroy.Add((obj, Time.FrameTime + delay));
            return;
        }
        if (obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        _pendingDestroy.Add(obj);
    }

    /// <summary>Removes one component at once (after its OnDisable and OnDestroy).</summary>
    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed) return;
        Lifecycle.DestroyComponent(component);
    }

    /// <summary>Keeps the object's root alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject obj) => obj.Transform.Root.GameObject.Scene = null;

    internal void Register(GameObject obj)
    {
        obj.Scene = Scenes.ActiveScene;
        _objects.Add(obj);
        Lifecycle.ObjectCreated(obj);
    }

    internal int RootIndexOf(GameObject root)
    {
        var index = 0;
        foreach (var obj in _objects)
        {
            if (obj == root) return index;
            if (obj.Transform.Parent is null && obj.Scene == root.Scene) index++;
        }
        return -1;
    }

    internal void ReportException(Component component, string callback, Exception e) =>
        Log.Error($"{component.GameObject.Name}.{component.GetType().Name}.{callback} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    private void RunFixedSteps()
    {
        for (var steps = 0; steps < MaxFixedStepsPerFrame && Time.TryBeginFixedStep(); steps++)
        {
            try
            {
                Lifecycle.RunFixedUpdate();
                Physics.Simulate(Time.FixedDeltaTime);
            }
            finally
            {
                Time.EndFixedStep();
            }
        }
    }

    private void ApplyDestroys()
    {
        if (_delayedDestroy.Count > 0)
        {
            for (var i = _delayedDestroy.Count - 1; i >= 0; i--)
            {
                var (target, due) = _delayedDestroy[i];
                if (target.IsDestroyed) _delayedDestroy.RemoveAt(i);
                else if (due <= Time.FrameTime + 1e-5)
                {
                    _delayedDestroy.RemoveAt(i);
                    Destroy(target);
                }
            }
        }
        for (var i = 0; i < _pendingDestroy.Count; i++) DestroyNow(_pendingDestroy[i]);
        _pendingDestroy.Clear();
        Lifecycle.Compact();
    }

    private void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        Lifecycle.DestroyHierarchy(obj);
        obj.Transform.DetachFromParent();
        MarkDestroyed(obj);
    }

    private void MarkDestroyed(GameObject obj)
    {
        obj.IsDestroyed = true;
        if (_objects.LastIndexOf(obj) is var at and >= 0) _objects.RemoveAt(at);
        foreach (var child in obj.Transform.Children) MarkDestroyed(child.GameObject);
    }

    private void ApplyPendingSceneLoad()
    {
        if (!Scenes.TakePending(out var index)) return;
        foreach (var obj in _objects.ToArray())
            if (obj.Transform.Parent is null && obj.Scene is not null && !obj.IsDestroyed) DestroyNow(obj);
        Lifecycle.Compact();

        var scene = Scenes.Activate(index);
        Lifecycle.BeginConstruction();
        try
        {
            Scenes.BuildList[index].Build(this);
        }
        catch (Exception e)
        {
            Log.Error($"Building scene '{scene.Name}' failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
        finally
        {
            Lifecycle.EndConstruction();
        }
        Log.Info($"Scene '{scene.Name}' loaded.");
        Scenes.RaiseLoaded(scene);
    }

    public void Dispose()
    {
        lock (_preferencesGate) _preferences?.Dispose();
        Physics.Dispose();
        if (_ownedDataFolder is not null && Directory.Exists(_ownedDataFolder))
        {
            try { Directory.Delete(_ownedDataFolder, recursive: true); }
            catch (IOException e) { Log.Warning($"Could not remove temporary data folder: {e.Message}"); }
        }
    }
}
