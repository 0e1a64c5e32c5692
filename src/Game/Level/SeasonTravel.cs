using System.Globalization;
using ZigzagKick.Engine;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Level;

/// <summary>
/// Where play goes when it leaves the season's levels: back to the season's start, on to the next season (the wheel
/// first when asked), or season 1 again after the last. Each move's stored progress lands in one transaction
/// before its scene loads.
/// </summary>
public sealed class SeasonTravel
{
    private readonly GameHost _host;
    private readonly GameManager _progress;

    public SeasonTravel(GameHost host, GameManager progress)
    {
        _host = host;
        _progress = progress;
    }

    /// <summary>The best level back to the season's first (never below it) with the special balls ready again.</summary>
    public void BackToSeasonStart()
    {
        var season = _progress.Season;
        _host.Preferences.WriteBatch(() =>
        {
            _progress.BestLevel = Math.Max(LevelNumbering.Global(season, 0), LevelNumbering.SeasonStart(_progress.BestLevel));
            _progress.LoadLevelNumber = 0;
            ReadySpentSpecialBalls();
        });
    }

    public void ReloadSeason() => _host.Scenes.LoadScene(SeasonScene(_progress.Season));

    /// <summary>
    /// The next season from its first level, through the wheel when <paramref name="viaWheel"/>; false when the last
    /// season was passed (the season number is moved on all the same, and the game starts again from the first).
    /// </summary>
    public bool ToNextSeason(bool viaWheel)
    {
        var season = _progress.Season + 1;
        if (season >= _progress.MaxSeason + 1)
        {
            _progress.Season = season;
            return false;
        }
        _host.Preferences.WriteBatch(() =>
        {
            _progress.Season = season;
            _progress.LoadLevelNumber = 0;
            if (viaWheel) ReadySpentSpecialBalls();
        });
        LoadSceneOrSeason(viaWheel ? SceneNames.Bonus : SeasonScene(season));
        return true;
    }

    public void ToFirstSeason()
    {
        _host.Preferences.WriteBatch(() =>
        {
            _progress.LoadLevelNumber = 0;
            _progress.Season = 1;
        });
        _host.Scenes.LoadScene(SeasonScene(1));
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
        if (_host.Scenes.IndexOf(scene) >= 0)
        {
            _host.Scenes.LoadScene(scene);
            return;
        }
        var season = SeasonScene(_progress.Season);
        _host.Log.Info($"Scene \"{scene}\" is not in this build; going on to season {season}.");
        _host.Scenes.LoadScene(season);
    }
}
