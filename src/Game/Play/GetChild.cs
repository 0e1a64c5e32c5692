using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Play;

/// <summary>Moves its object under <see cref="Parent"/> when created, keeping where it stands in the world.</summary>
public sealed class GetChild : Component
{
    public Transform? Parent;

    protected override void Awake()
    {
        if (Parent is not null) Transform.SetParent(Parent);
    }
}
