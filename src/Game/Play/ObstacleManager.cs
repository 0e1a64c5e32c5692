/*
 * Drives an obstacle from its settings, with two clocks kept apart. Start records the position and
 * scale that the limits are measured from, draws the random delays and tints the mesh. Update runs
 * the timers and the blinking by frame time, while FixedUpdate makes the rotate, slide and grow
 * steps once MoveTimer has nearly run out. Each limited motion pairs a signed speed in Settings
 * with a switch that says which limit comes next, so the two must change together.
 */
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Content.Levels;

namespace ZigzagKick.Game.Play;

/// <summary>
/// Makes its object rotate, slide, grow or blink on one axis, with optional back-and-forth limits and a random
/// start delay. Motion amounts are per physics step: an obstacle's speed in units per second is its setting
/// × 0.1 × the step rate.
/// </summary>
public sealed class ObstacleManager : Component
{
    /// <summary>What the builder sets. The speeds change sign as a limited motion turns back, and Start makes the growth limit absolute.</summary>
    public ObstacleSettings Settings { get; } = new();

    // State.
    public float MoveTimer;
    /// <summary>
    /// Counts up through the current shown or hidden spell, whereas MoveTimer counts down to the
    /// first motion.
    /// </summary>
    public float HideTimer;
    public float InstancePos;
    public float DefaultScale;
    public float LimitAngle;
    /// <summary>
    /// True while the upper limit is the next to turn at, false while the lower one is. Start sets
    /// it true, which fits a speed that begins positive; the M and S switches work the same way.
    /// </summary>
    public bool SwitchStateR;
    public bool SwitchStateM;
    public bool SwitchStateS;
    public bool SwitchStateT;

    private Vector3 Axis => Settings.SelectAxis switch
    {
        ObstacleAxis.X => Vector3.UnitX,
        ObstacleAxis.Y => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };

    /// <summary>
    /// Falls back to Z just as Axis does. The two must agree, since limits are read here and steps
    /// are made there.
    /// </summary>
    private static float On(Vector3 v, ObstacleAxis axis) => axis switch
    {
        ObstacleAxis.X => v.X,
        ObstacleAxis.Y => v.Y,
        _ => v.Z,
    };

    protected override void Start()
    {
        SwitchStateT = SwitchStateS = SwitchStateR = SwitchStateM = true;
        // Zero stands for an unset limit. MaxScale is still a multiple of the starting scale here:
        // a scale of 0.5 with the limit unset gives 0.5 × 30 = 15 below.
        if (Settings.MaxScale == 0f) Settings.MaxScale = 30f;
        InstancePos = On(Transform.Position, Settings.SelectAxis);
        DefaultScale = On(Transform.LocalScale, Settings.SelectAxis);
        Settings.MaxScale = DefaultScale * Settings.MaxScale;
        // Kick lifts draw from Host.Random too, so a decoration drawing from it would shift the
        // numbers that play gets.
        var random = Settings.Decoration ? Host.EffectsRandom : Host.Random;
        HideTimer = random.Range(0f, Settings.RandomTimeToMove);
        MoveTimer = random.Range(0f, Settings.RandomTimeToMove);
        if (Settings.ColorRange.Length > 0 && GameObject.GetComponent<MeshRenderer>() is { } mesh)
        {
            // Coloured on a copy, so that other meshes using the same material keep their colour.
            var material = mesh.Material.Clone();
            material.Color = Settings.ColorRange[Host.EffectsRandom.Range(0, Settings.ColorRange.Length)];
            mesh.Material = material;
        }
        Transform.LocalEulerAngles += Axis * Settings.BasicAngle;
    }

    protected override void Update()
    {
        if (Settings.ActiveHideSystem)
        {
            HideTimer += Time.DeltaTime;
            // With OnTime 2 and OffTime 1 the obstacle shows for 2 s and hides for 1 s. A
            // HideTimer drawn as 0.5 cuts the first showing to 1.5 s. Blinking does not wait for
            // MoveTimer.
            if (HideTimer >= Settings.OnTime && SwitchStateT) SetShown(false);
            else if (HideTimer >= Settings.OffTime && !SwitchStateT) SetShown(true);
        }
        if (MoveTimer > 0f) MoveTimer -= Time.DeltaTime;
    }

    private void SetShown(bool shown)
    {
        // With StayCollider set, the obstacle stays solid while it cannot be seen.
        if (!Settings.StayCollider && GameObject.GetComponent<Collider>() is { } collider) collider.Enabled = shown;
        if (GameObject.GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = shown;
        HideTimer = 0f;
        SwitchStateT = shown;
    }

    protected override void FixedUpdate()
    {
        // Motion starts with 0.1 s left: a draw of 0.6 waits about 0.5 s, and one of 0.1 or less
        // does not wait.
        if (MoveTimer > 0.1f) return;
        if (Settings.ActiveRotate) RotateStep();
        if (Settings.ActiveMove) SlideStep();
        if (Settings.ActiveScale) GrowStep();
    }

    private void RotateStep()
    {
        if (Settings.ActiveLimitRotate)
        {
            var angle = On(Transform.LocalEulerAngles, Settings.SelectAxis);
            // Brings the angle to a signed one, so 350 becomes -10 and can be compared with a
            // lower limit below zero.
            LimitAngle = angle >= 180f ? angle - 360f : angle;
            // With BasicAngle 10 and LimitRotate 30 the turn swings between -20 and 40. The switch
            // allows one reversal per limit; without it, an angle still past the limit on the next
            // step would flip the speed back.
            if (LimitAngle >= Settings.BasicAngle + Settings.LimitRotate && SwitchStateR)
            {
                SwitchStateR = false;
                Settings.RotateSpeed = -Settings.RotateSpeed;
            }
            else if (LimitAngle <= Settings.BasicAngle - Settings.LimitRotate && !SwitchStateR)
            {
                SwitchStateR = true;
                Settings.RotateSpeed = -Settings.RotateSpeed;
            }
        }
        var degrees = Settings.RotateSpeed * 0.1f;
        if (Settings.WorldSpaceRotate)
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Axis, degrees * MathF.PI / 180f) * Transform.Rotation;
        else
            Transform.Rotate(Axis * degrees);
    }

    private void SlideStep()
    {
        // Read before the reversal below, so the step that meets a limit still goes outwards and
        // the next one turns back.
        var speed = Settings.MoveSpeed;
        var p = On(Transform.Position, Settings.SelectAxis);
        if (Settings.ActiveLimitMove)
        {
            if (p >= InstancePos + Settings.LimitMove && SwitchStateM)
            {
                SwitchStateM = false;
                Settings.MoveSpeed = -Settings.MoveSpeed;
            }
            else if (p <= InstancePos - Settings.LimitMove && !SwitchStateM)
            {
                SwitchStateM = true;
                Settings.MoveSpeed = -Settings.MoveSpeed;
            }
        }
        var step = Axis * (speed * 0.1f);
        // The limits above are compared with the world position, even when the step follows the
        // object's own axes.
        Transform.Position += Settings.WorldSpaceMove ? step : Transform.TransformDirection(step);
    }

    private void GrowStep()
    {
        var increment = Axis * (Settings.ScaleSpeed / 10f);
        var s = On(Transform.LocalScale, Settings.SelectAxis);
        if (s >= Settings.MaxScale && (!Settings.ReverseAtMax || SwitchStateS))
        {
            // The increment is already worked out, so it is added once more: at limit 2 and speed
            // 1 the scale ends at 2.1 and holds there.
            if (!Settings.ReverseAtMax) Settings.ScaleSpeed = 0f;
            else
            {
                SwitchStateS = false;
                Settings.ScaleSpeed = -Settings.ScaleSpeed;
            }
        }
        else if (s <= DefaultScale && Settings.ReverseAtMax && !SwitchStateS)
        {
            SwitchStateS = true;
            Settings.ScaleSpeed = -Settings.ScaleSpeed;
        }
        Transform.LocalScale += increment;
    }
}
