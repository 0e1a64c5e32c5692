using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Play;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// What a special ball looks like in the level: a cold glow for slow motion, a glass bubble for the shield, a
/// balloon on a string for the lift. Each keeps with the ball; the hub destroys the copy when the ball is done.
/// </summary>
public static class SpecialBallEffects
{
    public static readonly Color SlowMoColour = Color.FromHex("#4FC3F7");
    public static readonly Color ShieldColour = Color.FromHex("#26E0C8");
    public static readonly Color BalloonColour = Color.FromHex("#F4364C");

    /// <summary>How high the balloon floats over the ball's centre.</summary>
    public const float BalloonHeight = 1.05f;

    public static readonly Template SlowMo = new("SlowMoEffect", host =>
    {
        var effect = Root(host, "SlowMoEffect");
        Shape(host, effect, "Halo", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.8f), SlowMoColour with { A = 0.35f });
        Shape(host, effect, "Ring", PrimitiveMesh.Cylinder, new Vector3(0f, -0.2f, 0f), new Vector3(1.1f, 0.02f, 1.1f),
            SlowMoColour with { A = 0.6f });
        effect.AddComponent(new ParticleEffect
        {
            StartColor = SlowMoColour, Loop = true, Burst = 0, EmissionRate = 24f, StartLifetime = 0.9f, StartSize = 0.07f,
            StartSpeed = 0.6f, SpreadAngle = 180f, GravityScale = 0f, Additive = true,
        });
        return effect;
    });

    public static readonly Template Shield = new("ShieldEffect", host =>
    {
        var effect = Root(host, "ShieldEffect");
        Shape(host, effect, "Bubble", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.95f), ShieldColour with { A = 0.3f });
        Shape(host, effect, "Band", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(1f, 0.04f, 1f), ShieldColour with { A = 0.7f });
        return effect;
    });

    public static readonly Template Balloon = new("BalloonEffect", host =>
    {
        var effect = Root(host, "BalloonEffect");
        // Taller than wide, with a knot below and a string down to the ball.
        Shape(host, effect, "Balloon", PrimitiveMesh.Sphere, new Vector3(0f, BalloonHeight, 0f), new Vector3(0.7f, 0.85f, 0.7f), BalloonColour);
        Shape(host, effect, "Shine", PrimitiveMesh.Sphere, new Vector3(-0.14f, BalloonHeight + 0.2f, -0.26f), new Vector3(0.14f, 0.2f, 0.08f),
            Color.White with { A = 0.7f });
        Shape(host, effect, "Knot", PrimitiveMesh.Sphere, new Vector3(0f, BalloonHeight - 0.45f, 0f), new Vector3(0.1f), BalloonColour);
        Shape(host, effect, "String", PrimitiveMesh.Cylinder, new Vector3(0f, (BalloonHeight - 0.45f + 0.22f) / 2f, 0f),
            new Vector3(0.02f, BalloonHeight - 0.45f - 0.22f, 0.02f), Color.White);
        return effect;
    });

    private static GameObject Root(GameHost host, string name)
    {
        var effect = new GameObject(host, name);
        effect.AddComponent<FollowBall>();
        return effect;
    }

    private static void Shape(GameHost host, GameObject effect, string name, PrimitiveMesh mesh, Vector3 at, Vector3 size, Color colour)
    {
        var part = new GameObject(host, name, effect.Transform);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(colour) { Unlit = colour.A < 1f } });
    }
}
