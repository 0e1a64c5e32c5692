using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Menus.Panels;

namespace ZigzagKick.Game.Menus;

// The special balls are their own panel's (SpecialBallsPanel, beside the hub on the canvas). What is left here is
// their button, which the ads' pacing locks, and the menu's side of their first-time tutorial.
public sealed partial class MainMenuHandler
{
    private SpecialBallsPanel? SpecialBalls => GetComponent<SpecialBallsPanel>();

    public GameObject? InGameSpecialBtn => SpecialBalls?.Widgets.Button;

    /// <summary>
    /// Takes an open menu down to the play screen, play running again, for the special balls' tutorial to come
    /// over; false when the menu was not open.
    /// </summary>
    internal bool CloseMenuForTutorial()
    {
        if (!Panels.IsOpen(MainMenuPanel)) return false;
        Time.TimeScale = 1f;
        Show(MenuBtn);
        foreach (var page in new[] { ShopPanel, SeasonsMenuPanel, MedalsPanel, BallsPanel, MainMenuPanel, SpecialBallsMainPanel })
            Panels.Close(page);
        Show(MainMenuDefault);
        Show(MedalMainPanel);
        SetCameraEffectsOff();
        return true;
    }
}
