using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Analytics;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// "Soccer Ball" with its controller and every setting and template the controller uses.
/// Kick tuning (<see cref="Kick"/>), with a kick's velocity change F · 0.02 / mass:
/// a normal kick (±10 · 18, up, 10 · 18) leaves at 7.2 per second sideways and forward, hopping at 0.24 to 2.4 per
/// second (at most 0.3 high); with the drag it rolls 3 units forward in half a second, 5 in about 1.1 s and still
/// moves after 2 s, so every leg of up to 6 is reached and a late tap rolls off the path. The final kick
/// (±10 · 20, up, 10 · 20) leaves at 8 per second with a lift of 2.3 to 3.6 per second: a low shot that crosses the
/// line at the goal's middle from the shoot spot and reaches the goal within a second from up to 5 away.
/// </summary>
internal static class BallBuilder
{
    public const float Diameter = 0.5f;
    public const float Mass = 0.5f;
    public const float Drag = 0.6f;
    public const float AngularDrag = 0.05f;

    /// <summary>The season scenes' kick: the defaults, which the numbers above are worked out for.</summary>
    public static readonly KickTuning Kick = new();

    public static readonly OfferRules Offers = new();

    /// <param name="bonus">The wheel level's ball: no level numbers, nothing charged, the wheel's kicks.</param>
    public static GameObject Build(GameHost host, SeasonLevelObjects levels, HubCanvas canvas, SoundTemplates sounds, EffectTemplates effects, Transform winSpot,
        bool bonus = false)
    {
        var ball = new GameObject(host, FootBallHandler.ObjectName) { Tag = Tags.Player };
        ball.Transform.Position = levels.Starts[0];
        // The skins are unit spheres; the ball's scale makes them, and its collider, the ball's size.
        ball.Transform.LocalScale = new System.Numerics.Vector3(Diameter);
        ball.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Sphere, Material = new Material(Color.White) });
        ball.AddComponent(new SphereCollider { Radius = 0.5f });
        // Awake throughout: a resting ball must keep seeing the volumes it lies in.
        ball.AddComponent(new Rigidbody { Mass = Mass, Drag = Drag, AngularDrag = AngularDrag, ContinuousCollision = true, CanSleep = false });
        ball.AddComponent(new LevelSession
        {
            Bonus = bonus,
            Kick = Kick,
            Rules = Offers,
            Starts = levels.Starts,
            DefaultTimer = 1.2f,
            MedalTimer = 1.5f,
        });
        var handler = ball.AddComponent(new FootBallHandler
        {
            Bonus = bonus,
            Ball = BallSkins.Create(),
            Maps = levels.Maps,
            Effects = new BallEffects
            {
                Trail = effects.Trail,
                TapSound = sounds.Kick,
                NormalShootParticle = effects.Kick,
                GoalParticle = effects.Goal,
                BrickParticle = effects.Brick,
                CrashParticle = effects.Crash,
                WinParticle = effects.Win,
                MissedAudioEffect = sounds.Whistle,
                LoseBall = effects.LoseBall,
                LoseSound = sounds.Crash,
                UpRightsSound = sounds.Glass,
                VelkoSound = sounds.Whistle,
                TorvaneSound = sounds.Whistle,
            },
            ProgressTimer = 0.4f,
            WinParticlePos = winSpot,
            VelkoKick = "Edge kick!",
            TorvaneKick = "Long shot!",
            UpRightsKick = "Off the post!",
            GKKick = "Past the keeper!",
        });
        canvas.ApplyTo(handler);
        ball.AddComponent<LevelAnalytics>();
        ball.AddComponent(new PerfectHandler { Perfect = canvas.Perfect });
        return ball;
    }
}
