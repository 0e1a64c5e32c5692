using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Level;

namespace ZigzagKick.BotPlayer;

/// <summary>
/// Watches where the ball shows in the main camera's view after every frame of play, from the moment it is ready
/// until its next reset begins: how far left and right it came (shares of the width), and whether it ever left the
/// view. The reset itself carries the ball back while the camera glides after it, and is not counted.
/// </summary>
public sealed class BallInFrame : Component
{
    public float Leftmost { get; private set; } = float.PositiveInfinity;

    public float Rightmost { get; private set; } = float.NegativeInfinity;

    /// <summary>Frames in which the ball in play was outside the view: off its sides, above or below it, or behind the camera.</summary>
    public int FramesOutOfView { get; private set; }

    public int FramesWatched { get; private set; }

    private FootBallHandler? _ball;

    /// <summary>Starts a fresh watch, for the next level.</summary>
    public void Clear()
    {
        Leftmost = float.PositiveInfinity;
        Rightmost = float.NegativeInfinity;
        FramesOutOfView = 0;
        FramesWatched = 0;
    }

    protected override void LateUpdate()
    {
        if (_ball is null || _ball.GameObject.IsDestroyed) _ball = FootBallHandler.Of(Host);
        if (_ball is not { Session.InResetWindow: false } ball || Camera.Main(Host) is not { } camera) return;
        var at = camera.ToViewport(ball.Transform.Position);
        FramesWatched++;
        Leftmost = MathF.Min(Leftmost, at.X);
        Rightmost = MathF.Max(Rightmost, at.X);
        if (at.Z <= 0f || at.X is < 0f or > 1f || at.Y is < 0f or > 1f) FramesOutOfView++;
    }
}

/// <summary>How far left and right the ball came in the view (shares of the width) and how many frames it was out of view.</summary>
public readonly record struct BallFrameSpan(float Leftmost, float Rightmost, int FramesOutOfView)
{
    /// <summary>The span of both, for a season's worst.</summary>
    public BallFrameSpan Union(BallFrameSpan other) =>
        new(MathF.Min(Leftmost, other.Leftmost), MathF.Max(Rightmost, other.Rightmost), FramesOutOfView + other.FramesOutOfView);

    /// <summary>Within the middle share <paramref name="share"/> of the width.</summary>
    public bool Within(float share) => Leftmost >= (1f - share) / 2f && Rightmost <= (1f + share) / 2f;
}
