namespace ZigzagKick.Game.Scenes.Levels;

/// <summary>The seasons of this build, numbered from 1.</summary>
public static class SeasonLevels
{
    public const int Count = 2;

    public static SeasonData Create(int number) => number switch
    {
        1 => SeasonOne.Create(),
        2 => SeasonTwo.Create(),
        _ => throw new ArgumentOutOfRangeException(nameof(number), number, $"Seasons run from 1 to {Count}."),
    };
}
