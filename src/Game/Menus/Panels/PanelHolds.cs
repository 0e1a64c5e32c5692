namespace ZigzagKick.Game.Menus.Panels;

/// <summary>What an open panel keeps the hub from doing, each panel declaring its own.</summary>
[Flags]
public enum PanelHolds
{
    None = 0,

    /// <summary>The back key does not open the menu over it: the panel is modal, "a menu is open".</summary>
    MenuOnBack = 1,

    /// <summary>The back key on the menu's home page does not ask to leave the game while it is open.</summary>
    ExitOnBack = 2,

    /// <summary>Coming back to a level does not open the menu over it.</summary>
    MenuOnResume = 4,

    /// <summary>Coming back to the bonus wheel does not open the menu over it.</summary>
    MenuOnBonusResume = 8,
}
