using System.Globalization;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Analytics;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Play;

public sealed partial class FootBallHandler
{
    /// <summary>Kicks a visit to the wheel gives, the daily one's free first kick included.</summary>
    public const int BonusKicks = 2;

    // Settings of the wheel level, fixed by its builder.
    public bool AllowShowContinuePanel = true;
    public GameObject? ContinueBonusPanel;
    public GameObject? RatePanel;
    public GameObject? RewardBallUi;
    public GameObject? RewardBallNumberText;

    /// <summary>Attempts at the wheel kicked so far in this visit.</summary>
    public int BonusKicksTaken { get; private set; }

    /// <summary>A kick has been granted (free, or by a video) and not yet taken.</summary>
    public bool BonusKickGranted { get; private set; }

    /// <summary>Readies counted in this visit, for the wheel's analytics.</summary>
    public int BonusCounter { get; private set; }

    /// <summary>The touch area whose taps kick should show (true) or hide.</summary>
    public event Action<bool>? KickAreaWanted;

    /// <summary>A video bought another kick: the menu over the wheel closes.</summary>
    public event Action? BonusKickBought;

    /// <summary>The wheel's glass took the ball: the settled reward offers the next kick instead of the reset.</summary>
    public void HoldContinuePanel() => AllowShowContinuePanel = false;

    /// <summary>The reward is settled: the reset may offer the next kick again.</summary>
    public void ReleaseContinuePanel() => AllowShowContinuePanel = true;

    private void StartBonus()
    {
        BonusCounter = _progress.BonusDaily <= 0 ? 1 : 0;
    }

    /// <summary>The back key over the wheel's rate panel leaves the wheel.</summary>
    public void BackOverBonus()
    {
        if (Bonus && Shown(RatePanel)) FinishBonusAndContinue();
    }

    // The end is decided from the kicks taken: a reset can come before or after the reward of the kick behind it
    // is settled, so a counter raised at every Ready cannot tell how many kicks are left.
    private void BonusReady()
    {
        if (_progress.BonusDaily > 0 && BonusCounter == 0)
        {
            BonusKickGranted = true;
            BonusCounter = 2;
        }
        else
        {
            BonusCounter += 1;
        }

        if (BonusKicksTaken >= BonusKicks)
        {
            if (AllowShowContinuePanel)
            {
                KickAreaWanted?.Invoke(false);
                FinishBonusLevel();
            }
        }
        else if (AllowShowContinuePanel)
        {
            // The reset hid the touch area; a kick already granted is kept.
            KickAreaWanted?.Invoke(BonusKickGranted);
            Show(ContinueBonusPanel, !BonusKickGranted);
        }
        Show(RewardBallUi, false);
    }

    // The first tap of an attempt is a kick at the wheel.
    internal void BonusKickTaken()
    {
        BonusKicksTaken += 1;
        BonusKickGranted = false;
    }

    /// <summary>A watched video grants another kick at the wheel.</summary>
    public void ContinueBonusVideoResult()
    {
        BonusKickGranted = true;
        KickAreaWanted?.Invoke(true);
        BonusKickBought?.Invoke();
        Show(ContinueBonusPanel, false);
    }

    /// <summary>The won-balls banner with its number.</summary>
    public void ShowBonusReward(int balls)
    {
        if (RewardBallNumberText?.GetComponent<Text>() is { } text) text.Value = balls.ToString(CultureInfo.InvariantCulture);
        Show(RewardBallUi);
    }

    /// <summary>Not every kick of the visit has been taken: a settled reward offers the next one.</summary>
    public bool BonusKicksLeft => BonusKicksTaken < BonusKicks;

    /// <summary>The offer of another kick for a video.</summary>
    public void ShowContinueBonusPanel()
    {
        KickAreaWanted?.Invoke(false);
        Show(RewardBallUi, false);
        Show(ContinueBonusPanel);
    }

    public void FinishBonusLevel()
    {
        Show(ContinueBonusPanel, false);
        FinishBonusAndContinue();
    }

    /// <summary>The player declines another kick.</summary>
    public void FinishBonusAndContinueBtn()
    {
        LeavingBonusEarly?.Invoke(BonusKicksTaken == 0 && _progress.BonusDaily == 0);
        FinishBonusAndContinue();
    }

    /// <summary>The player leaves the wheel by its button; true for a season-end wheel left before any kick.</summary>
    public event Action<bool>? LeavingBonusEarly;

    public void FinishBonusAndContinue()
    {
        var analytics = new AnalyticsEvents(Host.Analytics(), _progress);
        if (_progress.BonusDaily == 0)
        {
            analytics.ChanceWheel("ChanceWheel_SeasonEnd", "ChanceWheel:SeasonEnd:", BonusCounter);
        }
        else
        {
            analytics.ChanceWheel("ChanceWheel_Daily", "ChanceWheel:Daily:", BonusCounter);
            _progress.BonusDaily = 0;
        }
        Host.Scenes.LoadScene(_progress.Season.ToString(CultureInfo.InvariantCulture));
    }
}
