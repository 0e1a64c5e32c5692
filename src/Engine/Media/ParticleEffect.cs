using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Engine.Media;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}

/// <summary>
/// A burst and/or stream of small particles simulated in world space with a fixed pool,
/// so a running effect allocates nothing. The window draws them as quads or cubes.
/// </summary>
public sealed class ParticleEffect : Component
{
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private Particle[] _pool = [];
    private float _emitDebt;
    private float _playTime;

    public Color StartColor { get; set; } = Color.White;

    public float StartLifetime { get; set; } = 1f;

    public float StartSize { get; set; } = 0.2f;

    public float StartSpeed { get; set; } = 3f;

    /// <summary>Half-angle in degrees of the cone around the object's up axis that particles leave along; 180 is a sphere.</summary>
    public float SpreadAngle { get; set; } = 180f;

    /// <summary>Particles emitted at once when the effect plays.</summary>
    public int Burst { get; set; } = 20;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; }

    /// <summary>How long emission lasts, unless it loops.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    public float GravityScale { get; set; } = 1f;

    /// <summary>Drawn additively as glowing quads instead of lit cubes.</summary>
    public bool Additive { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    public int MaxParticles { get; set; } = 64;

    public bool IsPlaying { get; private set; }

    public int AliveCount { get; private set; }

    public ReadOnlySpan<Particle> Alive => _pool.AsSpan(0, AliveCount);

    protected override void Awake()
    {
        _pool = new Particle[Math.Max(1, MaxParticles)];
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        IsPlaying = true;
        _playTime = 0f;
        _emitDebt = 0f;
        // Lower graphics levels thin every burst and stream alike.
        var burst = Host.Graphics.Current.Particles(Burst);
        for (var i = 0; i < burst; i++) Emit();
    }

    public void Stop() => IsPlaying = false;

    public void Clear() => AliveCount = 0;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        Simulate(dt);
        if (!IsPlaying) return;
        _playTime += dt;
        if (!Loop && _playTime >= Duration)
        {
            IsPlaying = false;
            return;
        }
        _emitDebt += EmissionRate * Host.Graphics.Current.ParticleShare * dt;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            Emit();
        }
    }

    private void Simulate(float dt)
    {
        var gravity = Gravity * GravityScale;
        for (var i = 0; i < AliveCount;)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _pool[i] = _pool[--AliveCount];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void Emit()
    {
        if (AliveCount >= _pool.Length) return;
        var random = Host.EffectsRandom;
        var up = Transform.Up;
        var direction = RandomDirectionInCone(random, SpreadAngle);
        var rotation = FromUp(up);
        _pool[AliveCount++] = new Particle
        {
            Position = Transform.Position,
            Velocity = Vector3.Transform(direction, rotation) * StartSpeed * random.Range(0.6f, 1f),
            Lifetime = StartLifetime * random.Range(0.7f, 1f),
            Size = StartSize * random.Range(0.6f, 1f),
            Color = StartColor,
        };
    }

    private static Vector3 RandomDirectionInCone(GameRandom random, float halfAngleDegrees)
    {
        var cosMax = MathF.Cos(Math.Clamp(halfAngleDegrees, 0f, 180f) * MathF.PI / 180f);
        var cos = random.Range(cosMax, 1f);
        var sin = MathF.Sqrt(Math.Max(0f, 1f - cos * cos));
        var phi = random.Range(0f, MathF.Tau);
        return new Vector3(sin * MathF.Cos(phi), cos, sin * MathF.Sin(phi));
    }

    private static Quaternion FromUp(Vector3 up)
    {
        var axis = Vector3.Cross(Vector3.UnitY, up);
        var dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, up), -1f, 1f);
        if (axis.LengthSquared() < 1e-8f) return dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
