using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;

namespace ZigzagKick.Game.Play;

/// <summary>
/// A goal net's cloth: when the ball strikes the net, or a goal is scored through it, the cloth bellies out away from
/// the ball and swings back over a second. The bulge is in metres along the panel's thin side, whatever the panel's
/// size, so it shows from the kick spot. Only the drawn cloth moves; the net's solid stays where it is.
/// </summary>
public sealed class NetRipple : Component
{
    public const float Seconds = 1f;

    /// <summary>How far the cloth's outer face goes out at its first, largest swing, in metres.</summary>
    public const float Bulge = 0.6f;

    private const float Swings = 3f;

    public Transform? Cloth;

    private Vector3 _restPosition;
    private Vector3 _restScale;
    private float _age = Seconds;
    // The panel's thin axis in its own frame, pointing away from the ball.
    private Vector3 _outward;
    private float _thickness;

    public bool Rippling => _age < Seconds;

    /// <summary>How far the cloth's outer face stands out now, in metres.</summary>
    public float Swing { get; private set; }

    protected override void Awake()
    {
        if (Cloth is null) return;
        _restPosition = Cloth.LocalPosition;
        _restScale = Cloth.LocalScale;
    }

    /// <summary>Swings the cloth away from <paramref name="from"/>, where the ball is.</summary>
    public void Ripple(Vector3 from)
    {
        var size = Transform.LossyScale;
        var axis = size.X <= size.Y && size.X <= size.Z ? Vector3.UnitX : size.Y <= size.Z ? Vector3.UnitY : Vector3.UnitZ;
        _thickness = MathF.Max(1e-3f, Vector3.Dot(size, axis));
        var away = Vector3.Transform(Transform.Position - from, Quaternion.Inverse(Transform.Rotation));
        _outward = Vector3.Dot(away, axis) < 0f ? -axis : axis;
        _age = 0f;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.GetComponent<FootBallHandler>() is not null) Ripple(collision.GameObject.Transform.Position);
    }

    protected override void Update()
    {
        if (Cloth is null || _age >= Seconds) return;
        // Real time: the goal's slow motion must not hold the cloth out.
        _age = MathF.Min(Seconds, _age + Time.UnscaledDeltaTime);
        var share = _age / Seconds;
        Swing = MathF.Abs(MathF.Sin(share * Swings * MathF.PI)) * (1f - share) * Bulge;
        // The inner face stays where it is and the outer face goes out: the panel thickens away from the ball.
        var grow = Swing / _thickness;
        var along = new Vector3(MathF.Abs(_outward.X), MathF.Abs(_outward.Y), MathF.Abs(_outward.Z));
        Cloth.LocalPosition = _restPosition + _outward * grow * 0.5f;
        Cloth.LocalScale = _restScale + along * grow;
    }
}
