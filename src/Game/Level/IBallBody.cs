using System.Numerics;

namespace ZigzagKick.Game.Level;

/// <summary>What the level asks of the ball's body: where it is, the kick, and putting it back on its spot.</summary>
public interface IBallBody
{
    Vector3 Position { get; }

    /// <summary>One kick: sideways sign +1 towards +X, -1 towards -X, with the session's forces.</summary>
    void Kick(float side, float shootForce, float upForce, bool final);

    /// <summary>The reset begins: whatever carries the ball (the balloon) lets go.</summary>
    void LetGo();

    /// <summary>The ball goes back to <paramref name="spot"/>, still, with a fresh skin.</summary>
    void PlaceAt(Vector3 spot);

    /// <summary>The ball is ready on its spot: its trail and the levels around it show.</summary>
    void ShowReady();
}
