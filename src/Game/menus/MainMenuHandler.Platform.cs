/*
 * Handles what comes from the device: the back key, polled each frame, and the app being paused or
 * resumed. Both open the menu only when none of the panels they list is up, so a new panel that
 * must not be covered belongs in those lists too. The bonus scene ignores the back key but has its
 * own list on resume.
 */
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

public sealed partial class MainMenuHandler
{
    protected override void Update()
    {
        var tournamentOpen = Prefs.Get(Keys.TournomentIsopen) == "true";
        Show(TournomentActive, tournamentOpen);
        Show(TournomentDeactive, !tournamentOpen);

        if (!Host.Input.BackPressed || InBonus) return;
        OnBackKey();
    }

    private void OnBackKey()
    {
        // The reward and the notices below do not end the method, so one press can close them and
        // still open the menu.
        if (Shown(notifballrewardPanel)) TakeNotificationReward();
        if (_progress.BestLevel == 0)
        {
            Show(AltTutorialPanel, false);
            Show(AltTutorialStartPanel, false);
        }
        if (AnyShown(VideoLoadingPanel, NoInternetPanel))
        {
            Show(VideoLoadingPanel, false);
            Show(NoInternetPanel, false);
        }
        // These two offers stay up: the back key does nothing further while either is shown.
        if (AnyShown(MoreBallsAd, ZeroBallsADSystemPanel)) return;

        if (!AnyShown(MainMenuPanel, TutorialBack, ZeroBallsPanel, StartAgainPanel, UnlockBallADPanel, ClaimUnlockedBallPanel, RatePanel,
                InterstitialBreakPanel, MoreAbilityAD, AbilityHelpAD, MoreBallsAd, SkipADx2, SkipADx3, Feedback, CurrentChallenge, AllChallengesDone))
        {
            if (MenusLocked) return;
            SetCameraEffectsOn();
            Time.TimeScale = 0f;
            Show(MainMenuPanel);
            Show(InGameSpecialBtn, false);
            Show(InGameSpecialBtnsPanel, false);
            Show(DeactivePanel, false);
            Show(MenuBtn, false);
            return;
        }

        // Only the menu's home page leads to the exit question; on a page such as the shop, which
        // hides MainMenuDefault, the press does nothing here.
        if (Shown(MainMenuPanel) && Shown(MainMenuDefault) && !AnyShown(TutorialBack, ZeroBallsPanel, RatePanel))
        {
            Show(ExitPanel);
            TutorialPanelsOpen();
            if (!NoBallShop) return;
            if (Balls > 9)
            {
                Show(ZeroBallsPanel, false);
                Show(ShootTouch);
                NoBallShop = false;
            }
            else
            {
                OpenZeroBallsPanel();
            }
        }
    }

    /// <summary>Leaving the app and coming back: a tampered store sends the player to the loader; coming back opens the menu.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        // Checked on leaving as well as on return, and before everything else, so a mismatch
        // always ends in scene 0.
        if (!_progress.TagsMatch())
        {
            Host.Scenes.LoadScene(0);
            return;
        }
        // The flag covers a single call: it is cleared here, and the next pause or resume is
        // handled normally.
        if (afterVideo)
        {
            afterVideo = false;
            return;
        }
        if (paused || !Shown(MenuBtn)) return;

        if (!InBonus)
        {
            if (_progress.BestLevel != 20 && !AnyShown(UnlockBallADPanel, MoreBallsAd, StartAgainPanel, ZeroBallsPanel, ClaimUnlockedBallPanel,
                    RatePanel, MedalDoubleRewardPanel, InterstitialBreakPanel, MoreAbilityAD, AbilityHelpAD, SkipADx2, SkipADx3,
                    CurrentChallenge, AllChallengesDone))
            {
                OpenMainMenuPanelBtn();
            }
            return;
        }

        var bonusContinue = Ball?.ContinueBonusPanel;
        // An empty TutorialPanel array gives null here instead of failing on the index.
        var firstHint = TutorialPanel.Length > 0 ? TutorialPanel[0] : null;
        if (!AnyShown(bonusContinue, firstHint, MedalDoubleRewardPanel, InterstitialBreakPanel, MoreAbilityAD, AbilityHelpAD,
                CurrentChallenge, AllChallengesDone))
        {
            OpenMainMenuPanelBtn();
        }
    }
}
