/*
 * Moves the hub between play, the paused main menu, and the pages and shop above it. Panels go on
 * and off the shared Panels stack, while plain buttons and the home page are only shown or hidden.
 * Opening the menu or the shop sets the time scale to 0, and CloseMainMenuPanel is what sets play
 * running again here. Ordinary pages go through OpenMenuPage and BackToMenuHome, but the shop
 * handles its own stacking because it can open straight from play.
 */
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

public sealed partial class MainMenuHandler
{
    /// <summary>Please connect to the internet!</summary>
    public const string NoInternetMessage = "!ﻦﯿﺷ ﻞﺻﻭ ﺖﻧﺮﺘﻨﯾﺍ ﻪﺑ ﺎﻔﻄﻟ";

    // With no ball to play, or the last one still in flight, the menus stay shut.
    private bool MenusLocked => Balls == 0 || (Balls == 1 && _progress.LostBall == 1);

    public void OpenMainMenuPanelBtn()
    {
        Challenges?.HideForMenu();
        if (!InBonus) Show(SpecialBalls?.Widgets.SpentNotice, false);
        // The two hides above happen even when the menu is refused. With 1 ball left and LostBall
        // at 1, the method ends here, so time keeps running and no panel is pushed.
        if (MenusLocked) return;
        Time.TimeScale = 0f;
        Panels.Push(MainMenuPanel);
        Show(InGameSpecialBtn);
        Show(MenuBtn, false);
        Show(BallShopBtn, false);
        if (_progress.BestLevel == 0) Tutorial?.HideHints();
    }

    public void CloseMainMenuPanel()
    {
        // Play resumes at the special balls' own speed when that panel exists, so a plain 1 here
        // would cancel a changed speed.
        Time.TimeScale = SpecialBalls?.PlayTimeScale ?? 1f;
        Show(MenuBtn);
        Panels.Close(ShopPanel);
        Show(BallShopBtn);
        Panels.Close(SeasonsMenuPanel);
        Show(MainMenuDefault);
        Panels.Close(MedalsPanel);
        Panels.Close(BallsPanel);
        Panels.Close(MainMenuPanel);
        Panels.Close(SpecialBallsMainPanel);
        Show(MedalMainPanel);
        SpecialBalls?.RefreshButton();
        TapSound();
        SetCameraEffectsOff();
        // This must follow the switch-off above: when the shop was reached from the zero-balls
        // choice, BackFromShop decides the camera effects, and a false result turns them on again.
        if (ZeroBalls is { ShopOpenFromHere: true } choice)
        {
            if (choice.BackFromShop()) SetCameraEffectsOff();
            else SetCameraEffectsOn();
        }
        Tutorial?.ShowStartHint();
    }

    public void Play()
    {
        // The menu closes before the tap, because ShootTapBtn tells the session whether the menu
        // is showing at that moment.
        CloseMainMenuPanel();
        ShootTapBtn();
        Challenges?.Bar?.Show(_progress.ChallengeIsActive);
        if (InGameSpecialBtn?.GetComponent<Engine.Media.Animator>() is { } animator) animator.Enabled = true;
    }

    public void ShootTapBtn() => Session?.Tap(MainMenuShown);

    public void OpenSeasonsMenuPanel()
    {
        // Same lock as the menu itself, so the game-finished handler, which opens the menu and
        // then this page, does not get the page over a refused menu.
        if (MenusLocked) return;
        OpenMenuPage(SeasonsMenuPanel);
    }

    public void OpenTournamentPanel()
    {
        if (!Host.Reachability().IsOnline)
        {
            ShowNoInternetPanel();
            TapSound();
            return;
        }
        // Without a stored token the player gets the coming-soon page instead of the tournament.
        OpenMenuPage(Prefs.Get(Keys.Token) != "" ? TournamentPanel : TournamentComingSoonPanel);
    }

    public void OpenTotalProfilePanel()
    {
        if (!Host.Reachability().IsOnline)
        {
            ShowNoInternetPanel();
            return;
        }
        OpenMenuPage(TotalProfilePanel);
    }

    public void ShowNoInternetPanel()
    {
        // A video still marked as loading would otherwise stay up beneath the notice.
        Panels.Close(VideoLoadingPanel);
        NoInternetPanel?.GetComponent<Notice>()?.Show(NoInternetMessage);
    }

    public void OpenProfileComingSoonPanel() => OpenMenuPage(ProfileComingSoonPanel);

    public void OpenNewsPanel() => OpenMenuPage(NewsPanel);

    public void OpenShopPanel() => OpenShop(closePages: true);

    public void OpenShopPanelForSpecials() => OpenShop(closePages: false);

    // From the menu's tile or the play screen's button the menu's other pages close first; the special balls' own
    // shop button leaves them as they are.
    private void OpenShop(bool closePages)
    {
        Time.TimeScale = 0f;
        Show(SpecialBalls?.Widgets.SpentNotice, false);
        if (closePages)
        {
            foreach (var page in new[] { SettingPanel, NewsPanel, TotalProfilePanel, TournamentPanel, ProfileComingSoonPanel, MedalsPanel,
                         BallsPanel, SeasonsMenuPanel })
                Panels.Close(page);
            Show(Tutorial?.StartHint, false);
        }
        // The home page puts the shop button back as it goes; the play screen's buttons are hidden after it.
        Show(MainMenuDefault, false);
        foreach (var widget in new[] { SpecialBalls?.Widgets.BallsPanel, InGameSpecialBtn, MenuBtn, BallShopBtn }) Show(widget, false);
        // Coming from play, the menu is pushed first so that the shop lies on top of it; when it
        // is already open, a second push is skipped.
        if (!Panels.IsOpen(MainMenuPanel))
        {
            SetCameraEffectsOn();
            Panels.Push(MainMenuPanel);
        }
        Panels.Push(ShopPanel);
        TapSound();
    }

    public void CloseShopPanel()
    {
        Panels.Close(BallsPanel);
        Show(MainMenuDefault);
        Panels.Close(SeasonsMenuPanel);
        Panels.Close(MedalsPanel);
        Panels.Close(SpecialBallsMainPanel);
        Show(MenuBtn, false);
        // Reopens the menu under the same ball lock, and the shop closes only afterwards.
        OpenMainMenuPanelBtn();
        Panels.Close(ShopPanel);
        TapSound();
        if (ZeroBalls is not { ShopOpenFromHere: true } choice) return;
        // Applies only to a shop opened from the zero-balls choice. With 9 balls the whole menu
        // closes, and CloseMainMenuPanel calls BackFromShop itself; with 10 the call is made
        // directly and the menu is left alone.
        if (Balls < 10) CloseMainMenuPanel();
        else choice.BackFromShop();
    }

    public void OpenMedalsPanel()
    {
        // Cleared before the refresh, so the badges are redrawn from the new value.
        Prefs.Set(Keys.MedalBtnNotif, 0);
        Badges?.Refresh();
        OpenMenuPage(MedalsPanel);
    }

    public void OpenBallsPanel()
    {
        Skins?.LoadMenuImage();
        OpenMenuPage(BallsPanel);
    }

    public void OpenSettingPanel() => OpenMenuPage(SettingPanel);

    public void CloseNoInternetPanel()
    {
        Panels.Close(NoInternetPanel);
        Panels.Close(VideoLoadingPanel);
    }

    public void SetMainMenuBtn()
    {
        Show(MenuBtn, !Panels.IsOpen(MainMenuPanel));
        // An empty stock brings up the start-again offer, whether or not the menu is open.
        if (Balls <= 0) Offers?.StartAgain?.Offer();
    }

    /// <summary>Opens a page of the menu from its home page; the way in of every page.</summary>
    public void OpenMenuPage(Engine.Objects.GameObject? page)
    {
        Menu?.OpenPage(page);
        TapSound();
    }

    public void ExitBtn() => OpenMenuPage(ExitPanel);

    /// <summary>The exit question's YES: the game ends, its progress on disk.</summary>
    public void ExitYesBtn()
    {
        TapSound();
        // Saved before the quit request, so progress does not depend on what runs during shutdown.
        Prefs.Save();
        Host.RequestQuit();
    }

    public void OpenRatePanel()
    {
        SetCameraEffectsOn();
        Panels.Push(RatePanel);
    }

    /// <summary>Leaves a page of the menu for its home page: the way back of every page.</summary>
    public void BackToMenuHome(Engine.Objects.GameObject page)
    {
        Menu?.BackHome(page);
        TapSound();
    }
}
