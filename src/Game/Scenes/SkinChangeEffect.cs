using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Game.Scenes;

/// <summary>The glittering burst at the ball when a new skin takes its place; its spawner removes it.</summary>
public static class SkinChangeEffect
{
    public static readonly Template Template = new("Ball Change Effect", host =>
    {
        var effect = new GameObject(host, "Ball Change Effect");
        effect.AddComponent(new ParticleEffect
        {
            StartColor = Color.FromHex("#FFD54F"), Burst = 48, StartLifetime = 1.4f, StartSize = 0.18f, StartSpeed = 3.5f,
            SpreadAngle = 180f, MaxParticles = 64, Additive = true,
        });
        return effect;
    });
}
