namespace ZigzagKick.Engine.Timing;

/// <summary>
/// The host's clock. Real time is the sum of unscaled frame deltas, so a headless
/// host with a fixed frame delta is fully reproducible.
/// </summary>
public sealed class GameTime
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float _timeScale = 1f;

    internal GameTime(float fixedDeltaTime) => FixedDeltaTime = fixedDeltaTime;

    /// <summary>0 pauses the game, 0.5 is slow motion, 1 is play.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled frame time; the fixed step length while a fixed step runs.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled frame time, even inside a fixed step.</summary>
    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start (the fixed-step clock inside a fixed step).</summary>
    public double Time => InFixedStep ? FixedTime : FrameTime;

    public double FrameTime { get; private set; }

    public double FixedTime { get; private set; }

    public double UnscaledTime { get; private set; }

    public double RealtimeSinceStartup => UnscaledTime;

    public float FixedDeltaTime { get; set; }

    /// <summary>A frame longer than this counts as this long, so a stall cannot start a spiral of fixed steps.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    internal double FixedAccumulator { get; private set; }

    /// <param name="suspended">The app is paused: real time goes on, game time does not, whatever the time scale.</param>
    internal void BeginFrame(float unscaledDelta, bool suspended = false)
    {
        if (unscaledDelta < 0f || float.IsNaN(unscaledDelta)) unscaledDelta = 0f;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        FrameDeltaTime = suspended ? 0f : Math.Min(unscaledDelta, MaximumDeltaTime) * _timeScale;
        FrameTime += FrameDeltaTime;
        FixedAccumulator += FrameDeltaTime;
    }

    /// <summary>Takes one fixed step out of the accumulator, if it holds one.</summary>
    internal bool TryBeginFixedStep()
    {
        if (FixedDeltaTime <= 0f || FixedAccumulator + 1e-9 < FixedDeltaTime) return false;
        FixedAccumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
