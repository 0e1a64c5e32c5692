using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Game.Play;

/// <summary>A teleporter: the ball entering it reappears at one of the destinations, keeping its velocity.</summary>
public sealed class TransformManager : Component
{
    public Transform[] Destination = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Name != FootBallHandler.ObjectName || Destination.Length == 0) return;
        var from = other.Transform.Position;
        other.Transform.Position = Destination[Host.Random.Range(0, Destination.Length)].Position;
        // The view cuts with the ball instead of sweeping across the level after it.
        Camera.Main(Host)?.GetComponent<CameraHandler>()?.JumpWithPlayer(other.Transform.Position - from);
    }
}
