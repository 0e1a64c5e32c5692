using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Play;

/// <summary>Removes its object a set time after it appears, so spawned effects and sounds clean up after themselves.</summary>
public sealed class DestroyAfter : Component
{
    public float Seconds = 1f;

    protected override void Awake() => Host.Destroy(GameObject, Seconds);
}
