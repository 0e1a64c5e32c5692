/*
 * Moves the camera once per physics step, in one of two ways: FollowPosition keeps a world offset
 * from the player on the axes FollowMode picks; failing that, FollowAndLook turns towards the
 * player and eases into place around it. JustLook comes last and replaces the rotation the step
 * gave. Awake measures the offset, so the camera's placement in the scene sets its distance.
 * FollowFinalKick and FollowReset change only the blend speed, so after SnapToBall smoothing stays
 * off until FollowReady.
 */
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Scenes;

namespace ZigzagKick.Game.Play;

/// <summary>
/// The follow camera on "Main Camera": follows the player on chosen axes, smoothed per physics step; the ball sets
/// the smoothing of each phase of an attempt from <see cref="Smoothing"/>.
/// </summary>
public sealed class CameraHandler : Component
{
    public Transform? Player;
    public Vector3 Offset;
    public Transform? JustLook;
    public bool FollowAndLook;
    public float FollowSpeed;
    public float LookSpeed;
    public bool Is2D;
    public bool FollowPosition;
    /// <summary>
    /// A factor on the followed X, not a distance: at 0.5 the camera goes to half the computed X.
    /// </summary>
    public float XOffset = 1f;
    public EnumAxis FollowMode = EnumAxis.XYZPosition;
    public bool Lerp;
    public float LerpSpeed;
    public CameraTuning Smoothing = new();

    private Quaternion _lookRotation = Quaternion.Identity;

    /// <summary>Jumps with the ball, unsmoothed, until it is next ready: a scene's first reset places it far away.</summary>
    public void SnapToBall() => Lerp = false;

    public void FollowFinalKick() => LerpSpeed = Smoothing.FinalKick;

    public void FollowReset() => LerpSpeed = Smoothing.Reset;

    public void FollowReady()
    {
        Lerp = true;
        LerpSpeed = Smoothing.Ready;
    }

    protected override void Awake()
    {
        Player ??= Host.FindWithTag(Tags.Player)?.Transform;
        if (Player is not null) Offset = Player.Position - Transform.Position;
    }

    protected override void FixedUpdate()
    {
        // A destroyed player counts as none, so the camera keeps its position.
        var player = Player is { GameObject.IsDestroyed: false } p ? p : null;
        if (FollowPosition && player is not null) FollowPositionStep(player);
        else if (FollowAndLook && player is not null) FollowAndLookStep(player);
        if (JustLook is not null) Transform.Rotation = LookRotation(JustLook.Position - Transform.Position, Vector3.UnitY);
    }

    private void FollowPositionStep(Transform player)
    {
        var target = player.Position - Offset;
        var current = Transform.Position;
        // LerpSpeed is the share of the gap closed per physics step, not per second: at 0.25 a gap
        // of 8 shrinks to 6.
        var q = Lerp ? current + (target - current) * Math.Clamp(LerpSpeed, 0f, 1f) : target;
        var x = q.X * XOffset;
        Transform.Position = FollowMode switch
        {
            EnumAxis.XAxisPosition => current with { X = x },
            EnumAxis.YAxisPosition => current with { Y = q.Y },
            EnumAxis.ZAxisPosition => current with { Z = q.Z },
            EnumAxis.XYPosition => current with { X = x, Y = q.Y },
            EnumAxis.XZPosition => current with { X = x, Z = q.Z },
            _ => new Vector3(x, q.Y, q.Z),
        };
    }

    private void FollowAndLookStep(Transform player)
    {
        var up = Is2D ? -Vector3.UnitZ : -Vector3.UnitY;
        var wanted = LookRotation(player.Position - Transform.Position, up);
        _lookRotation = Quaternion.Normalize(Quaternion.Lerp(Transform.Rotation, wanted, LookSpeed * Time.DeltaTime));
        Transform.Rotation = _lookRotation;
        // Awake measured Offset along world axes, but here it is applied along the player's own,
        // so the camera swings round as the player turns.
        var wantedPosition = player.Position - player.Forward * Offset.Z - player.Right * Offset.X - player.Up * Offset.Y;
        Transform.Position = Vector3.Lerp(Transform.Position, wantedPosition, Math.Clamp(FollowSpeed * Time.DeltaTime, 0f, 1f));
    }

    /// <summary>The rotation whose forward (+Z) looks along <paramref name="direction"/>.</summary>
    private static Quaternion LookRotation(Vector3 direction, Vector3 up)
    {
        // Normalizing a zero vector would give NaN, so a target at the camera's own position
        // yields the identity rotation.
        if (direction.LengthSquared() < 1e-10f) return Quaternion.Identity;
        var forward = Vector3.Normalize(direction);
        var right = Vector3.Cross(up, forward);
        // Looking straight along up leaves no sideways direction to compute, so world X stands in.
        if (right.LengthSquared() < 1e-10f) right = Vector3.UnitX;
        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(forward, right);
        // The rows are the rotated X, Y and Z axes, because System.Numerics multiplies row
        // vectors.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }
}
