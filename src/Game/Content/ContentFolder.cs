using System.Globalization;

namespace ZigzagKick.Game.Content;

/// <summary>Where the level files are: the "content" folder shipped next to the game, one file per season.</summary>
public static class ContentFolder
{
    public static string Default { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string SeasonPath(string folder, int season) =>
        Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"season-{season:00}.json"));

    /// <summary>How many seasons the folder holds: files numbered from 1 without a gap.</summary>
    public static int CountSeasons(string folder)
    {
        var count = 0;
        while (File.Exists(SeasonPath(folder, count + 1))) count++;
        return count;
    }
}
