using System.Globalization;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>The notice of a push message's gift (see <see cref="NotificationGift"/>). The back key presses COLLECT.</summary>
public sealed class GiftNotice : HubPanel
{
    public Text? Amount;

    public void Offer(int balls)
    {
        if (Amount is not null) Amount.Value = balls.ToString(CultureInfo.InvariantCulture);
        Open();
    }
}
