using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ZigzagKick.Engine.Physics;

/// <summary>
/// Sits in the narrow phase: trigger pairs are recorded and get no contact response, solid pairs are
/// recorded and handed on. After each step the records turn into enter, stay and exit events.
/// </summary>
internal sealed class PairTracker(INarrowPhaseFilter? inner) : INarrowPhaseFilter
{
    // A resting ball's contact comes and goes from step to step; it only ends after this many quiet steps.
    private const int ContactExitSteps = 3;

    // Speculative contacts a little apart still count as touching.
    private const float TouchTolerance = 0.01f;

    private struct Touch
    {
        public Vector3 Point;
        public Vector3 Normal;
        public int LastSeen;
        public bool Reported;
    }

    private readonly Dictionary<ColliderPair, Touch> _triggers = [];
    private readonly Dictionary<ColliderPair, Touch> _contacts = [];
    private int _step;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var a = (shapeA.RigidBody?.Tag as PhysicsBody)?.ColliderOf(shapeA);
        var b = (shapeB.RigidBody?.Tag as PhysicsBody)?.ColliderOf(shapeB);
        if (a is null || b is null) return inner?.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration) ?? true;
        if (!a.IsActiveAndEnabled || !b.IsActiveAndEnabled) return false;

        if (a.IsTrigger || b.IsTrigger)
        {
            if (penetration >= 0f) Record(_triggers, a, b, pointA, pointB, normal);
            return false;
        }
        if (inner is not null && !inner.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)) return false;
        if (penetration >= -TouchTolerance) Record(_contacts, a, b, pointA, pointB, normal);
        return true;
    }

    /// <summary>Turns this step's records into events, in a stable order: triggers first, then contacts.</summary>
    public void Collect(List<PhysicsEvent> events)
    {
        foreach (var (pair, _) in _triggers)
        {
            ref var touch = ref CollectionsMarshal.GetValueRefOrNullRef(_triggers, pair);
            if (BothAsleep(pair)) touch.LastSeen = _step;
            else if (touch.LastSeen == _step)
            {
                Add(events, touch.Reported ? PhysicsMessage.TriggerStay : PhysicsMessage.TriggerEnter, pair, touch);
                touch.Reported = true;
            }
            else
            {
                Add(events, PhysicsMessage.TriggerExit, pair, touch);
                _triggers.Remove(pair);
            }
        }
        foreach (var (pair, _) in _contacts)
        {
            ref var touch = ref CollectionsMarshal.GetValueRefOrNullRef(_contacts, pair);
            if (BothAsleep(pair)) touch.LastSeen = _step;
            if (touch.LastSeen == _step && !touch.Reported)
            {
                Add(events, PhysicsMessage.CollisionEnter, pair, touch);
                touch.Reported = true;
            }
            else if (_step - touch.LastSeen >= ContactExitSteps)
            {
                Add(events, PhysicsMessage.CollisionExit, pair, touch);
                _contacts.Remove(pair);
            }
        }
        _step++;
    }

    /// <summary>Forgets a collider that left the world; it gets no exit events.</summary>
    public void Forget(Collider collider)
    {
        foreach (var (pair, _) in _triggers)
        {
            if (pair.Involves(collider)) _triggers.Remove(pair);
        }
        foreach (var (pair, _) in _contacts)
        {
            if (pair.Involves(collider)) _contacts.Remove(pair);
        }
    }

    // The narrow phase skips pairs that are both asleep (or fixed); such a pair still touches.
    private static bool BothAsleep(ColliderPair pair) => pair.A.Body is { IsAwake: false } && pair.B.Body is { IsAwake: false };

    public bool IsTouching(Collider x, Collider y) => _contacts.ContainsKey(ColliderPair.Of(x, y, out _));

    private void Record(Dictionary<ColliderPair, Touch> table, Collider x, Collider y, JVector pointX, JVector pointY, JVector normal)
    {
        var pair = ColliderPair.Of(x, y, out var swapped);
        ref var touch = ref CollectionsMarshal.GetValueRefOrAddDefault(table, pair, out _);
        touch.Point = ((Vector3)pointX + (Vector3)pointY) * 0.5f;
        touch.Normal = swapped ? -(Vector3)normal : normal;
        touch.LastSeen = _step;
    }

    private static void Add(List<PhysicsEvent> events, PhysicsMessage message, ColliderPair pair, in Touch touch) =>
        events.Add(new PhysicsEvent(message, pair.A, pair.B, touch.Point, touch.Normal));
}
