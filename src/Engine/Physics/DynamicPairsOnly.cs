using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace ZigzagKick.Engine.Physics;

/// <summary>
/// Keeps only the pairs in which something is simulated. Fixed and transform-driven pieces overlap one another
/// all over a level (path slabs, walls, nets) and would otherwise be tested against each other every step for
/// nothing: neither pushes the other, and no callback reports such pairs.
/// </summary>
internal sealed class DynamicPairsOnly : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not RigidBodyShape { RigidBody: { } a } || proxyB is not RigidBodyShape { RigidBody: { } b }
        || a.MotionType == MotionType.Dynamic || b.MotionType == MotionType.Dynamic;
}
