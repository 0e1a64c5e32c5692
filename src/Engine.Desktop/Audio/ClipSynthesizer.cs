namespace ZigzagKick.Engine.Desktop.Audio;

/// <summary>
/// Makes the game's short sound effects from oscillators and noise at start-up, so no
/// recordings ship with the game. Every clip is mono, in -1..1, and the same on every run.
/// </summary>
public static class ClipSynthesizer
{
    public const int SampleRate = 44100;

    public static readonly IReadOnlyList<string> ClipNames = ["kick", "click", "goal", "crash", "glass", "whistle", "cheer-a", "cheer-b", "cheer-c", "groan"];

    /// <summary>The samples of a named clip, or null for a name the game has no sound for.</summary>
    public static float[]? Create(string name) => name switch
    {
        "kick" => Kick(),
        "click" => Click(),
        "goal" => Goal(),
        "crash" => Crash(),
        "glass" => Glass(),
        "whistle" => Whistle(),
        "cheer-a" => Cheer(seed: 5, seconds: 1.3f, brightness: 0.10f, voices: 5),
        "cheer-b" => Cheer(seed: 6, seconds: 1.4f, brightness: 0.16f, voices: 8),
        "cheer-c" => Cheer(seed: 7, seconds: 1.5f, brightness: 0.07f, voices: 3),
        "groan" => Groan(),
        _ => null,
    };

    // A soft thump: a sine falling from 140 to 50 Hz with a short felt-like tick on top.
    private static float[] Kick()
    {
        var samples = Buffer(0.22f);
        var noise = new Random(1);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var frequency = 50 + 90 * MathF.Exp(-t * 30f);
            phase += 2 * Math.PI * frequency / SampleRate;
            var body = MathF.Sin((float)phase) * MathF.Exp(-t * 16f);
            var tick = (float)(noise.NextDouble() * 2 - 1) * MathF.Exp(-t * 260f) * 0.35f;
            samples[i] = (body + tick) * 0.9f;
        }
        return Finish(samples);
    }

    // A short rounded blip for buttons.
    private static float[] Click()
    {
        var samples = Buffer(0.05f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            samples[i] = (Sine(1800, t) * 0.6f + Sine(3600, t) * 0.15f) * MathF.Exp(-t * 90f);
        }
        return Finish(samples);
    }

    // A bright rising arpeggio (C E G C) with a held last note.
    private static float[] Goal()
    {
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        const float step = 0.09f;
        var samples = Buffer(step * notes.Length + 0.55f);
        for (var n = 0; n < notes.Length; n++)
        {
            var start = (int)(n * step * SampleRate);
            var length = n == notes.Length - 1 ? samples.Length - start : (int)(0.3f * SampleRate);
            for (var i = 0; i < length && start + i < samples.Length; i++)
            {
                var t = i / (float)SampleRate;
                var envelope = MathF.Min(1f, t * 200f) * MathF.Exp(-t * (n == notes.Length - 1 ? 4f : 9f));
                var tone = Sine(notes[n], t) * 0.5f + Sine(notes[n] * 2, t) * 0.18f + Sine(notes[n] * 3, t) * 0.07f;
                samples[start + i] += tone * envelope * 0.55f;
            }
        }
        return Finish(samples);
    }

    // A dull impact: low thud with a burst of darkened noise.
    private static float[] Crash()
    {
        var samples = Buffer(0.5f);
        var noise = new Random(2);
        var smoothed = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            smoothed += ((float)(noise.NextDouble() * 2 - 1) - smoothed) * 0.18f;
            var thud = Sine(70 + 40 * MathF.Exp(-t * 20f), t) * MathF.Exp(-t * 14f);
            samples[i] = smoothed * 2.2f * MathF.Exp(-t * 7f) + thud * 0.7f;
        }
        return Finish(samples);
    }

    // Breaking glass: inharmonic high partials struck again and again, with bright grit.
    private static float[] Glass()
    {
        var samples = Buffer(0.7f);
        var noise = new Random(3);
        float[] partials = [2130f, 3170f, 4410f, 5930f, 7370f];
        float[] strikes = [0f, 0.045f, 0.11f, 0.19f, 0.28f];
        foreach (var strike in strikes)
        {
            var start = (int)(strike * SampleRate);
            var gain = 1f - strike * 2f;
            for (var i = start; i < samples.Length; i++)
            {
                var t = (i - start) / (float)SampleRate;
                var ring = 0f;
                for (var p = 0; p < partials.Length; p++)
                    ring += Sine(partials[p] * (1f + strike * 0.07f), t) * MathF.Exp(-t * (9f + p * 4f)) / (p + 1.5f);
                var grit = (float)(noise.NextDouble() * 2 - 1) * MathF.Exp(-t * 120f) * 0.5f;
                samples[i] += (ring + grit) * gain * 0.45f;
            }
        }
        return Finish(samples);
    }

    // A referee's whistle: a high tone warbled by the pea inside it.
    private static float[] Whistle()
    {
        var samples = Buffer(0.6f);
        var noise = new Random(4);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var frequency = 2900 + 60 * MathF.Sin(2 * MathF.PI * 32 * t);
            phase += 2 * Math.PI * frequency / SampleRate;
            var warble = 0.75f + 0.25f * MathF.Sin(2 * MathF.PI * 32 * t);
            var envelope = MathF.Min(1f, t * 60f) * MathF.Min(1f, (0.6f - t) * 25f);
            var breath = (float)(noise.NextDouble() * 2 - 1) * 0.06f;
            samples[i] = (MathF.Sin((float)phase) * warble + breath) * envelope * 0.45f;
        }
        return Finish(samples);
    }

    // A crowd's roar: noise darkened by `brightness` that swells and dies away, with a few voices shouting over it,
    // each at its own pitch, rising as it goes.
    private static float[] Cheer(int seed, float seconds, float brightness, int voices)
    {
        var samples = Buffer(seconds);
        var random = new Random(seed);
        var smoothed = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            smoothed += ((float)(random.NextDouble() * 2 - 1) - smoothed) * brightness;
            samples[i] = smoothed * 3f * Swell(t / seconds);
        }
        for (var v = 0; v < voices; v++)
        {
            var pitch = 260f + (float)random.NextDouble() * 380f;
            var start = (float)random.NextDouble() * seconds * 0.4f;
            var length = seconds * (0.35f + (float)random.NextDouble() * 0.3f);
            var phase = 0.0;
            for (var i = (int)(start * SampleRate); i < samples.Length; i++)
            {
                var t = i / (float)SampleRate - start;
                if (t > length) break;
                var frequency = pitch * (1f + 0.25f * t / length) * (1f + 0.02f * MathF.Sin(2 * MathF.PI * 6f * t));
                phase += 2 * Math.PI * frequency / SampleRate;
                var tone = MathF.Sin((float)phase) + 0.4f * MathF.Sin(2f * (float)phase) + 0.2f * MathF.Sin(3f * (float)phase);
                samples[i] += tone * 0.12f * MathF.Sin(MathF.PI * t / length);
            }
        }
        return Finish(samples);
    }

    // The crowd's groan at a miss: a dark murmur under a few voices sliding down, each from its own pitch.
    private static float[] Groan()
    {
        const float seconds = 0.8f;
        var samples = Buffer(seconds);
        var random = new Random(8);
        var smoothed = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            smoothed += ((float)(random.NextDouble() * 2 - 1) - smoothed) * 0.06f;
            samples[i] = smoothed * 2f * Swell(t / seconds);
        }
        for (var v = 0; v < 4; v++)
        {
            var pitch = 330f + 50f * v + (float)random.NextDouble() * 30f;
            var phase = 0.0;
            for (var i = 0; i < samples.Length; i++)
            {
                var t = i / (float)SampleRate;
                var frequency = pitch * (1f - 0.4f * t / seconds);
                phase += 2 * Math.PI * frequency / SampleRate;
                var tone = MathF.Sin((float)phase) + 0.5f * MathF.Sin(2f * (float)phase) + 0.25f * MathF.Sin(3f * (float)phase);
                samples[i] += tone * 0.14f * Swell(t / seconds);
            }
        }
        return Finish(samples);
    }

    // Up quickly, held, then away: the shape of a crowd's roar over its length.
    private static float Swell(float x) => MathF.Min(1f, x * 6f) * MathF.Min(1f, (1f - x) * 2.5f);

    private static float[] Buffer(float seconds) => new float[(int)(seconds * SampleRate)];

    private static float Sine(float frequency, float t) => MathF.Sin(2 * MathF.PI * frequency * t);

    // Short fades at both ends stop clicks; the peak is brought to a common level.
    private static float[] Finish(float[] samples)
    {
        var fade = Math.Min(samples.Length / 2, SampleRate / 500);
        for (var i = 0; i < fade; i++)
        {
            var g = i / (float)fade;
            samples[i] *= g;
            samples[^(i + 1)] *= g;
        }
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        if (peak > 0f)
            for (var i = 0; i < samples.Length; i++) samples[i] *= 0.8f / peak;
        return samples;
    }
}
