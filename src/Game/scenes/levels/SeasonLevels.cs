using ZigzagKick.Game.Scenes.Content;

namespace ZigzagKick.Game.Scenes.Levels;

/// <summary>The seasons of this build: one level file per season in the content folder, numbered from 1.</summary>
public static class SeasonLevels
{
    public static int Count { get; } = ContentFolder.CountSeasons(ContentFolder.Default);

    /// <summary>The season read from its file; a file that cannot be played throws <see cref="ContentException"/>.</summary>
    public static SeasonData Create(int number) => SeasonFile.Load(ContentFolder.SeasonPath(ContentFolder.Default, number), number);
}
