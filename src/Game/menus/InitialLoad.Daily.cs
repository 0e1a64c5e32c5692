using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;

namespace ZigzagKick.Game.Menus;

// The daily reward ends with one play of the chance wheel.
public sealed partial class InitialLoad
{
    public const int DailyBonusMinimumBalls = 7;

    /// <summary>The reward view's button: the day's balls are in; on to the bonus level.</summary>
    public void ClaimDailyRewardloadBonus()
    {
        if (_progress.Balls <= 0) _progress.Balls = DailyBonusMinimumBalls;
        _progress.BonusDaily = 1;
        if (TryLoad(SceneNames.Bonus)) return;
        // No wheel in this build: the balls are kept and the season opens.
        DailyReward?.SetActive(false);
        ContinueLoad();
    }

    /// <summary>The calendar's close button: nothing to claim today, so loading goes on.</summary>
    public void CloseDailyReward()
    {
        DailyReward?.SetActive(false);
        ContinueLoad();
    }
}
