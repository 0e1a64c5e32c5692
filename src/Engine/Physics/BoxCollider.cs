/*
 * Builds a box shape from its size times the scale on each axis, keeping every edge at least
 * 0.001.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ZigzagKick.Engine.Physics;

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var size = Size * scale;
        return new BoxShape(Positive(size.X), Positive(size.Y), Positive(size.Z));
    }
}
