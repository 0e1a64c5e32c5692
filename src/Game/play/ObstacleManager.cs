/*
 * Drives one object's rotation, slide, growth and blinking along a single axis. Start records the
 * resting position and scale, which the limits are measured from, and draws the random delays.
 * Update runs the blink and counts down the start delay, while FixedUpdate takes one motion step
 * per physics step. Each SwitchState flag remembers the current phase, so a motion that is still
 * past its limit is not reversed again on the next step.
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
    // Settings.
    public ObstacleAxis SelectAxis;
    public float BasicAngle;
    public float RandomTimeToMove;
    /// <summary>Only for looks (the crowd's hop): its random waits come from the effects stream, never from play's.</summary>
    public bool Decoration;
    public Color[] ColorRange = [];
    public bool ActiveRotate;
    public float RotateSpeed;
    public bool WorldSpaceRotate;
    public bool ActiveLimitRotate;
    public float LimitRotate;
    public bool ActiveMove;
    public float MoveSpeed;
    public bool WorldSpaceMove;
    public bool ActiveLimitMove;
    public float LimitMove;
    public bool ActiveScale;
    public float ScaleSpeed;
    /// <summary>
    /// A multiple of the starting scale until Start runs, and an absolute scale afterwards.
    /// </summary>
    public float MaxScale;
    public bool ReverseAtMax;
    public bool ActiveHideSystem;
    public float OnTime;
    public float OffTime;
    public bool StayCollider;

    // State.
    public float MoveTimer;
    public float HideTimer;
    public float InstancePos;
    public float DefaultScale;
    public float LimitAngle;
    public bool SwitchStateR;
    public bool SwitchStateM;
    public bool SwitchStateS;
    public bool SwitchStateT;

    private Vector3 Axis => SelectAxis switch
    {
        ObstacleAxis.X => Vector3.UnitX,
        ObstacleAxis.Y => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };

    private static float On(Vector3 v, ObstacleAxis axis) => axis switch
    {
        ObstacleAxis.X => v.X,
        ObstacleAxis.Y => v.Y,
        _ => v.Z,
    };

    /// <summary>
    /// Both delays are drawn whatever motions are active, so switching a motion on or off does not
    /// change what is asked of the random stream.
    /// </summary>
    protected override void Start()
    {
        SwitchStateT = SwitchStateS = SwitchStateR = SwitchStateM = true;
        if (MaxScale == 0f) MaxScale = 30f;
        InstancePos = On(Transform.Position, SelectAxis);
        DefaultScale = On(Transform.LocalScale, SelectAxis);
        // With a starting scale of 2 and MaxScale left at 0, the factor becomes 30 and the limit
        // 60.
        MaxScale = DefaultScale * MaxScale;
        var random = Decoration ? Host.EffectsRandom : Host.Random;
        HideTimer = random.Range(0f, RandomTimeToMove);
        MoveTimer = random.Range(0f, RandomTimeToMove);
        if (ColorRange.Length > 0 && GameObject.GetComponent<MeshRenderer>() is { } mesh)
        {
            // The material is cloned before it is coloured, so other meshes that share it keep
            // their colour.
            var material = mesh.Material.Clone();
            material.Color = ColorRange[Host.EffectsRandom.Range(0, ColorRange.Length)];
            mesh.Material = material;
        }
        Transform.LocalEulerAngles += Axis * BasicAngle;
    }

    protected override void Update()
    {
        if (ActiveHideSystem)
        {
            HideTimer += Time.DeltaTime;
            // OnTime is measured while shown and OffTime while hidden, since SetShown restarts the
            // timer. A random first value of HideTimer shortens the first shown phase.
            if (HideTimer >= OnTime && SwitchStateT) SetShown(false);
            else if (HideTimer >= OffTime && !SwitchStateT) SetShown(true);
        }
        if (MoveTimer > 0f) MoveTimer -= Time.DeltaTime;
    }

    private void SetShown(bool shown)
    {
        // With StayCollider the object still blocks the ball while it is invisible.
        if (!StayCollider && GameObject.GetComponent<Collider>() is { } collider) collider.Enabled = shown;
        if (GameObject.GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = shown;
        HideTimer = 0f;
        SwitchStateT = shown;
    }

    protected override void FixedUpdate()
    {
        // Motion begins once 0.1 seconds or less remain, so a drawn delay of 1.5 holds the object
        // for about 1.4 seconds.
        if (MoveTimer > 0.1f) return;
        if (ActiveRotate) RotateStep();
        if (ActiveMove) SlideStep();
        if (ActiveScale) GrowStep();
    }

    private void RotateStep()
    {
        if (ActiveLimitRotate)
        {
            var angle = On(Transform.LocalEulerAngles, SelectAxis);
            // Angles from 180 up are made negative so they compare with the lower limit: 350
            // becomes -10.
            LimitAngle = angle >= 180f ? angle - 360f : angle;
            if (LimitAngle >= BasicAngle + LimitRotate && SwitchStateR)
            {
                SwitchStateR = false;
                RotateSpeed = -RotateSpeed;
            }
            else if (LimitAngle <= BasicAngle - LimitRotate && !SwitchStateR)
            {
                SwitchStateR = true;
                RotateSpeed = -RotateSpeed;
            }
        }
        var degrees = RotateSpeed * 0.1f;
        // Multiplying from the left turns about the world axis; the other branch turns about the
        // object's own.
        if (WorldSpaceRotate)
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Axis, degrees * MathF.PI / 180f) * Transform.Rotation;
        else
            Transform.Rotate(Axis * degrees);
    }

    private void SlideStep()
    {
        // The speed is read before the limit test, so the step that reaches the limit still goes
        // the old way and the reversal shows from the next step.
        var speed = MoveSpeed;
        var p = On(Transform.Position, SelectAxis);
        if (ActiveLimitMove)
        {
            // Limits use the world position on the axis, even when the step itself follows the
            // object's own direction.
            if (p >= InstancePos + LimitMove && SwitchStateM)
            {
                SwitchStateM = false;
                MoveSpeed = -MoveSpeed;
            }
            else if (p <= InstancePos - LimitMove && !SwitchStateM)
            {
                SwitchStateM = true;
                MoveSpeed = -MoveSpeed;
            }
        }
        var step = Axis * (speed * 0.1f);
        Transform.Position += WorldSpaceMove ? step : Transform.TransformDirection(step);
    }

    private void GrowStep()
    {
        // Taken before the test below, so one more increment is added at the limit: at 0.5 per
        // step, a scale that reaches 60 ends at 60.5.
        var increment = Axis * (ScaleSpeed / 10f);
        var s = On(Transform.LocalScale, SelectAxis);
        if (s >= MaxScale && (!ReverseAtMax || SwitchStateS))
        {
            // Without ReverseAtMax growth ends for good by zeroing the speed; with it the scale
            // swings between its starting value and the maximum.
            if (!ReverseAtMax) ScaleSpeed = 0f;
            else
            {
                SwitchStateS = false;
                ScaleSpeed = -ScaleSpeed;
            }
        }
        else if (s <= DefaultScale && ReverseAtMax && !SwitchStateS)
        {
            SwitchStateS = true;
            ScaleSpeed = -ScaleSpeed;
        }
        Transform.LocalScale += increment;
    }
}
