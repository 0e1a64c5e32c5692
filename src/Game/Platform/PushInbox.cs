using System.Diagnostics.CodeAnalysis;

namespace ZigzagKick.Game.Platform;

/// <summary>Push messages that reached the device, polled by the game.</summary>
public interface IPushInbox
{
    /// <summary>The oldest message not yet taken; false when the inbox is empty.</summary>
    bool TryTake([MaybeNullWhen(false)] out PushMessage message);
}

/// <summary>One push message: its data, and whether the player opened the game by tapping it.</summary>
public sealed record PushMessage(IReadOnlyDictionary<string, string> Data, bool OpenedByPlayer);

/// <summary>No push service: the inbox stays empty.</summary>
public sealed class OfflinePushInbox : IPushInbox
{
    public bool TryTake([MaybeNullWhen(false)] out PushMessage message)
    {
        message = null;
        return false;
    }
}
