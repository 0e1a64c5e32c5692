/*
 * Moves the player between the play screen, the menu and its pages by showing and hiding widgets.
 * Opening the menu or the shop sets the time scale to 0, and CloseMainMenuPanel sets play running
 * again. Pages take the place of MainMenuDefault, the home page, which must be shown again on the
 * way back. NoBallShop, set when the shop is reached from the zero-balls panel, makes the closing
 * methods check the stock: ten balls or more let play go on.
 */
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

public sealed partial class MainMenuHandler
{
    /// <summary>Please connect to the internet!</summary>
    public const string NoInternetMessage = "!ﻦﯿﺷ ﻞﺻﻭ ﺖﻧﺮﺘﻨﯾﺍ ﻪﺑ ﺎﻔﻄﻟ";

    // With no ball to play, or the last one still in flight, the menus stay shut.
    private bool MenusLocked => Balls == 0 || (Balls == 1 && _progress.LostBall == 1);

    /// <summary>
    /// The challenge widgets are hidden before the lock is checked, so they go even when the menu
    /// then stays shut. The clock is stopped after the check, so a locked call leaves the time
    /// scale as it was.
    /// </summary>
    public void OpenMainMenuPanelBtn()
    {
        Show(AllChallengesDone, false);
        Show(CurrentChallenge, false);
        Show(ChallengeProgress, false);
        if (!InBonus) Show(DeactivePanel, false);
        if (MenusLocked) return;
        Time.TimeScale = 0f;
        Show(MainMenuPanel);
        Show(InGameSpecialBtn);
        Show(MenuBtn, false);
        Show(BallShopBtn, false);
        if (_progress.BestLevel == 0)
        {
            Show(AltTutorialPanel, false);
            Show(AltTutorialStartPanel, false);
        }
    }

    public void CloseMainMenuPanel()
    {
        // Play resumes at half speed while SpecialBall01 is active or SlowMotion is set, so
        // closing the menu does not end the effect.
        Time.TimeScale = _progress.SpecialBall01 == SpecialBallState.Active || SlowMotion ? 0.5f : 1f;
        Show(MenuBtn);
        Show(ShopPanel, false);
        Show(BallShopBtn);
        Show(SeasonsMenuPanel, false);
        // The home page is made ready inside the closing menu, so the next opening starts there
        // and not on the last page visited.
        Show(MainMenuDefault);
        Show(MedalsPanel, false);
        Show(BallsPanel, false);
        Show(MainMenuPanel, false);
        Show(SpecialBallsMainPanel, false);
        Show(MedalMainPanel);
        TapSound();
        SetCameraEffectsOff();
        // With 10 balls the zero-balls panel goes and shooting is possible again. With 9 the offer
        // returns and NoBallShop stays set, so the next close checks the stock again.
        if (NoBallShop)
        {
            if (Balls > 9)
            {
                Show(ZeroBallsPanel, false);
                Show(ShootTouch);
                NoBallShop = false;
                SetCameraEffectsOff();
            }
            else
            {
                OpenZeroBallsPanel();
                SetCameraEffectsOn();
            }
        }
        TutorialPanelsOpen();
    }

    /// <summary>
    /// The menu is closed first because that restores the time scale before the tap reaches the
    /// ball. The challenge bar, hidden when the menu opened, returns only while a challenge runs.
    /// </summary>
    public void Play()
    {
        CloseMainMenuPanel();
        ShootTapBtn();
        Show(ChallengeProgress, _progress.ChallengeIsActive);
        if (InGameSpecialBtn?.GetComponent<Engine.Media.Animator>() is { } animator) animator.Enabled = true;
    }

    public void ShootTapBtn() => Ball?.ShootTap();

    public void OpenSeasonsMenuPanel()
    {
        if (MenusLocked) return;
        Show(MainMenuDefault, false);
        Show(SeasonsMenuPanel);
        TapSound();
    }

    public void OpenTournamentPanel()
    {
        if (!Reachability.Of(Host).IsOnline)
        {
            ShowNoInternet();
        }
        else
        {
            Show(MainMenuDefault, false);
            Show(Prefs.Get(Keys.Token) != "" ? TournamentPanel : TournamentComingSoonPanel);
        }
        TapSound();
    }

    public void OpenTotalProfilePanel()
    {
        // Offline it returns before the home page is hidden, so the menu is still there once the
        // notice is closed.
        if (!Reachability.Of(Host).IsOnline)
        {
            ShowNoInternet();
            return;
        }
        TapSound();
        Show(MainMenuDefault, false);
        Show(TotalProfilePanel);
    }

    private void ShowNoInternet()
    {
        Show(VideoLoadingPanel, false);
        Show(NoInternetPanel);
        SetText(NoInternetText, NoInternetMessage);
    }

    public void OpenProfileComingsoonPanel()
    {
        Show(MainMenuDefault, false);
        Show(ProfileComingSoonPanel);
        TapSound();
    }

    public void OpenNewsPanel() => Show(newspanel);

    public void CloseNewsPanel() => Show(newspanel, false);

    /// <summary>
    /// MenusLocked is not checked here: OpenShopPanelFromNoBalls needs the shop to open with no
    /// balls left.
    /// </summary>
    public void OpenShopPanel()
    {
        Time.TimeScale = 0f;
        Show(DeactivePanel, false);
        foreach (var page in new[] { SettingPanel, InGameSpecialBtnsPanel, MainMenuDefault, newspanel, TotalProfilePanel, TournamentPanel,
                     ProfileComingSoonPanel, MedalsPanel, BallsPanel, SeasonsMenuPanel, InGameSpecialBtn, MenuBtn, BallShopBtn, AltTutorialStartPanel })
        {
            Show(page, false);
        }
        OpenShop();
    }

    public void OpenShopPanelForSpecials()
    {
        Time.TimeScale = 0f;
        Show(DeactivePanel, false);
        foreach (var page in new[] { InGameSpecialBtnsPanel, MainMenuDefault, InGameSpecialBtn, MenuBtn, BallShopBtn }) Show(page, false);
        OpenShop();
    }

    private void OpenShop()
    {
        // The shop needs MainMenuPanel shown too. Coming straight from play, the panel and the
        // camera effects are switched on here; an already open menu is left as it is.
        if (!Shown(MainMenuPanel))
        {
            SetCameraEffectsOn();
            Show(MainMenuPanel);
        }
        Show(ShopPanel);
        TapSound();
    }

    public void CloseShopPanel()
    {
        Show(BallsPanel, false);
        Show(MainMenuDefault);
        Show(SeasonsMenuPanel, false);
        Show(MedalsPanel, false);
        Show(SpecialBallsMainPanel, false);
        Show(MenuBtn, false);
        // This puts the menu back behind the closing shop, unless MenusLocked stops it, as with 0
        // balls.
        OpenMainMenuPanelBtn();
        Show(ShopPanel, false);
        TapSound();
        if (!NoBallShop) return;
        // With 4 balls, for example, CloseMainMenuPanel takes the menu down again and brings back
        // the zero-balls offer. With 10 or more the menu stays open and the flag is cleared.
        if (Balls < 10)
        {
            CloseMainMenuPanel();
            return;
        }
        Show(ZeroBallsPanel, false);
        Show(ShootTouch);
        NoBallShop = false;
    }

    public void OpenMedalsPanel()
    {
        // Written before Notifs, so that a refresh reading the flag already finds it cleared.
        Prefs.Set(Keys.MedalBtnNotif, 0);
        Notifs();
        Show(MainMenuDefault, false);
        Show(MedalsPanel);
        TapSound();
    }

    public void OpenBallsPanel()
    {
        Show(MainMenuDefault, false);
        Show(BallsPanel);
        TapSound();
    }

    public void OpenSettingPanel()
    {
        TapSound();
        Show(MainMenuDefault, false);
        Show(SettingPanel);
    }

    public void CloseNoInternetPanel()
    {
        Show(NoInternetPanel, false);
        Show(VideoLoadingPanel, false);
    }

    public void ChangeBall(int B)
    {
        // The choice is stored before the ball is told, because ChangeBall on the ball is handed
        // no number.
        _progress.Ball = B;
        TapSound();
        Ball?.ChangeBall();
        CloseMainMenuPanel();
    }

    public void OpenUnlockBallAD(string Des)
    {
        SetText(ChallengText, Des);
        Show(UnlockBallADPanel);
    }

    public void SetMainMenuBtn()
    {
        Show(MenuBtn, !Shown(MainMenuPanel));
        if (Balls <= 0) OpenStartAgainPanel();
    }

    /// <summary>Opens a page of the menu from its home page, for pages without an opener of their own.</summary>
    public void OpenMenuPage(Engine.Objects.GameObject? page)
    {
        Show(MainMenuDefault, false);
        Show(page);
        TapSound();
    }

    public void ExitBtn()
    {
        TapSound();
        Show(MainMenuDefault, false);
        Show(ExitPanel);
    }

    public void OpenRatePanel()
    {
        SetCameraEffectsOn();
        Show(RatePanel);
    }

    /// <summary>Leaves a page of the menu for its home page: the way back of every page.</summary>
    public void BackToMenuHome(Engine.Objects.GameObject page)
    {
        Show(page, false);
        Show(MainMenuDefault);
        TapSound();
    }
}
