namespace ZigzagKick.Engine.Diagnostics;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The host's log. Keeps the most recent entries so tests can read what happened,
/// and forwards every entry to an optional sink (console, file).
/// </summary>
public sealed class GameLog
{
    private readonly Queue<LogEntry> _recent = new();
    private readonly object _gate = new();

    public GameLog(int capacity = 4096) => Capacity = capacity;

    public int Capacity { get; }

    /// <summary>Receives every entry as it is written; may be called from worker threads.</summary>
    public event Action<LogEntry>? Written;

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        lock (_gate)
        {
            if (_recent.Count == Capacity) _recent.Dequeue();
            _recent.Enqueue(entry);
        }
        Written?.Invoke(entry);
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate) return _recent.ToArray();
        }
    }

    public bool Contains(LogLevel level, string fragment)
    {
        lock (_gate)
        {
            foreach (var e in _recent)
                if (e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
