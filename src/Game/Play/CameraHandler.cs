using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Level;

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
    public float XOffset = 1f;
    public EnumAxis FollowMode = EnumAxis.XYZPosition;
    public bool Lerp;
    public float LerpSpeed;
    public CameraTuning Smoothing = new();

    private Quaternion _lookRotation = Quaternion.Identity;

    // The goal line's middle while a shot is framed, until the ball goes back to its spot.
    private Vector3? _goal;

    /// <summary>Jumps with the ball, unsmoothed, until it is next ready: a scene's first reset places it far away.</summary>
    public void SnapToBall() => Lerp = false;

    public void FollowFinalKick() => LerpSpeed = Smoothing.FinalKick;

    public void FollowReset()
    {
        LerpSpeed = Smoothing.Reset;
        _goal = null;
    }

    /// <summary>
    /// The ball is in the shoot zone: until its next reset the camera keeps the whole goal in view, swaying only part
    /// of the way with the ball and coming no nearer the goal line than <see cref="CameraTuning.ShotDistance"/>.
    /// </summary>
    public void FrameGoal(Vector3 goalLineMiddle) => _goal = goalLineMiddle;

    public void FollowReady()
    {
        Lerp = true;
        LerpSpeed = Smoothing.Ready;
    }

    /// <summary>The player was moved at once: the camera moves as far on the axes it follows, so the view stays as it was around it.</summary>
    public void JumpWithPlayer(Vector3 jump)
    {
        if (!FollowPosition) return;
        jump.X *= XOffset;
        Transform.Position = OnFollowedAxes(Transform.Position, Transform.Position + jump);
    }

    // `moved` on the axes of FollowMode, `kept` on the others.
    private Vector3 OnFollowedAxes(Vector3 kept, Vector3 moved) => FollowMode switch
    {
        EnumAxis.XAxisPosition => kept with { X = moved.X },
        EnumAxis.YAxisPosition => kept with { Y = moved.Y },
        EnumAxis.ZAxisPosition => kept with { Z = moved.Z },
        EnumAxis.XYPosition => kept with { X = moved.X, Y = moved.Y },
        EnumAxis.XZPosition => kept with { X = moved.X, Z = moved.Z },
        _ => moved,
    };

    protected override void Awake()
    {
        Player ??= Host.FindWithTag(Tags.Player)?.Transform;
        if (Player is not null) Offset = Player.Position - Transform.Position;
    }

    protected override void FixedUpdate()
    {
        var player = Player is { GameObject.IsDestroyed: false } p ? p : null;
        if (FollowPosition && player is not null) FollowPositionStep(player);
        else if (FollowAndLook && player is not null) FollowAndLookStep(player);
        if (JustLook is not null) Transform.Rotation = LookRotation(JustLook.Position - Transform.Position, Vector3.UnitY);
    }

    private void FollowPositionStep(Transform player)
    {
        // The x the camera wants is scaled before smoothing: scaling the smoothed x would shrink it again every
        // step, and the camera would settle at a small part of the scaled x.
        var target = player.Position - Offset;
        target.X *= XOffset;
        if (_goal is { } goal)
        {
            target.X = goal.X + (target.X - goal.X) * Smoothing.ShotSway;
            target.Z = MathF.Min(target.Z, goal.Z - Smoothing.ShotDistance);
        }
        var current = Transform.Position;
        var q = Lerp ? current + (target - current) * Math.Clamp(LerpSpeed, 0f, 1f) : target;
        Transform.Position = OnFollowedAxes(current, q);
    }

    private void FollowAndLookStep(Transform player)
    {
        var up = Is2D ? -Vector3.UnitZ : -Vector3.UnitY;
        var wanted = LookRotation(player.Position - Transform.Position, up);
        _lookRotation = Quaternion.Normalize(Quaternion.Lerp(Transform.Rotation, wanted, LookSpeed * Time.DeltaTime));
        Transform.Rotation = _lookRotation;
        var wantedPosition = player.Position - player.Forward * Offset.Z - player.Right * Offset.X - player.Up * Offset.Y;
        Transform.Position = Vector3.Lerp(Transform.Position, wantedPosition, Math.Clamp(FollowSpeed * Time.DeltaTime, 0f, 1f));
    }

    /// <summary>The rotation whose forward (+Z) looks along <paramref name="direction"/>.</summary>
    private static Quaternion LookRotation(Vector3 direction, Vector3 up)
    {
        if (direction.LengthSquared() < 1e-10f) return Quaternion.Identity;
        var forward = Vector3.Normalize(direction);
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-10f) right = Vector3.UnitX;
        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }
}
