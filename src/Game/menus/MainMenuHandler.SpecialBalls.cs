using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Menus.Panels;

namespace ZigzagKick.Game.Menus;

// The special balls are their own panel's (SpecialBallsPanel, beside the hub on the canvas). What is left here is
// what the hub's other parts still ask of them, passed on, and the menu's side of their first-time tutorial.
public sealed partial class MainMenuHandler
{
    private SpecialBallsPanel? _specialBalls;

    private SpecialBallsPanel? SpecialBalls => _specialBalls ??= GetComponent<SpecialBallsPanel>();

    // The special balls' widgets that the menu, the out-of-balls panels and pause show and hide.
    public GameObject? InGameSpecialBtn => SpecialBalls?.Widgets.Button;

    public GameObject? InGameSpecialBtnsPanel => SpecialBalls?.Widgets.BallsPanel;

    public GameObject? SpentBallNotice => SpecialBalls?.Widgets.SpentNotice;

    public void SetInGameSpecialBtn() => SpecialBalls?.RefreshButton();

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
