using ZigzagKick.Game.Platform;

namespace ZigzagKick.Tests.Support;

/// <summary>A remote configuration that serves fixed values, as if they had been fetched.</summary>
internal sealed class FixedRemoteConfig(IReadOnlyDictionary<string, string> values) : IRemoteConfig
{
    public string? Value(string key) => values.TryGetValue(key, out var value) ? value : null;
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
