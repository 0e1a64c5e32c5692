/*
 * Keeps the started coroutines in a list and resumes each one whose wait is over. Start runs a
 * routine at once through Advance, and RunFrame calls Advance again on later frames. Advance works
 * on a stack of enumerators, so a routine can yield another and continue when it ends. Stopping
 * only marks a coroutine; RunFrame removes the marked ones after its loop.
 */
using System.Collections;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Timing;

namespace ZigzagKick.Engine.Scheduling;

/// <summary>
/// Runs coroutines once per frame after Update. A coroutine runs up to its first yield
/// when started, and stops when its object is deactivated or destroyed.
/// </summary>
internal sealed class CoroutineRunner
{
    private readonly GameHost _host;
    private readonly GameTime _time;
    private readonly List<Coroutine> _running = [];
    private bool _anyStopped;

    public CoroutineRunner(GameHost host, GameTime time)
    {
        _host = host;
        _time = time;
    }

    /// <summary>
    /// For an inactive or destroyed owner the returned coroutine is already stopped, so another
    /// coroutine that yields it does not wait forever.
    /// </summary>
    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            _host.Log.Warning($"Coroutine not started: '{owner.GameObject.Name}' is inactive or destroyed.");
            coroutine.IsRunning = false;
            return coroutine;
        }
        // Added before it first runs, so a StopAll made from inside the routine finds it.
        _running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    /// <summary>
    /// Leaves the list alone because a routine may call this while RunFrame or StopAll is going
    /// through it.
    /// </summary>
    public void Stop(Coroutine coroutine)
    {
        if (!coroutine.IsRunning) return;
        coroutine.IsRunning = false;
        _anyStopped = true;
    }

    public void StopAll(Component owner)
    {
        foreach (var c in _running)
            if (ReferenceEquals(c.Owner, owner)) Stop(c);
    }

    public void RunFrame()
    {
        // Coroutines started during the loop are appended beyond this count; Start has already run
        // them to their first yield.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _running[i];
            // One advance per frame: a coroutine started earlier in frame 10 is next resumed in
            // frame 11.
            if (!c.IsRunning || c.LastAdvancedFrame == _time.FrameCount) continue;
            if (c.Owner.IsDestroyed || !c.Owner.GameObject.ActiveInHierarchy)
            {
                Stop(c);
                continue;
            }
            if (StillWaiting(c)) continue;
            Advance(c);
        }
        if (_anyStopped)
        {
            _anyStopped = false;
            _running.RemoveAll(static c => !c.IsRunning);
        }
    }

    /// <summary>
    /// Another coroutine holds this one up only while it runs, so being stopped or failing releases
    /// the waiter as finishing does.
    /// </summary>
    private bool StillWaiting(Coroutine c) => c.Waiting switch
    {
        YieldInstruction wait => wait.KeepWaiting(_time),
        Coroutine other => other.IsRunning,
        _ => false,
    };

    private void Advance(Coroutine c)
    {
        c.LastAdvancedFrame = _time.FrameCount;
        c.Waiting = null;
        try
        {
            while (c.IsRunning)
            {
                var top = c.Stack.Peek();
                if (!top.MoveNext())
                {
                    c.Stack.Pop();
                    // With the outermost routine done the coroutine ends; otherwise the loop
                    // resumes the one that yielded the finished routine, still in this frame.
                    if (c.Stack.Count == 0) Stop(c);
                    continue;
                }
                switch (top.Current)
                {
                    case IEnumerator nested:
                        // The nested routine starts at once, without costing a frame.
                        c.Stack.Push(nested);
                        continue;
                    case YieldInstruction wait:
                        wait.Begin(_time);
                        c.Waiting = wait;
                        return;
                    case Coroutine other:
                        c.Waiting = other;
                        return;
                    default:
                        // Null or any other value leaves Waiting null, which means resume on the
                        // next frame.
                        return;
                }
            }
        }
        catch (Exception e)
        {
            // A routine that throws is stopped and reported against its owner, and the other
            // coroutines carry on.
            Stop(c);
            _host.ReportException(c.Owner, "coroutine", e);
        }
    }
}
