using System.Globalization;

namespace ZigzagKick.Game.Play;

public sealed partial class FootBallHandler
{
    // At most two kicks at the wheel: the daily bonus grants its first at once, every other one comes from a video.
    private void BonusReady()
    {
        if (BonusCounter > 2)
        {
            if (AllowShowContinuePanel)
            {
                _hub?.ShowShootTouch(false);
                FinishBonusLevel();
            }
        }
        else if (AllowShowContinuePanel)
        {
            _hub?.ShowShootTouch(false);
            Show(ContinueBonusPanel);
        }

        if (_progress.BonusDaily > 0 && BonusCounter == 0)
        {
            Show(ContinueBonusPanel, false);
            _hub?.ShowShootTouch(true);
            BonusCounter = 2;
        }
        else
        {
            BonusCounter += 1;
        }
        Show(RewardBallUi, false);
    }

    /// <summary>A watched video grants another kick at the wheel.</summary>
    public void ContinueBonusVideoResult()
    {
        _hub?.ShowShootTouch(true);
        _hub?.CloseMainMenuPanel();
        Show(ContinueBonusPanel, false);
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
