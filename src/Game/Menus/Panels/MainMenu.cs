using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The in-level menu: its home page and the pages reached from it. The pages are panels of their own, so an open
/// page sits on the stack above the menu.
/// </summary>
public sealed class MainMenu : HubPanel
{
    public MainMenu() => Holds = PanelHolds.MenuOnBack;

    /// <summary>The home page, found as the child that carries it.</summary>
    public GameObject? Home => GameObject.GetComponentInChildren<MenuHomePage>(includeInactive: true)?.GameObject;

    /// <summary>Whether the menu is open on its home page.</summary>
    public bool OnHome => Home is { ActiveInHierarchy: true };

    /// <summary>Leaves the home page for <paramref name="page"/>.</summary>
    public void OpenPage(GameObject? page)
    {
        Home?.SetActive(false);
        Stack?.Push(page);
    }

    /// <summary>Closes <paramref name="page"/> and shows the home page again.</summary>
    public void BackHome(GameObject? page)
    {
        Stack?.Close(page);
        Home?.SetActive(true);
    }
}
