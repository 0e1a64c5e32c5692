using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Game.Scenes.Levels;

/// <summary>The look of a season's stadium and levels.</summary>
public sealed record SeasonColors(
    Color Pitch,
    Color Wall,
    Color Path,
    Color Defence,
    Color Seats,
    Color SkyTop,
    Color SkyBottom,
    Color Ambient,
    Color Fog,
    float FloodlightIntensity,
    IReadOnlyList<Color> HomeShirts,
    IReadOnlyList<Color> AwayShirts);

/// <summary>A season: its number (also its scene's name and build index), its colours and its ten levels.</summary>
public sealed record SeasonData(int Number, SeasonColors Colors, IReadOnlyList<LevelData> Levels)
{
    public const int LevelCount = 10;
}
