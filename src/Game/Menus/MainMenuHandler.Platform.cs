using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Platform;

namespace ZigzagKick.Game.Menus;

public sealed partial class MainMenuHandler
{
    protected override void Update()
    {
        if (!Host.Input.BackPressed || Host.Ads().AdOnScreen) return;
        if (InBonus) Ball?.BackOverBonus();
        else OnBackKey();
    }

    /// <summary>
    /// The key goes down the open panels first (notices close, a waiting gift is taken, an offer that wants its own
    /// answer keeps it); then, with no modal panel open, it opens the menu, or on the menu's home page asks to exit.
    /// </summary>
    private void OnBackKey()
    {
        var passedOn = Panels.PassBack();
        if (_progress.BestLevel == 0) Tutorial?.HideHints();
        if (!passedOn) return;

        if (!Panels.IsAnyOpen(PanelHolds.MenuOnBack))
        {
            if (MenusLocked) return;
            SetCameraEffectsOn();
            Time.TimeScale = 0f;
            Panels.Push(MainMenuPanel);
            Show(InGameSpecialBtn, false);
            Show(SpecialBalls?.Widgets.BallsPanel, false);
            Show(SpecialBalls?.Widgets.SpentNotice, false);
            Show(MenuBtn, false);
            return;
        }

        if (Menu is { OnHome: true } && !Panels.IsAnyOpen(PanelHolds.ExitOnBack))
        {
            Menu.OpenPage(ExitPanel);
            Tutorial?.ShowStartHint();
            if (ZeroBalls is { ShopOpenFromHere: true } choice) choice.BackFromShop();
        }
    }

    /// <summary>Leaving the app and coming back: a tampered store sends the player to the loader; coming back opens the menu.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!_progress.TagsMatch())
        {
            Host.Scenes.LoadScene(0);
            return;
        }
        if (AfterVideo)
        {
            AfterVideo = false;
            return;
        }
        if (paused || !Shown(MenuBtn)) return;

        // Not over a panel that waits for an answer; never at best level 20.
        var opensMenu = InBonus
            ? !Panels.IsAnyOpen(PanelHolds.MenuOnBonusResume)
            : _progress.BestLevel != 20 && !Panels.IsAnyOpen(PanelHolds.MenuOnResume);
        if (opensMenu) OpenMainMenuPanelBtn();
    }
}
