using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The open panels of the hub's canvas in the order they opened, the latest on top. Panels join when they are shown
/// and leave when hidden (see <see cref="HubPanel"/>); the back key and coming back to the game ask the stack what is
/// open instead of testing panels one by one. Banners and hints are not panels and never on it.
/// </summary>
public sealed class PanelStack : Component
{
    private readonly List<HubPanel> _open = [];

    public HubPanel? Top => _open.Count > 0 ? _open[^1] : null;

    /// <summary>Bottom first.</summary>
    public IReadOnlyList<HubPanel> OpenPanels => _open;

    /// <summary>Shows the panel over every open one; a panel already open moves to the top.</summary>
    public void Push(GameObject? panel)
    {
        if (panel?.GetComponent<HubPanel>() is { } hubPanel) hubPanel.Open();
        else panel?.SetActive(true);
    }

    /// <summary>Closes the panel on top.</summary>
    public void Pop() => Top?.Close();

    public void Close(GameObject? panel) => panel?.SetActive(false);

    public bool IsOpen(GameObject? panel) => panel is { ActiveInHierarchy: true };

    /// <summary>Whether an open panel holds any of <paramref name="holds"/>; by default, whether a modal panel is open.</summary>
    public bool IsAnyOpen(PanelHolds holds = PanelHolds.MenuOnBack)
    {
        // A loop, not a predicate: asked every frame, and a capturing lambda would allocate each time.
        foreach (var panel in _open)
            if ((panel.Holds & holds) != 0) return true;
        return false;
    }

    /// <summary>
    /// Takes the back key down the open panels from the top, each doing what its rule says; false when one of them
    /// stops it, so that neither the panels beneath nor the hub hear it.
    /// </summary>
    public bool PassBack()
    {
        var open = _open.ToArray();
        for (var i = open.Length - 1; i >= 0; i--)
        {
            // A panel closed on the way down (a page of a closed menu) hears nothing.
            if (open[i].IsOpen && !open[i].HearBack()) return false;
        }
        return true;
    }

    internal void Opened(HubPanel panel)
    {
        _open.Remove(panel);
        _open.Add(panel);
    }

    internal void Closed(HubPanel panel) => _open.Remove(panel);
}
