using ZigzagKick.Game.Platform;

namespace ZigzagKick.Tests.Support;

/// <summary>A remote configuration that serves fixed values, as if they had been fetched.</summary>
internal sealed class FixedRemoteConfig(IReadOnlyDictionary<string, string> values) : IRemoteConfig
{
    public string? Value(string key) => values.TryGetValue(key, out var value) ? value : null;
}

/// <summary>Analytics that keep every event and design path, in order.</summary>
internal sealed class RecordingAnalytics : IAnalytics
{
    public List<string> Events { get; } = [];

    public List<string> Designs { get; } = [];

    public void Event(string name, params (string Name, object Value)[] parameters) => Events.Add(name);

    public void Progression(string status, string season, string level) { }

    public void Design(string path) => Designs.Add(path);
}

/// <summary>Opens only the addresses it is told can be opened, and keeps every attempt.</summary>
internal sealed class RecordingWebPages(params string[] openable) : IWebPages
{
    public List<string> Attempts { get; } = [];

    public bool Open(string address)
    {
        Attempts.Add(address);
        return openable.Contains(address);
    }
}
