namespace ZigzagKick.Game.Level;

/// <summary>Which medal an attempt's goal wins: the first condition that held, in the order edge, distance, posts, goalkeeper.</summary>
public static class MedalOrder
{
    public static MedalTrack? First(bool edge, bool distance, bool posts, bool goalkeeper) =>
        edge ? MedalTrack.Edge : distance ? MedalTrack.Distance : posts ? MedalTrack.Posts : goalkeeper ? MedalTrack.Goalkeeper : null;
}
