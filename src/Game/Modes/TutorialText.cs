namespace ZigzagKick.Game.Modes;

/// <summary>The tutorial's teaching texts.</summary>
public enum TutorialText
{
    TapToKick,
    ShootZone,
    ChangePath,
    AvoidObstacles,
    CorrectShoot,
    ShotBlocked,
}
