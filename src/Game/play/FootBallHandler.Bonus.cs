using System.Globalization;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Play;

public sealed partial class FootBallHandler
{
    /// <summary>Kicks a visit to the wheel gives, the daily one's free first kick included.</summary>
    public const int BonusKicks = 2;

    /// <summary>Attempts at the wheel kicked so far in this visit.</summary>
    public int BonusKicksTaken;

    /// <summary>A kick has been granted (free, or by a video) and not yet taken.</summary>
    public bool BonusKickGranted;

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
                _hub?.ShowShootTouch(false);
                FinishBonusLevel();
            }
        }
        else if (AllowShowContinuePanel)
        {
            // The reset hid the touch area; a kick already granted is kept.
            _hub?.ShowShootTouch(BonusKickGranted);
            Show(ContinueBonusPanel, !BonusKickGranted);
        }
        Show(RewardBallUi, false);
    }

    // The first tap of an attempt is a kick at the wheel.
    private void BonusKickTaken()
    {
        BonusKicksTaken += 1;
        BonusKickGranted = false;
    }

    /// <summary>A watched video grants another kick at the wheel.</summary>
    public void ContinueBonusVideoResult()
    {
        BonusKickGranted = true;
        _hub?.ShowShootTouch(true);
        _hub?.CloseMainMenuPanel();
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
        _hub?.ShowShootTouch(false);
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
        OfferBonusInterstitial();
        FinishBonusAndContinue();
    }

    public void FinishBonusAndContinue()
    {
        if (_progress.BonusDaily == 0)
        {
            Analytics?.ChanceWheel("ChanceWheel_SeasonEnd", "ChanceWheel:SeasonEnd:", BonusCounter);
        }
        else
        {
            Analytics?.ChanceWheel("ChanceWheel_Daily", "ChanceWheel:Daily:", BonusCounter);
            _progress.BonusDaily = 0;
        }
        Host.Scenes.LoadScene(_progress.Season.ToString(CultureInfo.InvariantCulture));
    }
}
