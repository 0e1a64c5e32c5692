using System.Numerics;
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Engine.Physics;

/// <summary>
/// Makes its object a moving body. Dynamic bodies are simulated and write their pose back to the transform;
/// kinematic ones follow their transform and push dynamic bodies like real moving bodies.
/// Values set before the body joins the world are kept and applied when it does.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private bool _freezeRotation;
    private bool _continuousCollision;
    private bool _canSleep = true;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    internal PhysicsBody? Body { get; set; }

    internal Vector3 StoredVelocity => _velocity;

    internal Vector3 StoredAngularVelocity => _angularVelocity;

    public float Mass
    {
        get => _mass;
        set { _mass = MathF.Max(value, 1e-4f); Body?.ApplyMass(); }
    }

    /// <summary>Linear damping per second.</summary>
    public float Drag { get; set; }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; Body?.ApplySettings(); }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            Body?.ApplyMotionType();
        }
    }

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set { _freezeRotation = value; Body?.ApplySettings(); }
    }

    /// <summary>
    /// Whether the body may fall asleep after resting a second (it wakes when pushed or moved). A body that
    /// must keep seeing the volumes it rests in, like the ball, stays awake.
    /// </summary>
    public bool CanSleep
    {
        get => _canSleep;
        set { _canSleep = value; Body?.ApplySettings(); }
    }

    /// <summary>Sweeps fast motion so the body cannot pass through thin walls.</summary>
    public bool ContinuousCollision
    {
        get => _continuousCollision;
        set { _continuousCollision = value; Body?.ApplySettings(); }
    }

    public Vector3 Velocity
    {
        get => Body?.Velocity ?? _velocity;
        set
        {
            _velocity = value;
            if (Body is not null) Body.Velocity = value;
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity ?? _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body is not null) Body.AngularVelocity = value;
        }
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        var change = mode switch
        {
            ForceMode.Force => force * Time.FixedDeltaTime / _mass,
            ForceMode.Acceleration => force * Time.FixedDeltaTime,
            ForceMode.Impulse => force / _mass,
            _ => force,
        };
        Velocity += change;
    }

    protected override void OnEnable() => Host.Physics.MarkChanged(GameObject);

    protected override void OnDisable() => Host.Physics.MarkChanged(GameObject);

    protected override void OnDestroy() => Host.Physics.MarkChanged(GameObject);
}
