using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ZigzagKick.Engine.Physics;

/// <summary>A capsule standing along the local Y axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var radius = Positive(Radius * MathF.Max(scale.X, scale.Z));
        var height = Height * scale.Y;
        return new CapsuleShape(radius, MathF.Max(height - 2f * radius, 0f));
    }
}
