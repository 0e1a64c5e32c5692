using System.Globalization;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus.Daily;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Menus;

/// <summary>
/// The loader scene's start-up: checks the stored progress, repairs what an interrupted run left behind,
/// works out the season to open and loads it (or the tutorial).
/// </summary>
public sealed partial class InitialLoad : Component
{
    private const float ContinueDelay = 0.8f;

    /// <summary>Shown in place of the player id on the error panel before the game server ever gave one.</summary>
    public const string NoPlayerId = "No player id yet";

    // Settings.
    public GameObject? ErrorPanel;
    public Text? UserName;
    /// <summary>The error panel's message, replaced when the reason is other than a tag mismatch.</summary>
    public Text? ErrorMessage;
    public int RewardBalls = 1;
    public float SceneLoadTimer = 1.5f;
    public GameObject? DailyReward;
    public DailyRewardCalendar? Calendar;
    public bool SendTestEvents;

    // Run-time state.
    public int MaxSeason;
    public int SeasonScene;
    public bool DailyReady;

    private GameManager _progress = null!;

    private Engine.Storage.PreferenceStore Prefs => Host.Preferences;

    protected override void Start()
    {
        _progress = GameManagerObject.Ensure(Host);
        if (!Prefs.Has(Keys.TowerShowCount)) Prefs.Set(Keys.TowerShowCount, 1);
        _progress.CreateMissingTags();
        if (!_progress.TagsMatch())
        {
            StopAtErrorPanel("Stored ball stock or best level does not match its integrity tag; the game stops at the error panel.", null);
            return;
        }

        DailyReady = false;
        Time.TimeScale = 1f;
        MaxSeason = CountSeasonScenes();
        var best = _progress.BestLevel;
        var lastLevel = LevelNumbering.AllLevels(MaxSeason);
        if (best < 0 || best > lastLevel)
        {
            StopAtErrorPanel(
                $"Stored best level {best} lies outside the levels 0 to {lastLevel} of this build's {MaxSeason} seasons; the game stops at the error panel.",
                $"Saved best level {best} lies outside\nthe levels 0 to {lastLevel} of this game.\nPlease contact support with this id:");
            return;
        }

        SeasonScene = LevelNumbering.SeasonOf(best);
        // The start-up repair lands whole: a start that dies inside it finds everything as it was and repairs
        // it once more, so the ball in flight is never charged twice.
        Prefs.WriteBatch(() =>
        {
            _progress.RewardBalls = RewardBalls;
            _progress.MaxSeason = MaxSeason;
            _progress.LoadLevelNumber = LevelNumbering.LevelInSeason(best);
            _progress.FirstStart = 0;
            ChargeBallInFlight();
            ResetEmptyStock();
            SettleSpecialBalls();
            Prefs.Set(Keys.EnterTowerBonus, 0);
        });
        ApplyGraphic();
        Calendar?.Begin();
        // A new player meets neither the daily reward nor the update notice: the tutorial opens at once.
        if (TutorialDue)
        {
            ReportStart();
            ContinueLoad();
            return;
        }
        Invoke(LoadSceneDaily, SceneLoadTimer);
    }

    private bool TutorialDue => _progress.BestLevel <= 0 && !Prefs.Has(Keys.TutorialComplete) && Host.Scenes.IndexOf(SceneNames.Tutorial) >= 0;

    // The panel keeps its own text for a tag mismatch; any other reason replaces it.
    private void StopAtErrorPanel(string logLine, string? shownReason)
    {
        var playerId = Prefs.Get(Keys.PlayerId);
        if (UserName is not null) UserName.Value = playerId.Length > 0 ? playerId : NoPlayerId;
        if (shownReason is not null && ErrorMessage is not null) ErrorMessage.Value = shownReason;
        ErrorPanel?.SetActive(true);
        Host.Log.Error(logLine);
    }

    // The app was closed while a kick was in flight: the ball it would have cost is taken now, shield or not.
    private void ChargeBallInFlight()
    {
        if (_progress.LostBall != 1) return;
        _progress.Ledger.Charge(ChargeReason.KickInFlightAtClose, () => _progress.LostBall = 0);
    }

    // No balls left away from a season's first level: back to that first level.
    private void ResetEmptyStock()
    {
        if (_progress.Balls > 0 || _progress.LoadLevelNumber == 0) return;
        _progress.BestLevel = LevelNumbering.SeasonStart(_progress.BestLevel);
        _progress.LoadLevelNumber = 0;
        if (_progress.SpecialBall01 == SpecialBallState.Spent) _progress.SpecialBall01 = SpecialBallState.Ready;
        if (_progress.SpecialBall02 == SpecialBallState.Spent) _progress.SpecialBall02 = SpecialBallState.Ready;
        if (_progress.SpecialBall03 == SpecialBallState.Spent) _progress.SpecialBall03 = SpecialBallState.Ready;
    }

    // Special balls left active by the last run are put away; from level 20 on all three are unlocked.
    private void SettleSpecialBalls()
    {
        if (_progress.SpecialBall01 == SpecialBallState.Active) _progress.SpecialBall01 = SpecialBallState.Ready;
        if (_progress.SpecialBall02 == SpecialBallState.Active) _progress.SpecialBall02 = SpecialBallState.Spent;
        if (_progress.SpecialBall03 == SpecialBallState.Active) _progress.SpecialBall03 = SpecialBallState.Ready;

        if (_progress.BestLevel < 20) return;
        if (_progress.SpecialBall01 == SpecialBallState.Locked) _progress.SpecialBall01 = SpecialBallState.Ready;
        if (_progress.SpecialBall02 == SpecialBallState.Locked) _progress.SpecialBall02 = SpecialBallState.Ready;
        if (_progress.SpecialBall03 == SpecialBallState.Locked) _progress.SpecialBall03 = SpecialBallState.Ready;
    }

    // The player's stored graphics level, or, never chosen, one picked from how fast the first seconds run.
    private void ApplyGraphic()
    {
        var stored = Prefs.Get(Keys.Graphic);
        if (stored != 0)
        {
            Host.Graphics.QualityLevel = stored - 1;
            return;
        }
        var keeper = _progress.GameObject;
        if (keeper.GetComponent<GraphicsDefault>() is null) keeper.AddComponent<GraphicsDefault>();
    }

    /// <summary>The number of season scenes in the build: the scenes named by a decimal number.</summary>
    private int CountSeasonScenes()
    {
        var count = 0;
        foreach (var scene in Host.Scenes.BuildList)
        {
            if (int.TryParse(scene.Name, NumberStyles.None, CultureInfo.InvariantCulture, out _)) count++;
        }
        return count;
    }

    private void ReportStart()
    {
        var analytics = Host.Analytics();
        var online = Host.Reachability().IsOnline ? "Online" : "offline";
        analytics.Event("Game_Start", ("currency", _progress.Balls), ("level", _progress.BestLevel), ("Internet", online));
        if (!SendTestEvents) return;
        analytics.Event("FB_Test_Works");
        analytics.Design("GA_Test_Works");
    }

    public void ContinueLoad()
    {
        if (_progress.BestLevel <= 0 && !Prefs.Has(Keys.TutorialComplete) && TryLoad(SceneNames.Tutorial)) return;
        if (SeasonScene >= MaxSeason + 1) SeasonScene = 1;
        _progress.Season = SeasonScene;
        if (DailyReward is { ActiveInHierarchy: true })
        {
            _waitingForDailyReward = true;
            return;
        }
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
