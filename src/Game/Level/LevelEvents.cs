namespace ZigzagKick.Game.Level;

/// <summary>A kick: whether it opened the attempt, whether the level is the frontier (not yet completed), whether it was the final kick.</summary>
public readonly record struct BallKick(bool FirstOfAttempt, bool OnFrontier, bool Final);

/// <summary>A goal on the level with this stored number; first time when it completed the level.</summary>
public readonly record struct BallGoal(int Level, bool FirstTime);

/// <summary>The offers a reset between attempts can bring, at most one at a time.</summary>
public enum BetweenShotsOffer
{
    None,
    Skip,
    MoreBalls,
    AbilityUses,
    AbilityHelp,

    /// <summary>No offer: the reset leaves room for an interstitial break.</summary>
    Break,
}

/// <summary>The offer a reset makes: the skip offer's number of videos, the more-balls offer's video.</summary>
public readonly record struct Offer(BetweenShotsOffer Kind, bool TwoVideos = false, VideoType Video = default);

/// <summary>What the player is offered when the ball is ready with no balls left.</summary>
public enum OutOfBallsOffer
{
    None,

    /// <summary>Away from the season's first level: the continue offers, then the zero-balls panel.</summary>
    ZeroBalls,

    /// <summary>On the season's first level: the free start again.</summary>
    StartAgain,
}
