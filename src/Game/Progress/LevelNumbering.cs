using ZigzagKick.Game.Content.Levels;

namespace ZigzagKick.Game.Progress;

/// <summary>
/// How stored level numbers ("BestLevel", "BestLevelBall", "last_bestlevel") count: the levels of all seasons one
/// after another, the same number to every season. One stride for all seasons, because the loader places the player
/// from "BestLevel" alone before any season is built, and saved data and cloud copies of every earlier build count
/// this way; it is the season files' own rule, which every file is checked against when it loads.
/// </summary>
public static class LevelNumbering
{
    public const int LevelsPerSeason = SeasonData.LevelCount;

    /// <summary>The number of level <paramref name="level"/> (0-based) of <paramref name="season"/> (1-based).</summary>
    public static int Global(int season, int level) => (season - 1) * LevelsPerSeason + level;

    /// <summary>The season that holds a level; one past the last season once every level is done.</summary>
    public static int SeasonOf(int globalLevel) => globalLevel / LevelsPerSeason + 1;

    public static int LevelInSeason(int globalLevel) => globalLevel % LevelsPerSeason;

    /// <summary>The first level of the season that holds a level.</summary>
    public static int SeasonStart(int globalLevel) => globalLevel / LevelsPerSeason * LevelsPerSeason;

    /// <summary>How many levels the given number of seasons hold: the best level once all are done.</summary>
    public static int AllLevels(int seasons) => seasons * LevelsPerSeason;

    public static bool IsLastOfSeason(int level) => level == LevelsPerSeason - 1;

    /// <summary>The season's last level was passed: the index went beyond it.</summary>
    public static bool PastSeasonEnd(int level) => level >= LevelsPerSeason;
}
