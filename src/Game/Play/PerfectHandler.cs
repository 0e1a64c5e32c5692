using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Play;

/// <summary>Replays the "perfect" banner when a goal volume passes through this one.</summary>
public sealed class PerfectHandler : Component
{
    public GameObject? Perfect;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Goal) || Perfect is null) return;
        Perfect.SetActive(false);
        Perfect.SetActive(true);
    }
}
