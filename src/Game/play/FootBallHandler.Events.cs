namespace ZigzagKick.Game.Play;

/// <summary>A kick: whether it opened the attempt, whether the level is the frontier (not yet completed), whether it was the final kick.</summary>
public readonly record struct BallKick(bool FirstOfAttempt, bool OnFrontier, bool Final);

/// <summary>A goal on the level with this stored number; first time when it completed the level.</summary>
public readonly record struct BallGoal(int Level, bool FirstTime);

/// <summary>The offers a reset between attempts can bring, at most one at a time.</summary>
public enum BetweenShotsOffer
{
    Skip,
    MoreBalls,
    AbilityUses,
    AbilityHelp,
}

// What happens to the ball, for whoever listens: the hub, tests, tools. Raised after the ball's own state and the
// store are up to date.
public sealed partial class FootBallHandler
{
    /// <summary>A tap reached the ball, whether or not it kicked.</summary>
    public event Action? Tapped;

    public event Action<BallKick>? Kicked;

    /// <summary>The reset between attempts begins.</summary>
    public event Action? Resetting;

    /// <summary>The ball stands on its spot, ready for the next attempt.</summary>
    public event Action? Readied;

    /// <summary>An attempt ended without a goal; true when it cost a ball.</summary>
    public event Action<bool>? BallLost;

    public event Action<BallGoal>? Scored;

    /// <summary>A medal was won on its track; true when it brought a grade reward to claim.</summary>
    public event Action<MedalTrack, bool>? MedalWon;

    /// <summary>The season's last level was passed; the season-end banner follows at the next reset.</summary>
    public event Action? SeasonEnded;

    public event Action<BetweenShotsOffer>? OfferDue;

    /// <summary>No balls left when the ball became ready; true on the season's first level.</summary>
    public event Action<bool>? OutOfBalls;
}
