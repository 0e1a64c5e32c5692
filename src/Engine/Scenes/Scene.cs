/*
 * Identifies one activation of a scene by name and build index; SceneManager clears IsLoaded when
 * it activates the next one.
 */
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

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
