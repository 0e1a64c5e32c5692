namespace ZigzagKick.Designer;

/// <summary>
/// Lays out a level's legs. Paths get longer (more legs) and narrower through a season and through the game; the
/// season's rhythm sets the leg lengths. Legs never run so short that the path beside them would overlap the next
/// leg but one, the ball never wanders more than a few units off the centre line, and the last leg ends the same
/// distance off it in every level, for the shot.
/// </summary>
public static class PathDesigner
{
    public const double MaxOffCentre = 5.5;
    private const double LongestLeg = 8;
    private const double ShotOffCentre = 2.5;

    /// <summary>How far off the centre line the last leg ends, where the shot is taken.</summary>
    private const double ShotEnd = ShotOffCentre + 0.75;

    /// <summary>The last leg's shortest length.</summary>
    private const double LastLeg = 3.5;

    public static int LegCount(int season, int level) =>
        Math.Min(12, 3 + (int)Math.Round(3 * Curve.Progress(season) + 3.5 * level / 9.0 + 2 * Curve.Progress(season) * level / 9.0));

    public static double Width(Season season, int level)
    {
        var narrow = season.Rhythm == Rhythm.Even && season.Hazards.Contains(Hazard.GuardedTurns) ? 0.3 : 0;
        return Math.Max(1.5, Quarter(3.4 - 1.3 * Curve.Progress(season.Number) - 0.3 * level / 9.0 - narrow));
    }

    /// <summary>The shortest leg for a width: the next leg but one stays clear of this one's path.</summary>
    public static double ShortestLeg(double width) => Math.Max(2, Quarter(width / Math.Sqrt(2) + 0.6));

    public static double[] Legs(Season season, int level, double width, Random random, int nudge = 0)
    {
        var count = LegCount(season.Number, level);
        var shortest = ShortestLeg(width);
        var longest = Math.Min(LongestLeg, 5 + 2 * Curve.Progress(season.Number) + level / 9.0);
        var raw = Rhythmic(season.Rhythm, count - 1, shortest, longest, random);
        // A path another level already has is told apart by a longer first leg.
        raw[0] = Math.Max(raw[0], shortest) + 0.25 * nudge;
        var legs = new double[count];
        var x = 0.0;
        for (var i = 0; i < count - 1; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            // A leg that would carry the ball too far off the centre line is cut short.
            var room = MaxOffCentre - side * x;
            var least = shortest;
            // The leg before the last one goes far enough that the last, at its shortest or longer, ends the same
            // distance off the centre line in every level: where the shot is taken decides how often the keeper
            // saves it (measured on one path: 86% to 58% as the last leg grew by two units).
            if (i == count - 2) least = Math.Max(shortest, LastLeg - ShotEnd - side * x);
            legs[i] = Quarter(Math.Clamp(raw[i], least, Math.Max(least, room)));
            x += side * legs[i];
        }
        var lastSide = (count - 1) % 2 == 0 ? -1 : 1;
        legs[^1] = Quarter(Math.Max(LastLeg, ShotEnd - lastSide * x));
        return legs;
    }

    private static double[] Rhythmic(Rhythm rhythm, int count, double shortest, double longest, Random random)
    {
        double Between(double a, double b) => a + random.NextDouble() * (b - a);
        var legs = new double[count];
        switch (rhythm)
        {
            case Rhythm.Even:
                var even = Between(shortest + 0.5, longest - 0.5);
                for (var i = 0; i < count; i++) legs[i] = even;
                legs[0] = Math.Max(shortest, even * 0.6);
                break;
            case Rhythm.ShortLong:
                var low = Between(shortest, shortest + 1);
                var high = Between(longest - 1.5, longest);
                for (var i = 0; i < count; i++) legs[i] = (i % 4) is 1 or 2 ? high : low;
                break;
            case Rhythm.Stairs:
                var steps = new[] { 0.0, 0.35, 0.7, 1.0, 0.7, 0.35 };
                var phase = random.Next(steps.Length);
                for (var i = 0; i < count; i++) legs[i] = shortest + (longest - shortest) * steps[(i + phase) % steps.Length];
                break;
            default:
                for (var i = 0; i < count; i++) legs[i] = Between(shortest, longest);
                break;
        }
        return legs;
    }

    public static double Quarter(double value) => Math.Round(value * 4) / 4;
}
