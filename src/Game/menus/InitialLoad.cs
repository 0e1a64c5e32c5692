/*
 * Turns the stored progress into a playable state and opens the right scene from it. Start checks
 * the integrity tags, settles leftovers of the last run and derives season and level, then hands
 * over by timer to LoadSceneDaily, which reports the start and schedules ContinueLoad.
 * ContinueLoad picks the tutorial or the season, and stops while the daily reward view is showing;
 * closing that view calls it again. The later steps rely on the progress object, SeasonScene and
 * maxSeason that Start fills in.
 */
using System.Globalization;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;

namespace ZigzagKick.Game.Menus;

/// <summary>
/// The loader scene's start-up: checks the stored progress, repairs what an interrupted run left behind,
/// works out the season to open and loads it (or the tutorial).
/// </summary>
public sealed class InitialLoad : Component
{
    private const float ContinueDelay = 0.8f;

    // Settings.
    public GameObject? errorpanel;
    public Text? username;
    public int RewardBalls = 1;
    public float SceneLoadTimer = 1.5f;
    public GameObject? DailyReward;
    public bool testGAFB;

    // Run-time state.
    public int maxSeason;
    public int SeasonScene;
    public bool DailyReady;

    private gamemanager _progress = null!;

    private Engine.Storage.PreferenceStore Prefs => Host.Preferences;

    protected override void Start()
    {
        _progress = GameManagerObject.Ensure(Host);
        if (!Prefs.Has(Keys.TowerShowCount)) Prefs.Set(Keys.TowerShowCount, 1);
        _progress.CreateMissingTags();
        // Absent tags were created just above, so only a stored mismatch ends here. Returning
        // before the Invoke at the end of Start keeps loading from ever being scheduled.
        if (!_progress.TagsMatch())
        {
            if (username is not null) username.Value = Prefs.Get(Keys.PlayerId);
            errorpanel?.SetActive(true);
            Host.Log.Error("Stored ball stock or best level does not match its integrity tag; the game stops at the error panel.");
            return;
        }

        DailyReady = false;
        Time.TimeScale = 1f;
        maxSeason = CountSeasonScenes();
        _progress.RewardBalls = RewardBalls;
        _progress.MaxSeason = maxSeason;

        var best = _progress.BestLevel;
        // Ten levels make a season: a best level of 27 gives season 3 and level index 27 - 30 + 10
        // = 7, while 30 gives season 4, index 0.
        SeasonScene = best / 10 + 1;
        _progress.LoadLevelNumber = best - SeasonScene * 10 + 10;
        _progress.FirstStart = 0;

        // A ball still marked as lost is charged now, and clearing the mark keeps the next start
        // from charging it again. This comes before the empty-stock check so that losing the last
        // ball here counts there.
        if (_progress.LostBall == 1)
        {
            _progress.Balls -= 1;
            _progress.LostBall = 0;
        }

        // With no balls left in mid-season, progress drops to the season's first level: 27 becomes
        // 20. SeasonScene stays right, since 20 / 10 + 1 is still 3.
        if (_progress.Balls <= 0 && _progress.LoadLevelNumber != 0)
        {
            _progress.BestLevel = _progress.BestLevel / 10 * 10;
            _progress.LoadLevelNumber = 0;
            if (_progress.SpecialBall01 == 3) _progress.SpecialBall01 = 1;
            if (_progress.SpecialBall02 == 3) _progress.SpecialBall02 = 1;
            if (_progress.SpecialBall03 == 3) _progress.SpecialBall03 = 1;
        }

        // State 2 does not outlive a restart. The second ball goes to 3 rather than 1, and as this
        // runs after the rollback above, it stays at 3 even then.
        if (_progress.SpecialBall01 == 2) _progress.SpecialBall01 = 1;
        if (_progress.SpecialBall02 == 2) _progress.SpecialBall02 = 3;
        if (_progress.SpecialBall03 == 2) _progress.SpecialBall03 = 1;

        if (_progress.BestLevel >= 20)
        {
            if (_progress.SpecialBall01 == 0) _progress.SpecialBall01 = 1;
            if (_progress.SpecialBall02 == 0) _progress.SpecialBall02 = 1;
            if (_progress.SpecialBall03 == 0) _progress.SpecialBall03 = 1;
        }

        Prefs.Set(Keys.EnterTowerBonus, 0);
        Invoke(LoadSceneDaily, SceneLoadTimer);
    }

    /// <summary>The number of season scenes in the build: the scenes named by a decimal number.</summary>
    private int CountSeasonScenes()
    {
        // NumberStyles.None accepts digits only, so "3" counts and "Bonus" does not. ContinueLoad
        // compares season numbers with this count, so the names must run from 1 without gaps.
        var count = 0;
        foreach (var scene in Host.Scenes.BuildList)
        {
            if (int.TryParse(scene.Name, NumberStyles.None, CultureInfo.InvariantCulture, out _)) count++;
        }
        return count;
    }

    /// <summary>No remote configuration on this platform yet: no update notice, loading goes on.</summary>
    public void LoadSceneDaily()
    {
        // Scheduled before the analytics lookup, so a missing sender cannot hold up loading.
        Invoke(ContinueLoad, ContinueDelay);
        var analytics = _progress.GetComponent<Analytics.AnalyticsEvents>();
        if (analytics is null) return;
        var online = Reachability.Of(Host).IsOnline ? "Online" : "offline";
        analytics.Log.Event("Game_Start", ("currency", _progress.Balls), ("level", _progress.BestLevel), ("Internet", online));
        if (!testGAFB) return;
        analytics.Log.Event("FB_Test_Works");
        analytics.Log.Design("GA_Test_Works");
    }

    public void ContinueLoad()
    {
        if (_progress.BestLevel <= 0 && !Prefs.Has(Keys.TutorialComplite) && TryLoad(SceneNames.Tutorial)) return;
        // After the last season play wraps to the first: with 5 seasons, a best level of 50 gives
        // season 6, which becomes 1.
        if (SeasonScene >= maxSeason + 1) SeasonScene = 1;
        _progress.Season = SeasonScene;
        if (DailyReward is { ActiveInHierarchy: true }) return;
        _progress.BonusDaily = 0;
        Host.Scenes.LoadScene(SeasonScene.ToString(CultureInfo.InvariantCulture));
    }

    // A scene from a later release may be missing from this build: say so and go on to the season.
    private bool TryLoad(string scene)
    {
        if (Host.Scenes.IndexOf(scene) < 0)
        {
            Host.Log.Info($"Scene \"{scene}\" is not in this build; opening the season instead.");
            return false;
        }
        Host.Scenes.LoadScene(scene);
        return true;
    }
}
