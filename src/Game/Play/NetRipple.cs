using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;

namespace ZigzagKick.Game.Play;

/// <summary>
/// A goal net's cloth: when the ball strikes the net, or a goal is scored through it, the cloth bellies out and
/// swings back over a second. Only the drawn cloth moves; the net's solid stays where it is.
/// </summary>
public sealed class NetRipple : Component
{
    public const float Seconds = 1f;
    private const float Bulge = 0.35f;
    private const float Swings = 3f;

    public Transform? Cloth;

    private Vector3 _restPosition;
    private Vector3 _restScale;
    private float _age = Seconds;

    public bool Rippling => _age < Seconds;

    protected override void Awake()
    {
        if (Cloth is null) return;
        _restPosition = Cloth.LocalPosition;
        _restScale = Cloth.LocalScale;
    }

    public void Ripple() => _age = 0f;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.GetComponent<FootBallHandler>() is not null) Ripple();
    }

    protected override void Update()
    {
        if (Cloth is null || _age >= Seconds) return;
        // Real time: the goal's slow motion must not hold the cloth out.
        _age = MathF.Min(Seconds, _age + Time.UnscaledDeltaTime);
        var share = _age / Seconds;
        var swing = MathF.Sin(share * Swings * MathF.PI) * (1f - share) * Bulge;
        Cloth.LocalPosition = _restPosition + new Vector3(0f, 0f, swing * 0.5f);
        Cloth.LocalScale = _restScale * new Vector3(1f - swing * 0.1f, 1f - swing * 0.06f, 1f + swing);
    }
}
