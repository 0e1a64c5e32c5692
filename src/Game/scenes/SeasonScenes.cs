using System.Globalization;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Engine;
using ZigzagKick.Game.Scenes.Content;
using ZigzagKick.Game.Scenes.Levels;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// The season scenes, named "1", "2", ... in season order. The build list must hold season n at index n
/// (the loader at 0): the stadium reads the season from its scene's index.
/// </summary>
public static class SeasonScenes
{
    public static IReadOnlyList<SceneDefinition> All { get; } =
    [
        .. Enumerable.Range(1, SeasonLevels.Count).Select(number => new SceneDefinition(
            number.ToString(CultureInfo.InvariantCulture),
            host => Build(host, number))),
    ];

    private static void Build(GameHost host, int number)
    {
        SeasonData season;
        try
        {
            season = SeasonLevels.Create(number);
        }
        catch (ContentException e)
        {
            ContentErrorScreen.Build(host, e.Message);
            return;
        }
        SeasonSceneBuilder.Build(host, season, finalSeason: number == SeasonLevels.Count);
    }
}
