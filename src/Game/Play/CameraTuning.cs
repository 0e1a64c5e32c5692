namespace ZigzagKick.Game.Play;

/// <summary>
/// How closely the follow camera trails the ball in each phase (the share of the gap closed per physics step), and
/// how it frames the goal from the shoot zone on.
/// </summary>
public sealed record CameraTuning
{
    /// <summary>Behind the final kick: the camera lags, so the shot is seen flying into the goal.</summary>
    public float FinalKick { get; init; } = 0.06f;

    /// <summary>While the ball is carried back to its spot.</summary>
    public float Reset { get; init; } = 0.15f;

    /// <summary>In play, from the moment the ball is ready.</summary>
    public float Ready { get; init; } = 0.1f;

    /// <summary>In the shoot zone: the share of the ball's sideways distance from the goal's middle the camera follows.</summary>
    public float ShotSway { get; init; } = 0.5f;

    /// <summary>In the shoot zone: the nearest the camera comes to the goal line, far enough for posts and crossbar to show.</summary>
    public float ShotDistance { get; init; } = 16f;
}
