using System.Numerics;
using Jitter2.Collision.Shapes;
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Engine.Physics;

/// <summary>
/// A solid or trigger volume on its object. Colliders on an object with a <see cref="Rigidbody"/> move with
/// that body; the others are fixed, or pushed around by their transform when game code moves them.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps and never pushes anything.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape from the object's origin, in local units.</summary>
    public Vector3 Center { get; set; }

    public float Friction { get; set; } = 0.4f;

    /// <summary>0 for a dead stop, 1 for a perfect bounce.</summary>
    public float Bounciness { get; set; }

    public Rigidbody? AttachedRigidbody => GameObject.GetComponent<Rigidbody>() is { IsActiveAndEnabled: true } body ? body : null;

    /// <summary>The body this collider's shape is on, once it joined the world.</summary>
    internal PhysicsBody? Body { get; set; }

    /// <summary>Registration order in the physics world; orders pairs so each pair has one key.</summary>
    internal int PhysicsId { get; set; }

    /// <summary>The shape at the given world scale, centred on the object's origin.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    private RigidBodyShape? _shape;
    private Vector3 _shapeScale;

    /// <summary>The shape placed on its body at the given world scale; kept while the scale stays, so a collider
    /// switched off and on again costs no new shape.</summary>
    internal RigidBodyShape ShapeAt(Vector3 scale)
    {
        if (_shape is not null && _shapeScale == scale) return _shape;
        var shape = CreateShape(Vector3.Abs(scale));
        _shape = Center == Vector3.Zero ? shape : new TransformedShape(shape, Center * scale);
        _shapeScale = scale;
        return _shape;
    }

    protected override void OnEnable() => Host.Physics.MarkChanged(GameObject);

    protected override void OnDisable() => Host.Physics.MarkChanged(GameObject);

    protected override void OnDestroy() => Host.Physics.MarkChanged(GameObject);

    private protected static float Positive(float value) => MathF.Max(value, 1e-3f);
}
