/*
 * Names the kinds of physics event; dispatch attaches contact data only to collisions.
 */
namespace ZigzagKick.Engine.Physics;

internal enum PhysicsMessage
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}
