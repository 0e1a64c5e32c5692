namespace ZigzagKick.Game.Level;

/// <summary>What the offer choice at a reset looks at.</summary>
public readonly record struct ResetSituation
{
    public int Balls { get; init; }
    public int BestLevel { get; init; }

    /// <summary>The level within its season (0..9; 10 once the season is passed).</summary>
    public int MapNumber { get; init; }

    public bool Bonus { get; init; }

    /// <summary>Charged misses since the last goal or skip offer.</summary>
    public int MissesSinceSkipOffer { get; init; }

    /// <summary>Charged misses since the last goal or special-ball help.</summary>
    public int MissesSinceAbilityHelp { get; init; }

    /// <summary>The stored continue mode ("ContinueLevel").</summary>
    public string ContinueMode { get; init; }

    /// <summary>A skip was taken since the last goal.</summary>
    public bool SkipTaken { get; init; }

    /// <summary>A goal lined up the more-balls offer with this video.</summary>
    public VideoType? MoreBallsDue { get; init; }

    public int SpecialBallUses { get; init; }

    /// <summary>The uses ran out and their offer was not made since ("AbilityZero" stored and not 1).</summary>
    public bool UsesOfferWaiting { get; init; }

    public bool ShieldActive { get; init; }

    /// <summary>A skin offer or a won skin's claim took this reset.</summary>
    public bool SkinOfferTookReset { get; init; }
}

/// <summary>What a goal's choice of a later more-balls offer looks at: the stock and best level before the goal paid.</summary>
public readonly record struct GoalSituation(int Balls, int BestLevel, int MissesSinceGoal, bool LastOfSeason, bool FirstTime, bool MoreBallsOfferedBefore);

/// <summary>
/// Which offer a level makes, and when: at most one per reset, chosen from the session's counters and the stored
/// progress by the builder's <see cref="OfferRules"/>. Pure: the session carries out what it returns.
/// </summary>
public static class OfferPolicy
{
    private const string ReturnToStart = "ReturnToStart";
    private const string TwoVideoSkip = "ContinueSkip2Ads";
    private const int BreakFromBalls = 2;

    /// <summary>The skin manager is asked whether a skin takes the reset only where no skip offer comes first.</summary>
    public static bool AsksSkins(ResetSituation s, OfferRules rules) =>
        !SkipDue(s, rules) && !s.Bonus && s.Balls > rules.OfferAboveBalls;

    public static Offer AtReset(ResetSituation s, OfferRules rules)
    {
        if (SkipDue(s, rules)) return new Offer(BetweenShotsOffer.Skip, TwoVideos: s.ContinueMode == TwoVideoSkip);
        if (s.Bonus || s.SkinOfferTookReset) return new Offer(BetweenShotsOffer.None);

        var enoughBalls = s.Balls > rules.OfferAboveBalls;
        var abilityLevel = s.BestLevel >= rules.AbilityFromBestLevel;
        if (s.MoreBallsDue is { } video && enoughBalls) return new Offer(BetweenShotsOffer.MoreBalls, Video: video);
        if (s.SpecialBallUses <= 0 && s.UsesOfferWaiting && abilityLevel && enoughBalls && !s.ShieldActive)
            return new Offer(BetweenShotsOffer.AbilityUses);
        if (s.MissesSinceAbilityHelp >= rules.AbilityHelpAfterMisses && abilityLevel && enoughBalls && !s.ShieldActive)
            return new Offer(BetweenShotsOffer.AbilityHelp);
        var breakRoom = s.Balls >= BreakFromBalls && s.MapNumber <= Progress.LevelNumbering.LevelsPerSeason - 1;
        return new Offer(breakRoom ? BetweenShotsOffer.Break : BetweenShotsOffer.None);
    }

    /// <summary>The more-balls offer a goal lines up for a later reset, if any.</summary>
    public static VideoType? AfterGoal(GoalSituation s, OfferRules rules)
    {
        if (s.LastOfSeason || s.BestLevel <= rules.MoreBallsAboveBestLevel) return null;
        if (s.MissesSinceGoal >= rules.RecoverAfterMisses && s.Balls < rules.RecoverBelowBalls) return VideoType.RecoverSomeLostBalls;
        if (s.Balls <= rules.GainAtMostBalls && !s.MoreBallsOfferedBefore && s.FirstTime) return VideoType.GainMoreBalls;
        return null;
    }

    /// <summary>The offer of a ball made ready with <paramref name="balls"/> left.</summary>
    public static OutOfBallsOffer WhenReady(int balls, int mapNumber, bool returnedToStart) =>
        balls > 0 ? OutOfBallsOffer.None
        : mapNumber > 0 ? OutOfBallsOffer.ZeroBalls
        : returnedToStart ? OutOfBallsOffer.None
        : OutOfBallsOffer.StartAgain;

    private static bool SkipDue(ResetSituation s, OfferRules rules) =>
        s.MissesSinceSkipOffer >= rules.SkipAfterMisses && s.ContinueMode != ReturnToStart && s.Balls >= rules.SkipMinBalls && !s.SkipTaken;
}
