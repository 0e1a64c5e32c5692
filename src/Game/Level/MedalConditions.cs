namespace ZigzagKick.Game.Level;

/// <summary>Which medal conditions held in the attempt under way; the goal wins the first in medal order.</summary>
public record struct MedalConditions(bool InDistanceZone, bool Distance, bool Edge, bool Posts, bool Keeper)
{
    public readonly MedalTrack? Won => MedalOrder.First(Edge, Distance, Posts, Keeper);
}
