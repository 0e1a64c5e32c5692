using System.Globalization;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Engine;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Content;
using ZigzagKick.Game.Content.Levels;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// The season scenes, named "1", "2", ... in season order. The build list must hold season n at index n
/// (the loader at 0): the stadium reads the season from its scene's index.
/// </summary>
public static class SeasonScenes
{
    /// <summary>One scene per season of <paramref name="content"/>; each is built from the content of the host that loads it.</summary>
    public static IReadOnlyList<SceneDefinition> For(GameContent content) =>
    [
        .. Enumerable.Range(1, content.SeasonCount).Select(number => new SceneDefinition(
            number.ToString(CultureInfo.InvariantCulture),
            host => Build(host, number))),
    ];

    private static void Build(GameHost host, int number)
    {
        var content = host.Content();
        SeasonData season;
        try
        {
            season = content.Season(number);
        }
        catch (ContentException e)
        {
            ContentErrorScreen.Build(host, e.Message);
            return;
        }
        SeasonSceneBuilder.Build(host, season, finalSeason: number == content.SeasonCount);
    }
}
