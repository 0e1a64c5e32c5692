namespace ZigzagKick.Game.Level;

// What happens in the level, for whoever listens: the ball's looks, the hub and its panels, hazards, the ads'
// pacing, analytics, tests and tools. Raised after the session's own state and the store are up to date.
public sealed partial class LevelSession
{
    public event Action<LevelPhase>? PhaseChanged;

    /// <summary>A tap reached the level, whether or not it kicked.</summary>
    public event Action? Tapped;

    public event Action<BallKick>? Kicked;

    public event Action? ShootZoneEntered;

    /// <summary>A defender stopped the ball; the reset follows.</summary>
    public event Action? Stopped;

    /// <summary>The reset between attempts begins.</summary>
    public event Action? Resetting;

    /// <summary>The attempt ended without a goal (a fall, a shot wide or saved, a crash, a defender); its reset begins.</summary>
    public event Action? Missed;

    /// <summary>The ball is about to be ready: the attempt's banners go.</summary>
    public event Action? ReadyBanners;

    /// <summary>The ball stands on its spot, ready for the next attempt.</summary>
    public event Action? Readied;

    /// <summary>An attempt ended without a goal; true when it cost a ball.</summary>
    public event Action<bool>? BallLost;

    public event Action<BallGoal>? Scored;

    /// <summary>A medal was won on its track; true when it brought a grade reward to claim.</summary>
    public event Action<MedalTrack, bool>? MedalWon;

    /// <summary>The goal's medal check is done: the goal banner shows until the reset.</summary>
    public event Action? GoalCelebrated;

    /// <summary>The running challenge counted a step; the number passed so far.</summary>
    public event Action<int>? ChallengeStepCounted;

    /// <summary>The ball reached a tutorial hint's mark.</summary>
    public event Action? TutorialMarkReached;

    /// <summary>The season's last level was passed; the season-end banner follows at the next reset.</summary>
    public event Action? SeasonEnded;

    /// <summary>The season-end banner shows; the next season follows.</summary>
    public event Action? SeasonEndShown;

    /// <summary>The last season was passed: the game starts again from the first.</summary>
    public event Action? GameFinished;

    public event Action<Offer>? OfferDue;

    /// <summary>No balls left when the ball became ready: the offer to make, and whether it is the season's first level.</summary>
    public event Action<OutOfBallsOffer, bool>? OutOfBalls;

    /// <summary>Play went back to the season's first level.</summary>
    public event Action? ReturnedToStart;
}
