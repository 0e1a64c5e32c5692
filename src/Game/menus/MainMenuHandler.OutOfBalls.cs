using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

public sealed partial class MainMenuHandler
{
    private static readonly int[] ContinueOffers = [8, 12, 15];

    private SeasonRewards Rewards => SeasonRewards.For(_progress.Season);

    /// <summary>A miss left no balls away from the first level: the continue offer, three times, then the zero-balls panel.</summary>
    public void OpenZeroBallsPanel()
    {
        if (Prefs.Get(Keys.ContinueLevel) == "ReturnToStart")
        {
            ShowZeroBallsPanel();
            return;
        }
        var n = ContinuePanelNumberShow;
        if (n is >= 0 and <= 2) Panel<ContinueOffer>(ContinuePanel)?.Offer(ContinueOffers[n]);
        else ShowZeroBallsPanel();
        ContinuePanelNumberShow = n + 1;
    }

    private void ShowZeroBallsPanel()
    {
        Panel<ZeroBallsChoice>(ZeroBallsPanel)?.Offer(Ball?.MapNumber ?? 0);
        if (MainCamera is { } camera) camera.SaturationEnabled = true;
        SetCameraEffectsOn();
        Show(ShootTouch, false);
        Show(InGameSpecialBtn, false);
        Show(InGameSpecialBtnsPanel, false);
    }

    public void ContinuePanelNoThanks()
    {
        GetComponent<InterstitialAdManager>()?.PutOffAfterRefusal();
        Events.ContinuePanel("NoThanks");
        Invoke(DelayAddBall, 1f);
        SetCameraEffectsOff();
        Show(ShootTouch, false);
        NoBallShop = false;
        Ball?.NoBallBuy();
        HideZeroBallsPanels();
        Panels.Close(ContinuePanel);
    }

    public void DelayAddBall()
    {
        _progress.Ledger.TopUp(5, BallSource.ContinueDeclined);
        Time.TimeScale = 1f;
    }

    /// <summary>The zero-balls panel's return: back to the season start; the empty stock brings the start-again offer.</summary>
    public void NoBuyBalls()
    {
        SetCameraEffectsOff();
        Show(ShootTouch, false);
        NoBallShop = false;
        Ball?.NoBallBuy();
        HideZeroBallsPanels();
    }

    private void HideZeroBallsPanels()
    {
        Panels.Close(ZeroBallsPanel);
        Panels.Close(ZeroBallsADSystemPanel);
        Panels.Close(ZeroBallsInstaPanel);
        Show(InGameSpecialBtn, false);
        Show(InGameSpecialBtnsPanel, false);
    }

    public void OpenShopPanelFromNoBalls()
    {
        Panels.Close(ZeroBallsPanel);
        Show(InGameSpecialBtn, false);
        Show(InGameSpecialBtnsPanel, false);
        NoBallShop = true;
        OpenShopPanel();
    }

    /// <summary>No balls on the first level of a season: the free start-again amount, after a short countdown.</summary>
    public void OpenStartAgainPanel()
    {
        ContinuePanelNumberShow = 0;
        Show(InGameSpecialBtn, false);
        Show(InGameSpecialBtnsPanel, false);
        if (Panels.IsOpen(MainMenuPanel))
        {
            Panels.Close(MainMenuPanel);
            Show(MenuBtn);
        }
        Show(ShootTouch, false);
        Panel<StartAgainOffer>(StartAgainPanel)?.Offer(Rewards);
    }

    public void StartDefault()
    {
        GetComponent<InterstitialAdManager>()?.HoldAfterFreeStart();
        Events.FirstLevelStartAgain("Start_Default");
        _progress.Ledger.Grant(Rewards.StartAgainFree, BallSource.StartAgainFree);
        SetCameraEffectsOff();
        Panels.Close(StartAgainPanel);
        Show(ShootTouch);
    }

    public SkipOffer? TwoVideoSkipOffer => Panel<SkipOffer>(SkipADx2);

    public SkipOffer? OneVideoSkipOffer => Panel<SkipOffer>(SkipADx3);

    public void OpenSkipOffer(bool twoVideos) => (twoVideos ? TwoVideoSkipOffer : OneVideoSkipOffer)?.Offer();

    public MoreBallsOffer? MoreBallsOffer => Panel<MoreBallsOffer>(MoreBallsAd);

    public void OpenMoreBallsAd(string videoType) => MoreBallsOffer?.Offer(videoType);
}
