using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Menus;

/// <summary>
/// The ball counter's widgets, as the builders fill them for the hub: the menu's number, and the play screen's three
/// looks (normal, low, very low), each an image with its number and, for the low ones, a glow.
/// </summary>
public sealed class BallCounterWidgets
{
    public Text? MainMenuBallNumber;
    public GameObject? NormalBallImage;
    public Text? NormalBallNumber;
    public GameObject? LowBallImage;
    public Text? LowBallText;
    public GameObject? Low;
    public GameObject? VeryLowBallImage;
    public Text? VeryLowBallText;
    public GameObject? VeryLow;
}
