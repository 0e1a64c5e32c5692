/*
 * Holds delayed and repeating calls in a list, each with the scaled time at which it is due.
 * Schedule adds an entry and RunDue makes the calls whose time has come, in the order they were
 * added. Cancelling, like finishing, only marks an entry done, and RunDue drops the marked ones
 * after its loop. The methods it calls may therefore schedule and cancel freely.
 */
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Timing;

namespace ZigzagKick.Engine.Scheduling;

/// <summary>
/// Calls scheduled by method, measured in scaled time. A call scheduled while the
/// scheduler runs waits for the next frame. Calls of destroyed components are dropped.
/// </summary>
internal sealed class InvokeScheduler
{
    /// <summary>
    /// Absorbs rounding in summed times: a call due at 0.3 runs in a frame at 0.299995 instead of a
    /// frame late.
    /// </summary>
    private const double Tolerance = 1e-5;

    private sealed class Entry(Component owner, Action method, double due, float rate)
    {
        public Component Owner { get; } = owner;
        public Action Method { get; } = method;
        public double Due { get; set; } = due;
        public float Rate { get; } = rate;
        public bool Done { get; set; }

        /// <summary>
        /// Compares method and target because naming a method twice can give two delegate objects;
        /// the same method on another target does not match.
        /// </summary>
        public bool Matches(Component owner, Action method) =>
            ReferenceEquals(Owner, owner) && Method.Method == method.Method && ReferenceEquals(Method.Target, method.Target);
    }

    private readonly GameHost _host;
    private readonly GameTime _time;
    private readonly List<Entry> _entries = [];
    private bool _anyDone;

    public InvokeScheduler(GameHost host, GameTime time)
    {
        _host = host;
        _time = time;
    }

    /// <summary>
    /// A negative delay counts as zero, and a rate of zero or less means a single call. For a
    /// destroyed owner nothing is added.
    /// </summary>
    public void Schedule(Component owner, Action method, float delay, float rate)
    {
        if (owner.IsDestroyed) return;
        _entries.Add(new Entry(owner, method, _time.FrameTime + Math.Max(delay, 0f), rate));
    }

    public void Cancel(Component owner, Action method)
    {
        foreach (var e in _entries)
            if (!e.Done && e.Matches(owner, method)) MarkDone(e);
    }

    public void CancelAll(Component owner)
    {
        foreach (var e in _entries)
            if (!e.Done && ReferenceEquals(e.Owner, owner)) MarkDone(e);
    }

    public bool IsScheduled(Component owner, Action method)
    {
        foreach (var e in _entries)
            if (!e.Done && e.Matches(owner, method)) return true;
        return false;
    }

    public bool IsAnyScheduled(Component owner)
    {
        foreach (var e in _entries)
            if (!e.Done && ReferenceEquals(e.Owner, owner)) return true;
        return false;
    }

    public void RunDue()
    {
        var now = _time.FrameTime + Tolerance;
        // Fixed before the loop, so entries added by the called methods are left for the next run.
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Done) continue;
            if (e.Owner.IsDestroyed)
            {
                MarkDone(e);
                continue;
            }
            if (e.Due > now) continue;
            // Updated before the call, so the method can cancel its own repeat, and a single call
            // no longer counts as scheduled while it runs. The next time builds on the last due
            // time, not on now, which prevents drift. After a long frame it catches up one call
            // per frame: due 1.0, rate 0.1, now 1.35 gives 1.1, which is due again next frame.
            if (e.Rate > 0f) e.Due += e.Rate;
            else MarkDone(e);
            try { e.Method(); }
            catch (Exception ex) { _host.ReportException(e.Owner, e.Method.Method.Name, ex); }
        }
        if (_anyDone)
        {
            _anyDone = false;
            _entries.RemoveAll(static e => e.Done);
        }
    }

    /// <summary>
    /// Removing the entry here would shift the list under the loops that call this.
    /// </summary>
    private void MarkDone(Entry e)
    {
        e.Done = true;
        _anyDone = true;
    }
}
