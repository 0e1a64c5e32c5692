/*
 * Describes the ball's effects as templates, whose callbacks build the objects only when a
 * template is used. Plain bursts come from Burst, while the goal and brick effects call Particles
 * themselves so they can add sound to the object it returns. Confetti and the crash are put
 * together by hand because their particles sit on children, under a root that carries the timer.
 * Each timer outlasts the particles it covers.
 */
using ZigzagKick.Engine;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Play;

namespace ZigzagKick.Game.Scenes;

/// <summary>The ball's particle effects and its trail. Every effect removes itself once its particles are gone.</summary>
public sealed record EffectTemplates(
    Template Trail,
    Template Kick,
    Template Goal,
    Template Win,
    Template Crash,
    Template LoseBall,
    Template Brick)
{
    /// <summary>
    /// The names and numbers here are the whole tuning; nothing is created in a host yet.
    /// </summary>
    public static EffectTemplates Create() => new(
        Trail: new Template("Trail", host =>
        {
            // Carries no DestroyerTimer, unlike the particle effects, so it doesn't end itself.
            var trail = new GameObject(host, "Trail");
            trail.AddComponent(new TrailRenderer { Time = 0.35f, StartWidth = 0.3f, Color = new Color(1f, 1f, 1f, 0.55f) });
            return trail;
        }),
        Kick: Burst("Kick Puff", new Color(0.95f, 0.95f, 0.9f), count: 12, lifetime: 0.4f, size: 0.12f, speed: 2f, spread: 70f),
        Goal: new Template("Goal Burst", host =>
        {
            // Particles sets the timer to 1.2 + 0.3 = 1.5 seconds for this object, which also
            // carries the goal sound and the cheers.
            var goal = Particles(host, "Goal Burst", Color.FromHex("#FFD54F"), count: 40, lifetime: 1.2f, size: 0.2f, speed: 6f, spread: 60f);
            goal.AddComponent(new AudioSource { Clip = "goal" });
            CrowdCheer(host, goal.Transform);
            return goal;
        }),
        Win: new Template("Confetti", host =>
        {
            var confetti = new GameObject(host, "Confetti");
            // Half a second longer than the pieces' 2.5 second lifetime.
            confetti.AddComponent(new DestroyerTimer { Timer = 3f });
            Color[] colours = [Color.FromHex("#E53935"), Color.FromHex("#FDD835"), Color.FromHex("#1E88E5"), Color.FromHex("#43A047")];
            foreach (var colour in colours)
            {
                // An effect has one start colour, so each colour gets its own child: four bursts
                // of 25 make 100 pieces.
                var piece = new GameObject(host, "Confetti Colour", confetti.Transform);
                piece.AddComponent(new ParticleEffect
                {
                    StartColor = colour, Burst = 25, StartLifetime = 2.5f, StartSize = 0.12f, StartSpeed = 7f,
                    SpreadAngle = 50f, GravityScale = 0.35f, Additive = true,
                });
            }
            return confetti;
        }),
        // The ball's controller tints the first child's particles with the colour of what was hit.
        Crash: new Template("Crash", host =>
        {
            var crash = new GameObject(host, "Crash");
            crash.AddComponent(new DestroyerTimer { Timer = 1.5f });
            // Must stay the first child, since that is the one that gets tinted. No StartColor is
            // set here for the same reason.
            var shards = new GameObject(host, "Crash Shards", crash.Transform);
            shards.AddComponent(new ParticleEffect { Burst = 30, StartLifetime = 0.9f, StartSize = 0.15f, StartSpeed = 5f });
            return crash;
        }),
        LoseBall: Burst("Ball Pieces", Color.White, count: 24, lifetime: 1.2f, size: 0.1f, speed: 4f, spread: 180f),
        Brick: new Template("Brick Shards", host =>
        {
            var brick = Particles(host, "Brick Shards", Color.FromHex("#B5533C"), count: 30, lifetime: 1.2f, size: 0.18f, speed: 5f, spread: 120f);
            brick.AddComponent(new AudioSource { Clip = "glass" });
            return brick;
        }));

    /// <summary>The crowd's cheers; a goal plays one of them.</summary>
    public static readonly IReadOnlyList<string> CheerClips = ["cheer-a", "cheer-b", "cheer-c"];

    // Built before its cheers, so it has them all quiet before the one it picks is let go.
    private static void CrowdCheer(GameHost host, Transform parent)
    {
        var crowd = new GameObject(host, "Crowd Cheer", parent);
        var picker = crowd.AddComponent<RandomSoundPlay>();
        // The spread runs the Select at once, so all the cheer objects exist under the crowd
        // before the picker receives its list.
        picker.Sounds = [.. CheerClips.Select(clip =>
        {
            var cheer = new GameObject(host, "Cheer " + clip, crowd.Transform);
            cheer.AddComponent(new AudioSource { Clip = clip, Volume = 0.7f });
            return cheer;
        })];
    }

    /// <summary>
    /// Gives the template and the object it builds the same name.
    /// </summary>
    private static Template Burst(string name, Color colour, int count, float lifetime, float size, float speed, float spread) =>
        new(name, host => Particles(host, name, colour, count, lifetime, size, speed, spread));

    /// <summary>
    /// Shared by the single-object effects. MaxParticles is at least 64 and grows with the burst,
    /// so a burst always fits: 40 particles get room for 64, 100 would get 100.
    /// </summary>
    private static GameObject Particles(GameHost host, string name, Color colour, int count, float lifetime, float size, float speed, float spread)
    {
        var effect = new GameObject(host, name);
        effect.AddComponent(new ParticleEffect
        {
            StartColor = colour, Burst = count, StartLifetime = lifetime, StartSize = size, StartSpeed = speed,
            SpreadAngle = spread, MaxParticles = Math.Max(64, count),
        });
        // The extra 0.3 seconds lets the last particles fade before the object goes; the kick
        // puff, with a lifetime of 0.4, is timed for 0.7.
        effect.AddComponent(new DestroyerTimer { Timer = lifetime + 0.3f });
        return effect;
    }
}
