using System.Globalization;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>A gift of balls from a push message. The back key takes it on its way down.</summary>
public sealed class GiftNotice : HubPanel
{
    public Text? Amount;

    public void Offer(int balls)
    {
        if (Amount is not null) Amount.Value = balls.ToString(CultureInfo.InvariantCulture);
        Open();
    }

    public override bool HearBack()
    {
        GameObject.GetComponentInParent<MainMenuHandler>()?.TakeNotificationReward();
        return true;
    }
}
