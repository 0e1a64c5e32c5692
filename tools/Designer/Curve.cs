namespace ZigzagKick.Designer;

/// <summary>
/// The share of a player's attempts a level should let through, by season and level: every season opens easier
/// than the one before ended, eases down towards its last level and ends on its hardest one; the seasons get
/// harder from a first level nearly everyone scores to final levels that one attempt in four or five passes.
/// </summary>
public static class Curve
{
    public const int SeasonCount = 30;

    public static double First(int season) => 0.97 - 0.35 * Progress(season);

    public static double Last(int season) => 0.70 - 0.48 * Progress(season);

    /// <summary>The target rate of level <paramref name="level"/> (0 to 9): the last level drops a step below the rest.</summary>
    public static double Target(int season, int level)
    {
        if (level == 9) return Last(season);
        var beforeLast = Last(season) + 0.1;
        return First(season) + (beforeLast - First(season)) * level / 8.0;
    }

    /// <summary>How far through the game a season is, 0 for the first and 1 for the last.</summary>
    public static double Progress(int season) => (season - 1) / (double)(SeasonCount - 1);
}
