using System.Numerics;
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Engine.Physics;

/// <summary>
/// What a contact callback learns about the other side. The world reuses these between callbacks,
/// so copy what you need instead of keeping the object.
/// </summary>
public sealed class Collision
{
    internal Collision() { }

    internal Collision Set(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        ContactPoint = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
        return this;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Where the two surfaces touch, in world space.</summary>
    public Vector3 ContactPoint { get; private set; }

    /// <summary>Unit normal at the contact, pointing from the other collider towards this one.</summary>
    public Vector3 Normal { get; private set; }

    /// <summary>This body's velocity minus the other's when they met.</summary>
    public Vector3 RelativeVelocity { get; private set; }
}
