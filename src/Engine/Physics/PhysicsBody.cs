using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using ZigzagKick.Engine.Objects;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace ZigzagKick.Engine.Physics;

/// <summary>One object's presence in the physics world: its Jitter body, shapes and sync state.</summary>
internal sealed class PhysicsBody
{
    private readonly World _world;
    private readonly List<RigidBodyShape> _shapes = [];
    private readonly Transform _transform;
    private int _syncedVersion;
    private Vector3 _scale;
    private float _dampingStep = -1f;

    // Mirrors a Static motion type: such a body has no velocity (Jitter zeroes it) and nothing to follow until
    // game code moves it.
    private bool _fixedInPlace;

    public PhysicsBody(World world, GameObject owner, Rigidbody? rigidbody, List<Collider> colliders)
    {
        _world = world;
        Owner = owner;
        _transform = owner.Transform;
        Rigidbody = rigidbody;
        Colliders = [.. colliders];
        Jitter = world.CreateRigidBody();
        Jitter.Tag = this;
        Jitter.Position = owner.Transform.Position;
        Jitter.Orientation = owner.Transform.Rotation;
        _syncedVersion = owner.Transform.Version;
        BuildShapes();
        ApplyMotionType();
        if (rigidbody is null) return;
        Velocity = rigidbody.StoredVelocity;
        AngularVelocity = rigidbody.StoredAngularVelocity;
        rigidbody.Body = this;
    }

    public GameObject Owner { get; }

    public Rigidbody? Rigidbody { get; }

    public List<Collider> Colliders { get; }

    public JitterBody Jitter { get; }

    public bool IsDynamic => Rigidbody is { IsKinematic: false };

    public Vector3 Velocity
    {
        get => Jitter.Velocity;
        set
        {
            if (Jitter.MotionType != MotionType.Dynamic) return;
            Jitter.Velocity = value;
            Wake();
        }
    }

    public Vector3 AngularVelocity
    {
        get => Jitter.AngularVelocity;
        set
        {
            if (Jitter.MotionType != MotionType.Dynamic) return;
            Jitter.AngularVelocity = value;
            Wake();
        }
    }

    private static readonly TimeSpan RestBeforeSleep = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan NeverSleep = TimeSpan.FromDays(3650);

    /// <summary>Asleep bodies are skipped by the solver and the narrow phase; their resting pairs stand.</summary>
    public bool IsAwake => Jitter.IsActive;

    private void Wake()
    {
        if (Jitter.MotionType != MotionType.Static && !Jitter.IsActive) Jitter.SetActivationState(true);
    }

    /// <summary>The collider a shape of this body was made from.</summary>
    public Collider? ColliderOf(RigidBodyShape shape)
    {
        for (var i = 0; i < _shapes.Count; i++)
        {
            if (ReferenceEquals(_shapes[i], shape)) return Colliders[i];
        }
        return null;
    }

    public void ApplyMotionType()
    {
        if (Rigidbody is null)
        {
            // Fixed until game code moves it; then it is driven like a kinematic body.
            Jitter.MotionType = MotionType.Static;
            _fixedInPlace = true;
            VelocityBeforeStep = Vector3.Zero;
        }
        else
        {
            _fixedInPlace = false;
            Jitter.MotionType = Rigidbody.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            ApplyMass();
        }
        ApplySettings();
    }

    public void ApplyMass()
    {
        if (Rigidbody is null || Jitter.MotionType != MotionType.Dynamic) return;
        Jitter.SetMassInertia(Rigidbody.Mass);
    }

    public void ApplySettings()
    {
        if (Rigidbody is not null)
        {
            Jitter.AffectedByGravity = Rigidbody.UseGravity;
            Jitter.EnableCcd = Rigidbody.ContinuousCollision;
            Jitter.AllowedMotion = Rigidbody.FreezeRotation ? MotionAxes.Linear : MotionAxes.All;
            Jitter.DeactivationTime = Rigidbody.CanSleep ? RestBeforeSleep : NeverSleep;
        }
        var friction = 0f;
        var bounce = 0f;
        foreach (var c in Colliders)
        {
            friction = MathF.Max(friction, c.Friction);
            bounce = MathF.Max(bounce, c.Bounciness);
        }
        Jitter.Friction = MathF.Max(friction, 0f);
        Jitter.Restitution = Math.Clamp(bounce, 0f, 1f);
    }

    /// <summary>Velocity as the last step began: contacts report how fast bodies met, not how they left.</summary>
    public Vector3 VelocityBeforeStep { get; private set; }

    /// <summary>Before a step: follow game code's moves, drive kinematic motion, refresh scale and damping.</summary>
    public void SyncFromTransform(float dt)
    {
        // Most of a level stands still: skip it without reading the physics body at all.
        if (_fixedInPlace && _transform.Version == _syncedVersion) return;
        SyncPose(dt);
        VelocityBeforeStep = Jitter.Velocity;
    }

    private void SyncPose(float dt)
    {
        var transform = _transform;
        if (transform.Version == _syncedVersion)
        {
            if (Jitter.MotionType == MotionType.Kinematic)
            {
                Jitter.Velocity = Vector3.Zero;
                Jitter.AngularVelocity = Vector3.Zero;
            }
            UpdateDamping(dt);
            return;
        }

        _syncedVersion = transform.Version;
        if (transform.LossyScale != _scale) RebuildShapes();
        Wake();

        if (IsDynamic)
        {
            Jitter.Position = transform.Position;
            Jitter.Orientation = transform.Rotation;
        }
        else
        {
            if (_fixedInPlace)
            {
                Jitter.MotionType = MotionType.Kinematic;
                _fixedInPlace = false;
            }
            DriveTowards(transform.Position, transform.Rotation, dt);
        }
        UpdateDamping(dt);
    }

    /// <summary>After a step: dynamic bodies hand their pose to the transform.</summary>
    public void WriteBack()
    {
        if (!IsDynamic) return;
        Owner.Transform.SetPositionAndRotation(Jitter.Position, Jitter.Orientation);
        _syncedVersion = Owner.Transform.Version;
    }

    public void Remove()
    {
        foreach (var collider in Colliders)
        {
            if (collider.Body == this) collider.Body = null;
        }
        if (Rigidbody is not null && Rigidbody.Body == this)
        {
            Rigidbody.Body = null;
            Rigidbody.Velocity = Velocity;
            Rigidbody.AngularVelocity = AngularVelocity;
        }
        _world.Remove(Jitter);
    }

    private void DriveTowards(Vector3 position, Quaternion rotation, float dt)
    {
        Jitter.Velocity = (position - (Vector3)Jitter.Position) / dt;
        var delta = rotation * Quaternion.Inverse(Jitter.Orientation);
        if (delta.W < 0) delta = -delta;
        var sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sinHalf < 1e-6f)
        {
            Jitter.AngularVelocity = Vector3.Zero;
            return;
        }
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        Jitter.AngularVelocity = new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
    }

    private void UpdateDamping(float dt)
    {
        if (Rigidbody is null || dt == _dampingStep) return;
        _dampingStep = dt;
        Jitter.Damping = (StepDamping(Rigidbody.Drag, dt), StepDamping(Rigidbody.AngularDrag, dt));
    }

    // The share of velocity lost in one step for a per-second drag: v *= 1 / (1 + drag * dt).
    private static float StepDamping(float drag, float dt)
    {
        var k = MathF.Max(drag, 0f) * dt;
        return k / (1f + k);
    }

    /// <summary>The object's enabled colliders changed (one was switched on or off): same body, new shapes.</summary>
    public void ReplaceColliders(List<Collider> colliders)
    {
        Colliders.Clear();
        Colliders.AddRange(colliders);
        RebuildShapes();
        ApplySettings();
    }

    private void BuildShapes()
    {
        _scale = Owner.Transform.LossyScale;
        foreach (var collider in Colliders)
        {
            collider.Body = this;
            var shape = collider.ShapeAt(_scale);
            _shapes.Add(shape);
            Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }
    }

    private void RebuildShapes()
    {
        if (_shapes.Count > 0) Jitter.ClearShapes(MassInertiaUpdateMode.Preserve);
        _shapes.Clear();
        BuildShapes();
        ApplyMass();
    }
}
