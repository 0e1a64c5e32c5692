using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;

namespace ZigzagKick.Game.Play;

/// <summary>A star the ball collects by rolling through it: it hides until its row shows it again after the reset.</summary>
public sealed class StarPickup : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Name == FootBallHandler.ObjectName) GameObject.SetActive(false);
    }
}
