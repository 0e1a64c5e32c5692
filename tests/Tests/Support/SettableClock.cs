using ZigzagKick.Game.Platform;

namespace ZigzagKick.Tests.Support;

/// <summary>A clock that stands still until it is set or moved on: tests move it instead of waiting.</summary>
internal sealed class SettableClock(DateTimeOffset start) : IWallClock
{
    public DateTimeOffset Now { get; set; } = start;

    public void Advance(TimeSpan by) => Now += by;
}
