using System.Collections;
using System.Globalization;
using ZigzagKick.Engine.Scheduling;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

public sealed partial class MainMenuHandler
{
    private const float RewardBannerTime = 3f;
    private const float NoAdNoticeTime = 3.5f;

    /// <summary>
    /// Redraws the ball counter: the ball on the spot is not counted, and the look warns when few are left.
    /// Runs when the hub starts and whenever the stock or the best level changes.
    /// </summary>
    public void BallsCounterSet()
    {
        var shown = Math.Max(Balls - 1, 0).ToString(CultureInfo.InvariantCulture);
        SetText(MainMenuBallNumber, shown);
        var variant = _progress.BestLevel < 4 || Balls > 5 ? CounterVariant.Normal
            : Balls <= 3 ? CounterVariant.VeryLow
            : CounterVariant.Low;

        Show(NormalBallImage, variant == CounterVariant.Normal);
        Show(NormalBallNumber?.GameObject, variant == CounterVariant.Normal);
        Show(LowBallImage, variant == CounterVariant.Low);
        Show(LowBallText?.GameObject, variant == CounterVariant.Low);
        Show(Low, variant == CounterVariant.Low);
        Show(VeryLowBallImage, variant == CounterVariant.VeryLow);
        Show(VeryLowBallText?.GameObject, variant == CounterVariant.VeryLow);
        Show(VeryLow, variant == CounterVariant.VeryLow);
        SetText(variant switch
        {
            CounterVariant.Normal => NormalBallNumber,
            CounterVariant.Low => LowBallText,
            _ => VeryLowBallText,
        }, shown);
    }

    private enum CounterVariant
    {
        Normal,
        Low,
        VeryLow,
    }

    public void GoalBallUiOn()
    {
        Show(OneBallRewardUi);
        Invoke(GoalBallUiOff, RewardBannerTime);
    }

    public void GoalBallUiOff() => Show(OneBallRewardUi, false);

    public void OpenNotificationRewardPanel() => Panel<GiftNotice>(NotificationRewardPanel)?.Offer(Prefs.Get(Keys.NotificationReward));

    public void TakeNotificationReward()
    {
        Panels.Close(NotificationRewardPanel);
        var reward = Prefs.Get(Keys.NotificationReward);
        // Taken once: the balls and the cleared reward land together.
        _progress.Ledger.Grant(reward, BallSource.NotificationGift, () => Prefs.Set(Keys.NotificationReward, 0));
        Show(VideoBallRewardUi);
        SetText(VideoBallRewardText, reward.ToString(CultureInfo.InvariantCulture));
        Invoke(HideVideoBallRewardUi, RewardBannerTime);
    }

    private void HideVideoBallRewardUi() => Show(VideoBallRewardUi, false);

    /// <summary>No video can be shown: a short notice that ends on real time, so it also ends while paused.</summary>
    public void NoAdReady()
    {
        if (NoAdTimer) return;
        NoAdTimer = true;
        Show(NoAdReadyPanel, false);
        Show(NoAdReadyPanel);
        StartCoroutine(HideNoAdNotice());
    }

    private IEnumerator HideNoAdNotice()
    {
        yield return new WaitForSecondsRealtime(NoAdNoticeTime);
        Show(NoAdReadyPanel, false);
        NoAdTimer = false;
    }

    public void Notifs()
    {
        var medalWaiting = Prefs.Get(Keys.MedalBtnNotif) == 1;
        Show(MedalBtnNotif, medalWaiting);
        Show(MenuBtnNotif, medalWaiting);
        Show(ChallengeNotif, ChallengeBadgeLit);
    }

    public void TutorialPanelContinueBtn()
    {
        if (TutorialCounter < TutorialPanel.Length) Panels.Close(TutorialPanel[TutorialCounter]);
        Panels.Close(TutorialBack);
        TutorialCounter++;
        TutorialPanelsOpen();
    }

    public void TutorialCloseBtn()
    {
        Time.TimeScale = 1f;
        if (TutorialCounter < TutorialPanel.Length) Panels.Close(TutorialPanel[TutorialCounter]);
        Panels.Close(TutorialBack);
    }

    /// <summary>The first season shows where to tap until the tutorial is done.</summary>
    public void TutorialPanelsOpen()
    {
        var scene = Host.Scenes.ActiveSceneName;
        if (_progress.Tutorial == 0 && scene == "1") Show(AltTutorialStartPanel);
    }
}
