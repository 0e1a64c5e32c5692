namespace ZigzagKick.Game.Level;

/// <summary>
/// The kick's forces, bounds and guards, set on the ball by its builder. A kick pushes with
/// <see cref="ForceScale"/> × the force factor sideways and forward and a random lift up to the bound.
/// </summary>
public sealed record KickTuning
{
    /// <summary>Force factor of a normal kick, copied to the ball's <c>ShootForce</c> at every reset.</summary>
    public float ShootForceStart { get; init; } = 18f;

    /// <summary>Upper bound of a normal kick's lift, copied to <c>UpForce</c> at every reset.</summary>
    public float UpForceStart { get; init; } = 60f;

    /// <summary>Force factor of the final kick, taken on entering the shoot zone.</summary>
    public float FinalForce { get; init; } = 20f;

    /// <summary>Upper bound of the final kick's lift, taken on entering the shoot zone.</summary>
    public float FinalUpForce { get; init; } = 90f;

    public float ForceScale { get; init; } = 10f;

    /// <summary>A normal kick lifts at least its bound divided by this.</summary>
    public float LiftFloorDivisor { get; init; } = 10f;

    /// <summary>The final kick lifts at least its bound divided by this: it always leaves the ground.</summary>
    public float FinalLiftFloorDivisor { get; init; } = 1.55f;

    /// <summary>The straight-up push of the balloon ball.</summary>
    public float BalloonLift { get; init; } = 140f;

    /// <summary>Taps this soon after a normal kick are ignored (several fingers, one tap).</summary>
    public float MultiTouchGuard { get; init; } = 0.07f;

    /// <summary>A final kick that has not scored this long after the tap is reset as a miss.</summary>
    public float FinalKickTimeout { get; init; } = 1.6f;
}
