using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Play;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The zero-balls panel: back to the start of the season, or more balls from the shop, with the season's progress
/// drawn on it. The player has to choose, so the menu stays shut and the exit prompt does not come.
/// </summary>
public sealed class ZeroBallsChoice : HubPanel
{
    public GameObject? ProgressBar;

    public ZeroBallsChoice() => Holds = PanelHolds.MenuOnBack | PanelHolds.ExitOnBack | PanelHolds.MenuOnResume;

    /// <param name="levelIndex">The level being played, which the bar marks.</param>
    public void Offer(int levelIndex)
    {
        // Set before the panel shows: the bar draws itself when it comes on screen.
        if (ProgressBar?.GetComponent<ProgressBarHandler>() is { } bar) bar.CurrentMapNumber = levelIndex;
        Open();
    }
}
