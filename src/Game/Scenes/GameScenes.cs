using ZigzagKick.Engine.Scenes;
using ZigzagKick.Game.Content;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// The build list, in build order; the window starts at index 0 unless told otherwise.
/// The test card stays last, after the loader, the seasons, the bonus scenes and the data folder's error screen.
/// </summary>
public static class GameScenes
{
    /// <summary>The build list for <paramref name="content"/>'s seasons; the hosts that use it are given the same content.</summary>
    public static IReadOnlyList<SceneDefinition> For(GameContent content) =>
    [
        LoaderScene.Definition,
        .. SeasonScenes.For(content),
        TutorialScene.Definition,
        BonusScene.Definition,
        DataFolderErrorScene.Definition,
        new(TestCardScene.Name, TestCardScene.Build),
    ];
}
