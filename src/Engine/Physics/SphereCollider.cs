/*
 * Makes a Jitter sphere from a radius and a scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ZigzagKick.Engine.Physics;

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>
    /// A sphere cannot stretch, so the largest axis counts: 0.5 at (1, 3, 2) passes 1.5.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(Positive(Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))));
}
