using ZigzagKick.Engine.Scenes;

namespace ZigzagKick.Game.Scenes;

/// <summary>The build list, in build order, as the window starts it.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> BuildList { get; } =
    [
        new(TestCardScene.Name, TestCardScene.Build),
    ];
}
