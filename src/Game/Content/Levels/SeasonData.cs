using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Game.Content.Levels;

/// <summary>The look of a season's stadium and levels; <see cref="Defence"/> also dresses the defenders, <see cref="Keeper"/> is the goalkeeper's shirt.</summary>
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
    IReadOnlyList<Color> AwayShirts,
    Color Keeper);

/// <summary>A gift button hidden on one level of a season (level index 0 to 9), worth some balls once per app version.</summary>
public sealed record HiddenGiftData(int Level, int Balls);

/// <summary>A season: its number (also its scene's name and build index), its colours, its ten levels and perhaps a hidden gift.</summary>
public sealed record SeasonData(int Number, SeasonColors Colors, IReadOnlyList<LevelData> Levels, HiddenGiftData? Gift = null)
{
    public const int LevelCount = 10;

    /// <summary>What the season brings that the ones before did not, in its designer's words; may be absent.</summary>
    public string? About { get; init; }
}
