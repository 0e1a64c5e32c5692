using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Play;

/// <summary>
/// What a goal looks like from the camera: a short shake of the view and the net swinging. It turns the camera a
/// little and gives its rotation back, never touching the position the follow works from, and keeps to real time,
/// so the goal's own timeline and time scale go on exactly as they are.
/// </summary>
public sealed class GoalCelebration : Component
{
    public const float ShakeSeconds = 0.45f;
    private const float ShakeDegrees = 1.6f;
    private const float NetReach = 12f;

    public FootBallHandler? Ball;

    private Quaternion _rest;
    private float _age = ShakeSeconds;
    private readonly List<NetRipple> _nets = [];

    public bool Shaking => _age < ShakeSeconds;

    // The ball's session lives and dies with this scene, as the goal does.
    protected override void Start()
    {
        if (Ball?.GetComponent<LevelSession>() is { } session) session.Scored += OnScored;
    }

    private void OnScored(BallGoal goal)
    {
        if (!Shaking) _rest = Transform.LocalRotation;
        _age = 0f;
        var at = Ball!.Transform.Position;
        _nets.Clear();
        foreach (var obj in Host.Objects)
        {
            if (!obj.ActiveInHierarchy || obj.GetComponent<NetRipple>() is not { } net) continue;
            if (Vector3.Distance(obj.Transform.Position, at) <= NetReach) _nets.Add(net);
        }
        foreach (var net in _nets) net.Ripple(at);
    }

    protected override void LateUpdate()
    {
        if (!Shaking) return;
        _age = MathF.Min(ShakeSeconds, _age + Time.UnscaledDeltaTime);
        if (!Shaking)
        {
            Transform.LocalRotation = _rest;
            return;
        }
        // Two out-of-step waves that die away: a jolt, not a wobble. No random draws, so runs stay as they were.
        var fade = 1f - _age / ShakeSeconds;
        var degrees = ShakeDegrees * fade * fade;
        var pitch = MathF.Sin(_age * 71f) * degrees * MathF.PI / 180f;
        var yaw = MathF.Sin(_age * 53f + 1.3f) * degrees * 0.7f * MathF.PI / 180f;
        Transform.LocalRotation = _rest * Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }
}
