using System.Numerics;
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Scenes;

/// <summary>Flies its object round a level circle, so the test card's trail has a path to show.</summary>
public sealed class TestCardOrbit : Component
{
    public Vector3 Centre { get; set; }

    public float Radius { get; set; } = 1f;

    public float TurnsPerSecond { get; set; } = 0.5f;

    protected override void Update()
    {
        var angle = (float)Time.Time * TurnsPerSecond * MathF.Tau;
        Transform.Position = Centre + new Vector3(MathF.Cos(angle), 0.35f * MathF.Sin(angle * 2f), MathF.Sin(angle)) * Radius;
    }
}
