using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Play;

public sealed partial class FootBallHandler
{
    /// <summary>
    /// Passes the level being played: the best level grows by one and the ball goes on to the next level (or the
    /// season's end). No attempt was made, so the reset charges no ball; further skips wait for the next goal.
    /// </summary>
    public void SkipLevel()
    {
        LoseCounter = 0;
        LoseCounterAbility = 0;
        Host.Preferences.WriteBatch(() =>
        {
            _progress.BestLevel += 1;
            Host.Preferences.Set(Keys.Skip, 1);
            MapNumber += 1;
            if (LevelNumbering.PastSeasonEnd(MapNumber))
            {
                SeasonEnd = true;
                Host.Preferences.Set(Keys.Skip, 0);
            }
        });
        RePositionWithoutAttempt();
    }
}
