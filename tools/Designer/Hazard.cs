namespace ZigzagKick.Designer;

/// <summary>What can stand in a level's way. The graded ones take a strength that sets how often they stop a player.</summary>
public enum Hazard
{
    Stars,
    Keeper,
    RunningKeeper,
    Blink,
    Slide,
    Swing,
    Defender,
    Grow,
    GuardedTurns,
    Bricks,
    Gate,
    ShotBlocker,
}

/// <summary>A season's time of day: night seasons have a dark sky and the floodlights on.</summary>
public enum TimeOfDay
{
    Day,
    Dusk,
    Night,
}

/// <summary>How a season's legs run: the rhythm a player learns.</summary>
public enum Rhythm
{
    /// <summary>Legs of one length.</summary>
    Even,

    /// <summary>Short and long legs in pairs: short, long, long, short.</summary>
    ShortLong,

    /// <summary>Legs growing and shrinking in steps.</summary>
    Stairs,

    /// <summary>Seeded lengths, no pattern to lean on.</summary>
    Uneven,
}
