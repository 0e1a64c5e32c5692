/*
 * Shared builders and a recording component for the physics tests. The builders create an object
 * on the given host, place it and then add its collider; Ball also adds a Rigidbody, while Ground
 * and Box leave theirs without one. A test adds PhysicsJournal to the object whose contacts it
 * wants to follow and reads the entries after running the host.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;

namespace ZigzagKick.Tests.Engine.Physics;

/// <summary>Builds small physics scenes: a ground slab, balls, walls, volumes.</summary>
internal static class PhysicsFixture
{
    public static GameObject Ground(GameHost host, float top = 0f)
    {
        var ground = new GameObject(host, "Ground");
        // The slab is 1 thick and placed by its centre, so lowering it by 0.5 puts the upper face
        // exactly at top.
        ground.Transform.Position = new Vector3(0, top - 0.5f, 0);
        ground.AddComponent(new BoxCollider { Size = new Vector3(40, 1, 40) });
        return ground;
    }

    /// <summary>
    /// Position is the centre, so a default ball rests on Ground at y = 0.5. The Rigidbody is
    /// returned because tests steer by it; its GameObject leads back to the rest.
    /// </summary>
    public static Rigidbody Ball(GameHost host, Vector3 position, float mass = 1f, float radius = 0.5f, string name = "Ball")
    {
        var ball = new GameObject(host, name) { Tag = "Player" };
        ball.Transform.Position = position;
        ball.AddComponent(new SphereCollider { Radius = radius });
        return ball.AddComponent(new Rigidbody { Mass = mass });
    }

    public static GameObject Box(GameHost host, string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var box = new GameObject(host, name);
        box.Transform.Position = position;
        box.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return box;
    }
}

/// <summary>Writes every physics callback into a journal, with what it met.</summary>
internal sealed class PhysicsJournal : Component
{
    public List<string> Entries { get; } = [];

    /// <summary>
    /// Filled only on collision enter, so an index here matches the nth CollisionEnter entry, not
    /// the nth entry overall.
    /// </summary>
    public List<(Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)> Hits { get; } = [];

    /// <summary>
    /// Matches by prefix: "CollisionEnter" counts them for all objects, and "CollisionEnter:Bar"
    /// would also count one named "Bar2".
    /// </summary>
    public int Count(string prefix) => Entries.Count(e => e.StartsWith(prefix, StringComparison.Ordinal));

    protected override void OnTriggerEnter(Collider other) => Entries.Add($"TriggerEnter:{other.Name}");

    protected override void OnTriggerStay(Collider other) => Entries.Add($"TriggerStay:{other.Name}");

    protected override void OnTriggerExit(Collider other) => Entries.Add($"TriggerExit:{other.Name}");

    protected override void OnCollisionEnter(Collision collision)
    {
        Entries.Add($"CollisionEnter:{collision.GameObject.Name}");
        Hits.Add((collision.ContactPoint, collision.Normal, collision.RelativeVelocity));
    }

    protected override void OnCollisionExit(Collision collision) => Entries.Add($"CollisionExit:{collision.GameObject.Name}");
}
