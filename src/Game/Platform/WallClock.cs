namespace ZigzagKick.Game.Platform;

/// <summary>The date and time of day, for whatever the game dates or times across runs.</summary>
public interface IWallClock
{
    DateTimeOffset Now { get; }
}

/// <summary>The system's clock.</summary>
public sealed class SystemClock : IWallClock
{
    public DateTimeOffset Now => DateTimeOffset.UtcNow;
}
