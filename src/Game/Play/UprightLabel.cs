using System.Numerics;
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Play;

/// <summary>Keeps a label standing upright and facing the kick spot while what carries it turns, so a 6 never reads as a 9.</summary>
public sealed class UprightLabel : Component
{
    protected override void LateUpdate() => Transform.Rotation = Quaternion.Identity;
}
