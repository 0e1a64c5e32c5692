using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// The joints of a player figure, for its animation clips. The rig's own object stands at the feet, facing +Z
/// with +X on its right; the limbs hang from pivots at the shoulders and hips.
/// </summary>
public sealed class FigureRig : Component
{
    public Transform ArmLeft { get; init; } = null!;

    public Transform ArmRight { get; init; } = null!;

    public Transform LegLeft { get; init; } = null!;

    public Transform LegRight { get; init; } = null!;
}
