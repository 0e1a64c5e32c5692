namespace ZigzagKick.Game.Level;

/// <summary>What the ball ran into, as its body reports it to the level.</summary>
public enum BallContact
{
    EdgeEntered,
    DistanceZoneEntered,
    DistanceZoneLeft,
    ShootZoneEntered,
    GoalEntered,
    TutorialMarkEntered,
    DefenderHit,
    PostHit,
    KeeperHit,
    FellOff,
}
