namespace ZigzagKick.BotPlayer;

/// <summary>
/// How a person's taps stray from the ideal moment: a normal error of <see cref="ErrorSigma"/> seconds around a
/// small reaction delay, and now and then a nervous tap well before the turn. The ideal moment is the ball
/// crossing the turn's point, where the perfect bot taps.
/// </summary>
public sealed record TapHabits
{
    public static TapHabits Person { get; } = new();

    public float ErrorSigma { get; init; } = 0.045f;

    public float ReactionDelay { get; init; } = 0.02f;

    /// <summary>The chance that a tap comes early by <see cref="EarlyBy"/>, instead of around the ideal moment.</summary>
    public float EarlyTapChance { get; init; } = 0.006f;

    public (float Least, float Most) EarlyBy { get; init; } = (0.15f, 0.35f);

    /// <summary>How long the player looks at a ready ball before the first tap, in seconds.</summary>
    public (float Least, float Most) FirstTapWait { get; init; } = (0.3f, 1.5f);

    /// <summary>Where this tap lands relative to the ideal moment, in seconds (negative: early).</summary>
    public float Offset(Random random)
    {
        if (random.NextDouble() < EarlyTapChance) return -Between(random, EarlyBy);
        // Box–Muller: one normal draw from two uniform ones.
        var u1 = 1.0 - random.NextDouble();
        var u2 = random.NextDouble();
        var normal = Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2.0 * Math.PI * u2);
        return ReactionDelay + (float)normal * ErrorSigma;
    }

    public static float Between(Random random, (float Least, float Most) range) =>
        range.Least + (float)random.NextDouble() * (range.Most - range.Least);
}
