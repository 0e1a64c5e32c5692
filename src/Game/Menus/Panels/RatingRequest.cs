using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>The request to rate the game, which can lead to the feedback form. A season end may ask outside the menu.</summary>
public sealed class RatingRequest : HubPanel
{
    public GameObject? Feedback;

    public RatingRequest() => Holds = PanelHolds.MenuOnBack | PanelHolds.ExitOnBack | PanelHolds.MenuOnResume;

    public void TellUsMore()
    {
        Close();
        Stack?.Push(Feedback);
    }
}
