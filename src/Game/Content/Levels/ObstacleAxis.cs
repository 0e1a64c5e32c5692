namespace ZigzagKick.Game.Content.Levels;

/// <summary>The one axis an obstacle turns, slides or grows on.</summary>
public enum ObstacleAxis
{
    X = 0,
    Y = 1,
    Z = 2,
}
