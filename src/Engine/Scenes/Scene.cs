namespace ZigzagKick.Engine.Scenes;

/// <summary>A loaded instance of a build-list entry.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>What this scene's components share while it is loaded, one instance per type; gone with the scene.</summary>
    public HostServices Services { get; } = new();

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
