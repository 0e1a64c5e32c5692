using ZigzagKick.Engine.Timing;

namespace ZigzagKick.Engine.Scheduling;

/// <summary>Something a coroutine can wait on. Reusable: each yield restarts the wait.</summary>
public abstract class YieldInstruction
{
    internal virtual void Begin(GameTime time) { }

    internal abstract bool KeepWaiting(GameTime time);
}

/// <summary>Waits for scaled seconds: stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private double _resumeAt;

    public float Seconds { get; } = seconds;

    internal override void Begin(GameTime time) => _resumeAt = time.FrameTime + Seconds;

    internal override bool KeepWaiting(GameTime time) => time.FrameTime + 1e-5 < _resumeAt;
}

/// <summary>Waits for real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private double _resumeAt;

    public float Seconds { get; } = seconds;

    internal override void Begin(GameTime time) => _resumeAt = time.RealtimeSinceStartup + Seconds;

    internal override bool KeepWaiting(GameTime time) => time.RealtimeSinceStartup + 1e-5 < _resumeAt;
}

public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(GameTime time) => !condition();
}

public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(GameTime time) => condition();
}

/// <summary>Base for waits defined elsewhere, such as a web request in flight.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool KeepWaitingNow { get; }

    internal override bool KeepWaiting(GameTime time) => KeepWaitingNow;
}
