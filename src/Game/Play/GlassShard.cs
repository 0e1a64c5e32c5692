using System.Numerics;
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Play;

/// <summary>
/// A piece of a broken pane: when shown it leaves its place on the pane, flies off through the wheel under gravity,
/// tumbling, and is hidden once it has fallen away.
/// </summary>
public sealed class GlassShard : Component
{
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    // Settings.
    /// <summary>The pane's own push, in world units per second, along the way the ball went through it.</summary>
    public Vector3 Push = new(0f, 1.5f, 4f);
    public float Scatter = 2.5f;
    public float Spin = 540f;
    public float Lifetime = 1.6f;

    private Vector3 _home;
    private Quaternion _homeRotation;
    private Vector3 _position;
    private Vector3 _velocity;
    private Vector3 _spinAxis;
    private float _age;

    protected override void Awake()
    {
        _home = Transform.LocalPosition;
        _homeRotation = Transform.LocalRotation;
    }

    protected override void OnEnable()
    {
        Transform.LocalPosition = _home;
        Transform.LocalRotation = _homeRotation;
        _position = Transform.Position;
        var random = Host.EffectsRandom;
        // Outwards from the pane's middle, so the pieces part from one another.
        var outwards = Transform.Parent is { } pieces ? _position - pieces.Position : Vector3.Zero;
        _velocity = Push + outwards * Scatter + new Vector3(random.Range(-1f, 1f), random.Range(0f, 1f), random.Range(0f, 1f));
        _spinAxis = Vector3.Normalize(new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), 1f));
        _age = 0f;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        _age += dt;
        if (_age >= Lifetime)
        {
            GameObject.SetActive(false);
            return;
        }
        _velocity += Gravity * dt;
        _position += _velocity * dt;
        Transform.Position = _position;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(_spinAxis, Spin * dt * MathF.PI / 180f) * Transform.Rotation;
    }
}
