namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// What the back key does to an open panel with no back or close button when it reaches it, going down the stack from
/// the top; a panel with one has the key press it (<see cref="HubPanel.BackControl"/>).
/// </summary>
public enum BackKeyRule
{
    /// <summary>The key passes it by on its way down.</summary>
    PassesBy,

    /// <summary>The key stops here: nothing beneath the panel, nor the hub, hears it.</summary>
    StopsHere,
}
