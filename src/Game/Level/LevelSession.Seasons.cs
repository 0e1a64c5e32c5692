using System.Collections;
using ZigzagKick.Engine.Scheduling;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Level;

// Leaving the level: a skip, the return to the season start, the season's end and the next season (the wheel first
// when a new level was completed here), and the restart after the last season. SeasonTravel makes the moves.
public sealed partial class LevelSession
{
    private const float NextSeasonDelay = 2.7f;
    private const float RestartDelay = 4f;
    private const float ReloadDelay = 2.3f;

    private SeasonTravel _travel = null!;

    /// <summary>A level was completed for the first time in this scene: the season's end leads to the wheel.</summary>
    public bool ReleaseBonus { get; private set; }

    /// <summary>
    /// Passes the level being played: the best level grows by one and the ball goes on to the next level (or the
    /// season's end). No attempt was made, so the reset charges no ball; further skips wait for the next goal.
    /// </summary>
    public void Skip()
    {
        _offers.ClearMisses();
        var prefs = Host.Preferences;
        prefs.WriteBatch(() =>
        {
            _progress.BestLevel += 1;
            prefs.Set(Keys.Skip, 1);
            MapNumber += 1;
            if (LevelNumbering.PastSeasonEnd(MapNumber))
            {
                SeasonEnd = true;
                prefs.Set(Keys.Skip, 0);
            }
        });
        ResetWithoutAttempt();
    }

    /// <summary>Back to the season's first level with the special balls ready again; the scene loads afresh shortly after.</summary>
    public void ReturnToStart()
    {
        _offers.ReturnedToStart();
        _travel.BackToSeasonStart();
        MapNumber = 0;
        ReturnedToStart?.Invoke();
        ResetWithoutAttempt();
        Invoke(ReLoadScene, ReloadDelay);
    }

    public void ReLoadScene() => _travel.ReloadSeason();

    /// <summary>Plays <paramref name="mapNumber"/> of this season from the next reset on, whatever the last goal passed.</summary>
    public void PlayLevel(int mapNumber)
    {
        MapNumber = mapNumber;
        SeasonEnd = false;
    }

    private void ShowSeasonEnd()
    {
        SeasonEndShown?.Invoke();
        if (PlayRules.KeepsProgress) Invoke(NextSeason, NextSeasonDelay);
    }

    public void NextSeason()
    {
        if (_travel.ToNextSeason(ReleaseBonus)) return;
        GameFinished?.Invoke();
        StartCoroutine(RestartAfterTheLastSeason());
    }

    // The menu that just opened stops scaled time, so the restart waits on real time.
    private IEnumerator RestartAfterTheLastSeason()
    {
        yield return new WaitForSecondsRealtime(RestartDelay);
        GameFinishedRestart();
    }

    public void GameFinishedRestart() => _travel.ToFirstSeason();
}
