using ZigzagKick.Engine.Scenes;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// The build list, in build order; the window starts at index 0 unless told otherwise.
/// The test card stays last, after the loader, the seasons and the bonus scenes.
/// </summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> BuildList { get; } =
    [
        LoaderScene.Definition,
        .. SeasonScenes.All,
        new(TestCardScene.Name, TestCardScene.Build),
    ];
}
