using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Play;

/// <summary>Puts the "perfect" banner in line when a goal volume passes through this one.</summary>
public sealed class PerfectHandler : Component
{
    public GameObject? Perfect;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Goal) || Perfect is null) return;
        BannerSequence.Of(Host)?.Show(Perfect);
    }
}
