using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Play;

/// <summary>The ball's sounds and effects, fixed by its builder; each is copied at the ball when its moment comes.</summary>
public sealed record BallEffects
{
    /// <summary>Follows the ball from the Ready to the end of the attempt.</summary>
    public Template? Trail { get; init; }

    public Template? TapSound { get; init; }
    public Template? NormalShootParticle { get; init; }
    public Template? GoalParticle { get; init; }

    /// <summary>The season's win burst, at the ball's WinParticlePos.</summary>
    public Template? WinParticle { get; init; }

    public Template? BrickParticle { get; init; }
    public Template? CrashParticle { get; init; }
    public Template? MissedAudioEffect { get; init; }
    public Template? LoseBall { get; init; }
    public Template? LoseSound { get; init; }
    public Template? UpRightsSound { get; init; }

    /// <summary>The edge medal's call.</summary>
    public Template? VelkoSound { get; init; }

    /// <summary>The distance medal's call.</summary>
    public Template? TorvaneSound { get; init; }
}
