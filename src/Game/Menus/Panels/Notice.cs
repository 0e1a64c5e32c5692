using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>A notice (a video on its way, no connection): the back key presses its close or OK button.</summary>
public sealed class Notice : HubPanel
{
    public Text? Message;

    public void Show(string message)
    {
        if (Message is not null) Message.Value = message;
        Open();
    }
}
