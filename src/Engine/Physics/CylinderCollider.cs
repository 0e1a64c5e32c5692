/*
 * Builds a cylinder whose height follows the Y scale and whose radius follows the larger of the X
 * and Z scales, keeping it round.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ZigzagKick.Engine.Physics;

/// <summary>A cylinder standing along the local Y axis.</summary>
public sealed class CylinderCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new CylinderShape(Positive(Height * scale.Y), Positive(Radius * MathF.Max(scale.X, scale.Z)));
}
