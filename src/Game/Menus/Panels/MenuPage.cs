namespace ZigzagKick.Game.Menus.Panels;

/// <summary>A page of the in-level menu: the back key does what its BACK button does, and goes no further.</summary>
public sealed class MenuPage : HubPanel
{
    /// <summary>The page's way back, the one its BACK button takes.</summary>
    public Action? Back { get; set; }

    public override bool HearBack()
    {
        Back?.Invoke();
        return false;
    }
}
