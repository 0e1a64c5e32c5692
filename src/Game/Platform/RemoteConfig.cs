namespace ZigzagKick.Game.Platform;

/// <summary>Values the game's remote configuration serves by key, once they are fetched.</summary>
public interface IRemoteConfig
{
    /// <summary>The fetched value under <paramref name="key"/>; null while nothing is fetched (not ready) or the key is absent.</summary>
    string? Value(string key);
}

/// <summary>Nothing is ever fetched: the configuration is never ready.</summary>
public sealed class OfflineRemoteConfig : IRemoteConfig
{
    public string? Value(string key) => null;
}
