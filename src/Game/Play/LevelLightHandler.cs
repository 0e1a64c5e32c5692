using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Game.Play;

/// <summary>A light that burns once the ball is within 25 units before it, or anywhere past it.</summary>
public sealed class LevelLightHandler : Component
{
    private const float Reach = 25f;

    private Light? _light;
    private Transform? _ball;

    protected override void Start()
    {
        _light = GameObject.GetComponent<Light>();
        if (_light is not null) _light.Enabled = false;
        _ball = Host.Find(FootBallHandler.ObjectName)?.Transform;
    }

    protected override void Update()
    {
        if (_light is null || _ball is null || _ball.GameObject.IsDestroyed) return;
        _light.Enabled = Transform.Position.Z - _ball.Position.Z <= Reach;
    }
}
