namespace ZigzagKick.Game.Modes;

/// <summary>The tutorial's five teaching texts.</summary>
public enum TutorialText
{
    TapToKick,
    ShootZone,
    ChangePath,
    AvoidObstacles,
    CorrectShoot,
}
