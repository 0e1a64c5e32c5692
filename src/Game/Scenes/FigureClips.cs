using System.Numerics;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// Procedural clips for a <see cref="FigureRig"/>: every pose sets the rig and all four limbs, so switching
/// state never leaves a limb where the last clip put it. Angles are Euler degrees; a positive X turn swings a
/// limb backwards, a positive Z turn swings it towards the figure's right (+X).
/// </summary>
internal static class FigureClips
{
    private const float SwayPeriod = 1.8f;
    private const float StridePeriod = 0.5f;
    private const float StrideRampUp = 0.25f;
    private const float DiveTime = 0.45f;
    private const float DiveLength = 0.6f;

    /// <summary>A keeper's ready stance: weight shifting from foot to foot, leaning with it, arms held out.</summary>
    public static AnimationClip Ready { get; } = new("Ready", SwayPeriod, loop: true, static (target, t) =>
    {
        var s = MathF.Sin(2f * MathF.PI * t / SwayPeriod);
        Pose(target, new Vector3(0.05f * s, 0f, 0f), new Vector3(0f, 0f, -2.5f * s),
            armLeft: new Vector3(-22f, 0f, -30f - 5f * s), armRight: new Vector3(-22f, 0f, 30f - 5f * s),
            legLeft: new Vector3(0f, 0f, -6f), legRight: new Vector3(0f, 0f, 6f));
    });

    /// <summary>
    /// A run: legs and arms swing in opposition, the body bobs and leans in. The stride opens over its first
    /// quarter second, so the figure breaks into its run from standing; the clip lasts as long as its state.
    /// </summary>
    public static AnimationClip Run { get; } = new("Run", float.PositiveInfinity, loop: false, static (target, t) =>
    {
        var reach = MathF.Min(1f, t / StrideRampUp);
        var s = MathF.Sin(2f * MathF.PI * t / StridePeriod);
        var leg = 38f * reach * s;
        var arm = 34f * reach * s;
        Pose(target, new Vector3(0f, 0.06f * reach * MathF.Abs(s), 0f), new Vector3(10f * reach, 0f, 0f),
            armLeft: new Vector3(-arm, 0f, -8f), armRight: new Vector3(arm, 0f, 8f),
            legLeft: new Vector3(leg, 0f, 0f), legRight: new Vector3(-leg, 0f, 0f));
    });

    /// <summary>
    /// A dive to the figure's right (<paramref name="side"/> +1) or left (−1): a hop sideways that tips the body
    /// over until it lies nearly flat, arms stretched past the head, the trailing leg kicked out. It holds the last pose.
    /// However the keeper had turned to follow the ball, it squares up to its goal line as it goes, so it dives
    /// along the line: a shot that crosses the line towards the side it chose runs into it.
    /// </summary>
    public static AnimationClip Dive(float side) => new(side > 0f ? "Dive To Own Right" : "Dive To Own Left", DiveLength, loop: false, (target, t) =>
    {
        var p = MathF.Min(1f, t / DiveTime);
        var e = 1f - (1f - p) * (1f - p) * (1f - p);
        var hop = 0.3f * MathF.Sin(MathF.PI * p) + 0.25f * e;
        var reach = 25f + 145f * e;
        var leading = new Vector3(0f, 0f, side * 5f * e);
        var trailing = new Vector3(-12f * e, 0f, -side * 22f * e);
        var frame = Quaternion.Slerp(Quaternion.Identity, SquareToGoalLine(target), e);
        Pose(target, new Vector3(side * 0.65f * e, hop, 0f), new Vector3(0f, 0f, -side * 82f * e),
            armLeft: new Vector3(0f, 0f, -reach + side * 10f * e), armRight: new Vector3(0f, 0f, reach + side * 10f * e),
            legLeft: side > 0f ? trailing : leading, legRight: side > 0f ? leading : trailing, frame);
    });

    // The turn that takes the rig from its keeper's facing back to facing −Z of the keeper's level, where the kicker is.
    private static Quaternion SquareToGoalLine(GameObject rig)
    {
        if (rig.Transform.Parent is not { } keeper) return Quaternion.Identity;
        var level = keeper.Parent?.Rotation ?? Quaternion.Identity;
        return Quaternion.Inverse(keeper.Rotation) * level * FacingMinusZ;
    }

    private static readonly Quaternion FacingMinusZ = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <param name="frame">A turn of the whole pose about the rig's origin, under the offset and tilt.</param>
    private static void Pose(GameObject target, Vector3 offset, Vector3 tilt, Vector3 armLeft, Vector3 armRight, Vector3 legLeft, Vector3 legRight,
        Quaternion? frame = null)
    {
        if (target.GetComponent<FigureRig>() is not { } rig) return;
        var turn = frame ?? Quaternion.Identity;
        target.Transform.LocalPosition = Vector3.Transform(offset, turn);
        target.Transform.LocalRotation = turn * EulerAngles.ToQuaternion(tilt);
        rig.ArmLeft.LocalRotation = EulerAngles.ToQuaternion(armLeft);
        rig.ArmRight.LocalRotation = EulerAngles.ToQuaternion(armRight);
        rig.LegLeft.LocalRotation = EulerAngles.ToQuaternion(legLeft);
        rig.LegRight.LocalRotation = EulerAngles.ToQuaternion(legRight);
    }
}
