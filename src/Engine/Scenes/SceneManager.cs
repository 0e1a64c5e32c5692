namespace ZigzagKick.Engine.Scenes;

/// <summary>
/// The build list and the active scene. Loads requested during a frame are applied
/// at its end, after pending destroys; an unknown scene is logged and ignored.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost _host;
    private readonly List<SceneDefinition> _buildList = [];
    private int? _pendingIndex;

    internal SceneManager(GameHost host, IEnumerable<SceneDefinition> buildList)
    {
        _host = host;
        foreach (var scene in buildList) Add(scene);
    }

    public IReadOnlyList<SceneDefinition> BuildList => _buildList;

    public int SceneCount => _buildList.Count;

    public Scene? ActiveScene { get; private set; }

    public string ActiveSceneName => ActiveScene?.Name ?? "";

    public int ActiveSceneIndex => ActiveScene?.BuildIndex ?? -1;

    public bool LoadPending => _pendingIndex is not null;

    /// <summary>Raised after a scene was built and woken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Appends a scene to the build list; names must be unique.</summary>
    public int Add(SceneDefinition scene)
    {
        if (IndexOf(scene.Name) >= 0)
            throw new ArgumentException($"Scene '{scene.Name}' is already in the build list.", nameof(scene));
        _buildList.Add(scene);
        return _buildList.Count - 1;
    }

    public int IndexOf(string name) => _buildList.FindIndex(s => s.Name == name);

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count)
        {
            _host.Log.Error($"Scene #{buildIndex} is not in the build list ({_buildList.Count} scenes); staying in '{ActiveSceneName}'.");
            return;
        }
        _pendingIndex = buildIndex;
    }

    public void LoadScene(string name)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            _host.Log.Error($"Scene '{name}' is not in the build list; staying in '{ActiveSceneName}'.");
            return;
        }
        _pendingIndex = index;
    }

    internal bool TakePending(out int buildIndex)
    {
        buildIndex = _pendingIndex ?? -1;
        _pendingIndex = null;
        return buildIndex >= 0;
    }

    internal Scene Activate(int buildIndex)
    {
        if (ActiveScene is not null) ActiveScene.IsLoaded = false;
        ActiveScene = new Scene(_buildList[buildIndex].Name, buildIndex);
        return ActiveScene;
    }

    internal void RaiseLoaded(Scene scene) => SceneLoaded?.Invoke(scene);
}
