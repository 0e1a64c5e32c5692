using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Level;

// What the ball's contacts mean for the attempt: medal conditions, the shoot zone, a defender's stop, a fall, the
// goal and its medal.
public sealed partial class LevelSession
{
    private const float DefenderResetDelay = 1.2f;
    private const float FallResetDelay = 1f;
    private const float MedalCheckDelay = 0.1f;

    // The running challenge's kind that counts goals; medals count by their track's kind.
    private const int GoalChallengeKind = 4;

    // Whether the last goal completed its level for the first time, decided before the goal moved the level on
    // and the best level with it; its challenge steps, the medal's included, go by this.
    private bool _firstTimeGoal;

    /// <summary>Balls a first-time goal pays.</summary>
    public int GoalRewardBalls { get; private set; }

    /// <summary>How long after the medal check the reset comes: longer when a medal is announced.</summary>
    public float ReposTimer { get; private set; }

    /// <summary>The ball ran into something; true when it counted (a defender that stops a stopped ball does not).</summary>
    public bool Report(BallContact contact)
    {
        switch (contact)
        {
            case BallContact.EdgeEntered: Medals = Medals with { Edge = true }; return true;
            case BallContact.DistanceZoneEntered: Medals = Medals with { InDistanceZone = true }; return true;
            case BallContact.DistanceZoneLeft: Medals = Medals with { InDistanceZone = false }; return true;
            case BallContact.ShootZoneEntered: EnterShootZone(); return true;
            case BallContact.GoalEntered when !_scored: Goal(); return true;
            case BallContact.TutorialMarkEntered: TutorialMarkReached?.Invoke(); return true;
            case BallContact.DefenderHit when !_stopped: StoppedByDefender(); return true;
            case BallContact.PostHit: Medals = Medals with { Posts = true }; return true;
            case BallContact.KeeperHit: Medals = Medals with { Keeper = true }; return true;
            case BallContact.FellOff when !_resetDue: ResetAfter(FallResetDelay); return true;
            default: return false;
        }
    }

    /// <summary>The defender's stop came while kicks were locked: right after a kick, or after the final kick.</summary>
    public bool StoppedRightAfterKick { get; private set; }

    private void StoppedByDefender()
    {
        EndSlowMotion();
        StoppedRightAfterKick = KicksLocked;
        KicksLocked = true;
        _stopped = true;
        Stopped?.Invoke();
        ResetAfter(DefenderResetDelay);
        if (MissWouldBeCharged) _progress.LostBall = 1;
    }

    private void Goal()
    {
        var level = GlobalLevel;
        var keeps = PlayRules.KeepsProgress;
        var firstTime = keeps && level >= _progress.BestLevel;
        _firstTimeGoal = firstTime;

        if (keeps)
        {
            CountChallenge(GoalChallengeKind);
            _offers.LineUpAfterGoal(firstTime, MapNumber, Rules);
        }

        _offers.ClearMisses();
        if (keeps) _progress.LoseCounterSkip = 0;

        _scored = true;
        MapNumber += 1;
        PlayRules.SaveGoal(level, firstTime, GoalRewardBalls, LevelNumbering.PastSeasonEnd(MapNumber));
        Scored?.Invoke(new BallGoal(level, firstTime));

        if (firstTime) ReleaseBonus = true;
        if (MapNumber >= PlayRules.LevelCount)
        {
            SeasonEnd = true;
            SeasonEnded?.Invoke();
        }
        PlayRules.After(this, MedalCheckDelay, MedalCheck);
    }

    public void MedalCheck()
    {
        ReposTimer = DefaultTimer;
        if (Medals.Won is { } won)
        {
            CountChallenge(won.ChallengeKind);
            ReposTimer = DefaultTimer + MedalTimer;
            MedalWon?.Invoke(won, PlayRules.CountMedal(won.Keys));
        }
        Celebrating = true;
        GoalCelebrated?.Invoke();
        ResetAfter(ReposTimer);
    }

    /// <summary>Counts a goal or medal towards the running challenge, when its goal completed the level for the first time.</summary>
    private void CountChallenge(int kind)
    {
        if (Bonus || !_firstTimeGoal) return;
        if (kind != _progress.ChallengeType) return;
        _progress.ChallengeNumberPassed += 1;
        ChallengeStepCounted?.Invoke(_progress.ChallengeNumberPassed);
    }
}
