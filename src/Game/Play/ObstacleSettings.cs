using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Content.Levels;

namespace ZigzagKick.Game.Play;

/// <summary>How an <see cref="ObstacleManager"/> moves: the axis, and which of turning, sliding, growing and blinking it does.</summary>
public sealed class ObstacleSettings
{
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
    public float MaxScale;
    public bool ReverseAtMax;
    public bool ActiveHideSystem;
    public float OnTime;
    public float OffTime;
    public bool StayCollider;
}
