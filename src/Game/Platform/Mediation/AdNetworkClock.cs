using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Platform.Mediation;

/// <summary>Moves the game's own ads network on by each frame's real time, on an object that outlives every scene.</summary>
public sealed class AdNetworkClock : Component
{
    public const string ObjectName = "adnetwork";

    public LocalAdNetwork? Network;

    protected override void Update() => Network?.Tick(Time.UnscaledDeltaTime);
}
