namespace ZigzagKick.Game.Play;

/// <summary>How closely the follow camera trails the ball in each phase: the share of the gap closed per physics step.</summary>
public sealed record CameraTuning
{
    /// <summary>Behind the final kick: the camera lags, so the shot is seen flying into the goal.</summary>
    public float FinalKick { get; init; } = 0.06f;

    /// <summary>While the ball is carried back to its spot.</summary>
    public float Reset { get; init; } = 0.15f;

    /// <summary>In play, from the moment the ball is ready.</summary>
    public float Ready { get; init; } = 0.1f;
}
