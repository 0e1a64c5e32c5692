using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Menus;

// The daily reward ends with one play of the chance wheel.
public sealed partial class InitialLoad
{
    public const int DailyBonusMinimumBalls = 7;

    // Loading got as far as the season and stopped for the calendar; closing it lets loading finish.
    private bool _waitingForDailyReward;

    /// <summary>The reward view's button: the day's balls are in; on to the bonus level.</summary>
    public void ClaimDailyRewardLoadBonus()
    {
        if (_progress.Balls <= 0) _progress.Ledger.TopUp(DailyBonusMinimumBalls, BallSource.DailyWheelMinimum);
        _progress.BonusDaily = 1;
        if (TryLoad(SceneNames.Bonus)) return;
        // No wheel in this build: the balls are kept and the season opens.
        CloseDailyReward();
    }

    /// <summary>The calendar's close button: loading goes on, through the update notice if it has not had its say yet.</summary>
    public void CloseDailyReward()
    {
        DailyReward?.SetActive(false);
        if (_waitingForDailyReward) ContinueLoad();
    }
}
