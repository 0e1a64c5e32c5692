using System.Globalization;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The continue offer after a miss that left no balls: a number of balls to keep playing with. It holds nothing
/// back, so the back key and coming back to the game open the menu over it.
/// </summary>
public sealed class ContinueOffer : HubPanel
{
    public Text? BallNumber;

    public void Offer(int balls)
    {
        if (BallNumber is not null) BallNumber.Value = balls.ToString(CultureInfo.InvariantCulture);
        Open();
    }
}
