namespace ZigzagKick.Game.Level;

// The tap and the zigzag: every kick goes the other way, the final kick back towards the goal's middle.
public sealed partial class LevelSession
{
    /// <summary>The force of the next kick forward and the ceiling of its lift.</summary>
    public float ShootForce { get; private set; }

    public float UpForce { get; private set; }

    public bool NextKickLeft { get; private set; }

    public bool InShootZone { get; private set; }

    /// <summary>No tap kicks: right after a kick (the multi-touch guard), after the final kick, once stopped.</summary>
    public bool KicksLocked { get; private set; }

    /// <summary>The medal conditions of the attempt under way.</summary>
    public MedalConditions Medals { get; private set; }

    /// <summary>
    /// A tap on the play screen. It kicks unless kicks are locked, the attempt was stopped or
    /// <paramref name="menuOpen"/>; a tap out of a stopped game (time scale near 0) starts it again.
    /// </summary>
    public void Tap(bool menuOpen = false)
    {
        var stopped = _stopped;
        if (Time.TimeScale <= 0.1f && !menuOpen && !stopped) Time.TimeScale = 1f;
        Tapped?.Invoke();
        if (!PlayRules.TapKicks(this, !(KicksLocked || menuOpen || stopped))) return;

        var side = NextKickLeft ? +1f : -1f;
        NextKickLeft = !NextKickLeft;
        KickBall(side);

        KicksLocked = true;
        if (!InShootZone) Invoke(EndShootForMultiTouch, Kick.MultiTouchGuard);
        else EndSlowMotion();

        var first = IsReady;
        if (InShootZone) SetPhase(LevelPhase.FinalKick);
        else SetPhase(LevelPhase.InFlight);
        Kicked?.Invoke(new BallKick(first, OnFrontier, InShootZone));
    }

    public void EndShootForMultiTouch() => KicksLocked = false;

    private void KickBall(float side)
    {
        if (InShootZone)
        {
            if (Medals.InDistanceZone) Medals = Medals with { Distance = true };
            if (MissWouldBeCharged && _progress.LostBall == 0) _progress.LostBall = 1;
            PlayRules.After(this, Kick.FinalKickTimeout, ResetIfNotDue);
        }
        _body.Kick(side, ShootForce, UpForce, InShootZone);
    }

    private void EnterShootZone()
    {
        InShootZone = true;
        ShootForce = Kick.FinalForce;
        UpForce = Kick.FinalUpForce;
        AimFinalKick();
        ShootZoneEntered?.Invoke();
    }

    // In the shoot zone the final kick always pushes back towards the goal's middle.
    private void AimFinalKick() => NextKickLeft = _body.Position.X < 0f;

    protected override void Update()
    {
        if (InShootZone) AimFinalKick();
    }
}
