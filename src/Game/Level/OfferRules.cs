namespace ZigzagKick.Game.Level;

/// <summary>When the offers between attempts come, set on the ball by its builder; at most one offer per reset.</summary>
public sealed record OfferRules
{
    /// <summary>The skip offer comes after this many charged misses since the last goal or skip offer...</summary>
    public int SkipAfterMisses { get; init; } = 10;

    /// <summary>...with at least this many balls.</summary>
    public int SkipMinBalls { get; init; } = 2;

    /// <summary>Every other offer wants more balls than this.</summary>
    public int OfferAboveBalls { get; init; } = 1;

    /// <summary>The special-ball offers (more uses, free slow motion) start at this best level.</summary>
    public int AbilityFromBestLevel { get; init; } = 20;

    /// <summary>The free slow motion comes after this many charged misses in a row.</summary>
    public int AbilityHelpAfterMisses { get; init; } = 5;

    /// <summary>A goal lines up a more-balls offer only beyond this best level.</summary>
    public int MoreBallsAboveBestLevel { get; init; } = 10;

    /// <summary>The offer to recover lost balls follows a goal after this many charged misses...</summary>
    public int RecoverAfterMisses { get; init; } = 9;

    /// <summary>...while the stock is below this.</summary>
    public int RecoverBelowBalls { get; init; } = 50;

    /// <summary>The offer of more balls follows a first-time goal with at most this many balls.</summary>
    public int GainAtMostBalls { get; init; } = 4;
}
