namespace ZigzagKick.Game.Level;

/// <summary>The tags the ball's triggers and contacts tell level objects apart by; exact strings, as the scenes carry them.</summary>
public static class Tags
{
    // Trigger volumes.
    public const string Goal = "Goal";
    public const string ShootZone = "Finish";
    public const string Edge = "Edge";
    public const string DistanceMedal = "DistanceMedal";
    public const string Tutorial = "Tutorial";

    // Solid objects.
    public const string Defence = "Defence";
    public const string UpRights = "UpRights";
    public const string Brick = "Brick";
    public const string Keeper = "Goaler";
    public const string Wall = "Wall";
    public const string Star = "Star";

    /// <summary>The ball.</summary>
    public const string Player = "Player";
}
