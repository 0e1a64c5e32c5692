using System.Collections;
using System.Globalization;
using ZigzagKick.Engine.Scheduling;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

public sealed partial class MainMenuHandler
{
    private static readonly int[] ContinueOffers = [8, 12, 15];

    private SeasonRewards Rewards => SeasonRewards.For(_progress.Season);

    /// <summary>A miss left no balls away from the first level: the continue offer, three times, then the zero-balls panel.</summary>
    public void OpenZeroBallsPanel()
    {
        if (Prefs.Get(Keys.CountinuLevel) == "ReturnToStart")
        {
            ShowZeroBallsPanel();
            return;
        }
        var n = ContinuePanelNumberShow;
        if (n is >= 0 and <= 2)
        {
            SetText(ContinuePanelBallNumber, ContinueOffers[n].ToString(CultureInfo.InvariantCulture));
            Show(ContinuePanel);
        }
        else
        {
            ShowZeroBallsPanel();
        }
        ContinuePanelNumberShow = n + 1;
    }

    private void ShowZeroBallsPanel()
    {
        if (ZeroBallsProgressBar?.GetComponent<ProgressBarHandler>() is { } bar) bar.CurrentMapNumber = Ball?.MapNumber ?? 0;
        Show(ZeroBallsPanel);
        if (MainCamera is { } camera) camera.SaturationEnabled = true;
        SetCameraEffectsOn();
        Show(ShootTouch, false);
        Show(InGameSpecialBtn, false);
        Show(InGameSpecialBtnsPanel, false);
    }

    public void ContinuePanelNoThanks()
    {
        Invoke(DelayAddBall, 1f);
        SetCameraEffectsOff();
        Show(ShootTouch, false);
        NoBallShop = false;
        Ball?.NoBallBuy();
        HideZeroBallsPanels();
        Show(ContinuePanel, false);
    }

    public void DelayAddBall()
    {
        _progress.Balls = 5;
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
        Show(ZeroBallsPanel, false);
        Show(ZeroBallsADSystemPanel, false);
        Show(ZeroBallsInstaPanel, false);
        Show(InGameSpecialBtn, false);
        Show(InGameSpecialBtnsPanel, false);
    }

    public void OpenShopPanelFromNoBalls()
    {
        Show(ZeroBallsPanel, false);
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
        if (Shown(MainMenuPanel))
        {
            Show(MainMenuPanel, false);
            Show(MenuBtn);
        }
        Show(ShootTouch, false);
        var rewards = Rewards;
        SetText(StartDefaultNum, rewards.StartAgainFree.ToString(CultureInfo.InvariantCulture));
        SetText(StartVideoNum, rewards.StartAgainVideo.ToString(CultureInfo.InvariantCulture));
        Show(StartAgainPanel);
    }

    public void StartDefault()
    {
        _progress.Balls += Rewards.StartAgainFree;
        SetCameraEffectsOff();
        Show(StartAgainPanel, false);
        Show(ShootTouch);
    }

    /// <summary>Many misses in a row on one level: the skip offer, its counters cleared.</summary>
    public void OpenSkipOffer(bool twoVideos)
    {
        SkipVideoCounter = 0;
        SetText(Skip2XTextNumber, "0");
        SetText(Skip3XTextNumber, "0");
        if (Bar3xFill is not null) Bar3xFill.FillAmount = 0f;
        if (Bar2xFill is not null) Bar2xFill.FillAmount = 0f;
        Show(twoVideos ? SkipADx2 : SkipADx3);
    }

    /// <summary>The more-balls offer, half a second after the reset that brings it.</summary>
    public void OpenMoreBallsAd(string videoType) => StartCoroutine(ShowMoreBallsOffer(videoType));

    private IEnumerator ShowMoreBallsOffer(string videoType)
    {
        MoreBallsVideoType = videoType;
        yield return new WaitForSeconds(0.5f);
        Show(MoreBallsAd);
    }
}
