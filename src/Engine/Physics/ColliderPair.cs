namespace ZigzagKick.Engine.Physics;

/// <summary>Two colliders in registration order, so a pair has one key whichever way round it was met.</summary>
internal readonly record struct ColliderPair(Collider A, Collider B)
{
    public static ColliderPair Of(Collider x, Collider y, out bool swapped)
    {
        swapped = x.PhysicsId > y.PhysicsId;
        return swapped ? new ColliderPair(y, x) : new ColliderPair(x, y);
    }

    public bool Involves(Collider c) => ReferenceEquals(A, c) || ReferenceEquals(B, c);
}
