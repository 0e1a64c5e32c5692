using System.Collections;
using System.Globalization;
using ZigzagKick.Engine.Scheduling;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Level;

// Leaving the level: a skip, the return to the season start, the season's end and the next season (the wheel first
// when a new level was completed here), and the restart after the last season.
public sealed partial class LevelSession
{
    private const float NextSeasonDelay = 2.7f;
    private const float RestartDelay = 4f;
    private const float ReloadDelay = 2.3f;

    /// <summary>A level was completed for the first time in this scene: the season's end leads to the wheel.</summary>
    public bool ReleaseBonus { get; private set; }

    /// <summary>
    /// Passes the level being played: the best level grows by one and the ball goes on to the next level (or the
    /// season's end). No attempt was made, so the reset charges no ball; further skips wait for the next goal.
    /// </summary>
    public void Skip()
    {
        LoseCounter = 0;
        LoseCounterAbility = 0;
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
        _returnedToStart = true;
        var season = _progress.Season;
        // The season start and the special balls made ready again land together.
        Host.Preferences.WriteBatch(() =>
        {
            _progress.BestLevel = Math.Max(LevelNumbering.Global(season, 0), LevelNumbering.SeasonStart(_progress.BestLevel));
            _progress.LoadLevelNumber = 0;
            ReadySpentSpecialBalls();
        });
        MapNumber = 0;
        ReturnedToStart?.Invoke();
        ResetWithoutAttempt();
        Invoke(ReLoadScene, ReloadDelay);
    }

    public void ReLoadScene() => Host.Scenes.LoadScene(SeasonScene(_progress.Season));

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
        var season = _progress.Season + 1;
        if (season >= _progress.MaxSeason + 1)
        {
            _progress.Season = season;
            GameFinished?.Invoke();
            StartCoroutine(RestartAfterTheLastSeason());
            return;
        }
        Host.Preferences.WriteBatch(() =>
        {
            _progress.Season = season;
            _progress.LoadLevelNumber = 0;
            if (ReleaseBonus) ReadySpentSpecialBalls();
        });
        LoadSceneOrSeason(ReleaseBonus ? SceneNames.Bonus : SeasonScene(season));
    }

    // The menu that just opened stops scaled time, so the restart waits on real time.
    private IEnumerator RestartAfterTheLastSeason()
    {
        yield return new WaitForSecondsRealtime(RestartDelay);
        GameFinishedRestart();
    }

    public void GameFinishedRestart()
    {
        Host.Preferences.WriteBatch(() =>
        {
            _progress.LoadLevelNumber = 0;
            _progress.Season = 1;
        });
        Host.Scenes.LoadScene(SeasonScene(1));
    }

    private void ReadySpentSpecialBalls()
    {
        if (_progress.SpecialBall01 == SpecialBallState.Spent) _progress.SpecialBall01 = SpecialBallState.Ready;
        if (_progress.SpecialBall02 == SpecialBallState.Spent) _progress.SpecialBall02 = SpecialBallState.Ready;
        if (_progress.SpecialBall03 == SpecialBallState.Spent) _progress.SpecialBall03 = SpecialBallState.Ready;
    }

    private static string SeasonScene(int season) => season.ToString(CultureInfo.InvariantCulture);

    // Scenes of later releases (the bonus level) may be missing from the build: the next season plays instead.
    private void LoadSceneOrSeason(string scene)
    {
        if (Host.Scenes.IndexOf(scene) >= 0)
        {
            Host.Scenes.LoadScene(scene);
            return;
        }
        var season = SeasonScene(_progress.Season);
        Host.Log.Info($"Scene \"{scene}\" is not in this build; going on to season {season}.");
        Host.Scenes.LoadScene(season);
    }
}
