namespace ZigzagKick.Game.Platform;

/// <summary>Whether the device can reach the internet.</summary>
public interface IReachability
{
    bool IsOnline { get; }
}

/// <summary>A fixed answer: offline for headless runs, either way for tests, which may flip it while the host runs.</summary>
public sealed class FixedReachability(bool online) : IReachability
{
    public bool IsOnline { get; set; } = online;
}
