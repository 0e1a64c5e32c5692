using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>A notice (a video on its way, no connection): the back key closes it on its way down.</summary>
public sealed class Notice : HubPanel
{
    public Text? Message;

    public Notice() => BackKey = BackKeyRule.Closes;

    public void Show(string message)
    {
        if (Message is not null) Message.Value = message;
        Open();
    }
}
