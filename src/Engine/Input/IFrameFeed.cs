namespace ZigzagKick.Engine.Input;

/// <summary>Frames that come from elsewhere than the player, a replay: each one's length, its input already queued.</summary>
public interface IFrameFeed
{
    /// <summary>Queues the next frame's input and gives its length; false when there are no more frames.</summary>
    bool TryNext(out float delta);
}
