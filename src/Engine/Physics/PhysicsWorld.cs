using System.Numerics;
using Jitter2;
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Engine.Physics;

/// <summary>
/// The host's physics: a Jitter world stepped once per fixed step. Before the step, bodies follow what game
/// code did to their transforms; after it, dynamic bodies write their pose back and the step's trigger and
/// contact events go to the objects involved.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly World _world;
    private readonly PairTracker _pairs;
    private readonly Dictionary<GameObject, PhysicsBody> _bodies = [];
    private readonly List<PhysicsBody> _bodyList = [];
    private readonly HashSet<GameObject> _changed = [];
    private readonly List<PhysicsEvent> _events = [];
    private readonly List<Collider> _colliderScratch = [];
    private readonly List<Rigidbody> _rigidbodyScratch = [];
    private readonly Collision _collision = new();
    private readonly GameHost _host;
    private int _nextColliderId;

    internal PhysicsWorld(GameHost host)
    {
        _host = host;
        _world = new World { SubstepCount = 2, AllowDeactivation = true, Gravity = new Vector3(0f, -9.81f, 0f) };
        _pairs = new PairTracker(_world.NarrowPhaseFilter);
        _world.NarrowPhaseFilter = _pairs;
        _world.BroadPhaseFilter = new DynamicPairsOnly();
        if (!JitterDeterminism.Apply(_world.DynamicTree))
            host.Log.Warning("The physics engine could not be made repeatable; runs may differ from process to process.");
    }

    public Vector3 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = value;
    }

    public int BodyCount => _bodyList.Count;

    /// <summary>True while the two colliders touch (solid contact, not triggers).</summary>
    public bool AreTouching(Collider a, Collider b) => _pairs.IsTouching(a, b);

    internal void MarkChanged(GameObject obj) => _changed.Add(obj);

    /// <summary>
    /// A fingerprint of where every body stands and how it is turned, in the order bodies joined the world: two
    /// runs that agree to the last bit give the same value.
    /// </summary>
    public uint PoseHash()
    {
        var hash = PoseFingerprint.Start;
        foreach (var body in _bodyList)
        {
            var transform = body.Owner.Transform;
            hash = PoseFingerprint.Add(hash, transform.Position);
            hash = PoseFingerprint.Add(hash, transform.Rotation);
        }
        return hash;
    }

    internal void Simulate(float dt)
    {
        ApplyChanges();
        foreach (var body in _bodyList) body.SyncFromTransform(dt);
        _world.Step(dt, false);
        foreach (var body in _bodyList) body.WriteBack();
        _pairs.Collect(_events);
        Dispatch();
    }

    public void Dispose() => _world.Dispose();

    private void ApplyChanges()
    {
        if (_changed.Count == 0) return;
        foreach (var obj in _changed) Refresh(obj);
        _changed.Clear();
    }

    // Rebuilds the object's body from its enabled colliders and rigidbody; pairs of colliders that stay are kept.
    private void Refresh(GameObject obj)
    {
        _colliderScratch.Clear();
        _rigidbodyScratch.Clear();
        if (!obj.IsDestroyed)
        {
            obj.GetComponents(_colliderScratch);
            obj.GetComponents(_rigidbodyScratch);
        }
        _colliderScratch.RemoveAll(static c => !c.IsActiveAndEnabled);
        var rigidbody = _rigidbodyScratch.Find(static r => r.IsActiveAndEnabled);

        if (_bodies.TryGetValue(obj, out var old))
        {
            foreach (var c in old.Colliders)
            {
                if (!_colliderScratch.Contains(c)) _pairs.Forget(c);
            }
            if (!obj.IsDestroyed && old.Rigidbody == rigidbody)
            {
                // Colliders switched off (a blinking wall, a hidden level) keep their shapes: the narrow phase
                // passes over them until they are back. Only a collider the body never had changes its shapes.
                if (AllKnown(old)) return;
                AssignIds();
                old.ReplaceColliders(_colliderScratch);
                return;
            }
            _bodies.Remove(obj);
            old.Remove();
            _bodyList.Remove(old);
        }
        if (_colliderScratch.Count == 0 && rigidbody is null) return;

        AssignIds();
        var body = new PhysicsBody(_world, obj, rigidbody, _colliderScratch);
        _bodies.Add(obj, body);
        _bodyList.Add(body);
    }

    private bool AllKnown(PhysicsBody body)
    {
        foreach (var c in _colliderScratch)
        {
            if (!body.Colliders.Contains(c)) return false;
        }
        return true;
    }

    private void AssignIds()
    {
        foreach (var c in _colliderScratch)
        {
            if (c.PhysicsId == 0) c.PhysicsId = ++_nextColliderId;
        }
    }

    private void Dispatch()
    {
        if (_events.Count == 0) return;
        foreach (var e in _events)
        {
            if (!e.A.IsActiveAndEnabled || !e.B.IsActiveAndEnabled) continue;
            switch (e.Message)
            {
                case PhysicsMessage.CollisionEnter or PhysicsMessage.CollisionExit:
                    var relative = VelocityOf(e.A) - VelocityOf(e.B);
                    e.A.GameObject.Dispatch(e.Message, e.B, _collision.Set(e.B, e.Point, -e.Normal, relative));
                    e.B.GameObject.Dispatch(e.Message, e.A, _collision.Set(e.A, e.Point, e.Normal, -relative));
                    break;
                default:
                    e.A.GameObject.Dispatch(e.Message, e.B, null);
                    e.B.GameObject.Dispatch(e.Message, e.A, null);
                    break;
            }
        }
        _events.Clear();
    }

    private Vector3 VelocityOf(Collider c) =>
        _bodies.TryGetValue(c.GameObject, out var body) ? body.VelocityBeforeStep : Vector3.Zero;
}
