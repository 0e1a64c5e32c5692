using System.Numerics;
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

    /// <summary>The balloon is on: the next kick lifts the ball over the defenders.</summary>
    public bool BalloonMood { get; set; }

    private bool _balloonFlight;
    private bool _floating;
    private bool _gravityBeforeFloat;
    private float _floatY;

    /// <summary>The ball is held up by the balloon now.</summary>
    public bool Floating => _floating;

    /// <summary>The balloon's lift off the spot.</summary>
    public void BalloonShoot()
    {
        _balloonFlight = true;
        SpawnAtBall(Effects.NormalShootParticle);
        _body.Velocity = Vector3.Zero;
        _body.AngularVelocity = Vector3.Zero;
        _body.AddForce(new Vector3(0f, Session.Kick.BalloonLift, 0f), ForceMode.Force);
    }

    protected override void FixedUpdate()
    {
        if (BalloonMood && _balloonFlight && !Session.InShootZone) Float();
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
