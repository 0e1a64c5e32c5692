using System.Numerics;

namespace ZigzagKick.Engine.Physics;

/// <summary>One event of a step, between two colliders; <see cref="Normal"/> points from A towards B.</summary>
internal readonly record struct PhysicsEvent(PhysicsMessage Message, Collider A, Collider B, Vector3 Point, Vector3 Normal);
