using ZigzagKick.Engine.Physics;

namespace ZigzagKick.Game.Play;

// The balloon's flight: from its lift off the spot the ball floats clear of the defenders' heads, kicks still
// steer it, and it comes down when the balloon's time is up, when it reaches the shoot zone (where the final
// kick wants it on the ground) or when the attempt is reset.
public sealed partial class FootBallHandler
{
    /// <summary>How far above the kick spot the balloon carries the ball's centre: over a defender's head (1.8).</summary>
    public const float BalloonFloatHeight = 2f;

    // How quickly the flight settles on its height, and the fastest it climbs or sinks there.
    private const float BalloonSettleRate = 3f;
    private const float BalloonMaxClimb = 3f;
    private const float BalloonResponse = 4f;

    private bool _balloonFlight;
    private bool _floating;
    private bool _gravityBeforeFloat;
    private float _floatY;

    /// <summary>The ball is held up by the balloon now.</summary>
    public bool Floating => _floating;

    protected override void FixedUpdate()
    {
        if (BalloonMood && _balloonFlight && !InShootZone) Float();
        else if (_floating) Land();
    }

    private void Float()
    {
        var dt = Time.FixedDeltaTime;
        if (!_floating)
        {
            _floating = true;
            _gravityBeforeFloat = _body.UseGravity;
            _body.UseGravity = false;
            _floatY = Transform.Position.Y + BalloonFloatHeight;
        }
        var v = _body.Velocity;
        var climb = Math.Clamp((_floatY - Transform.Position.Y) * BalloonSettleRate, -BalloonMaxClimb, BalloonMaxClimb);
        _body.Velocity = v with { Y = v.Y + (climb - v.Y) * Math.Min(1f, BalloonResponse * dt) };
    }

    private void Land()
    {
        _floating = false;
        _body.UseGravity = _gravityBeforeFloat;
    }

    private void EndBalloonFlight()
    {
        _balloonFlight = false;
        if (_floating) Land();
    }
}
