namespace ZigzagKick.Game.Play;

/// <summary>Which axes of the camera follow the player.</summary>
public enum EnumAxis
{
    XAxisPosition = 0,
    YAxisPosition = 1,
    ZAxisPosition = 2,
    XYPosition = 3,
    XZPosition = 4,
    XYZPosition = 5,
}
