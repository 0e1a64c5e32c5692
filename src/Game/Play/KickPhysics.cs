using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Play;

/// <summary>
/// The push every ball controller gives its ball, season and tutorial alike: the lift drawn within its bounds,
/// the old motion dropped, one force sideways, up and forward. Sideways sign +1 kicks towards +X, -1 towards -X.
/// </summary>
public static class KickPhysics
{
    public static float Lift(GameRandom random, KickTuning tuning, float upForce, bool final) =>
        random.Range(upForce / (final ? tuning.FinalLiftFloorDivisor : tuning.LiftFloorDivisor), upForce);

    public static void Push(Rigidbody body, KickTuning tuning, float side, float shootForce, float lift)
    {
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        var push = tuning.ForceScale * shootForce;
        body.AddForce(new Vector3(side * push, lift, push), ForceMode.Force);
    }
}
