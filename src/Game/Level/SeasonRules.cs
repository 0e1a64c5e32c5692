using ZigzagKick.Engine;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Level;

/// <summary>
/// The seasons' play: any unlocked tap kicks, waits run in game time, and every result is stored: the missed
/// ball, the first-time goal's reward and best level, the special balls it spends, the medal counters, the cloud copy.
/// </summary>
public sealed class SeasonRules : IPlayRules
{
    private GameHost _host = null!;
    private GameManager _progress = null!;
    private LevelSession _session = null!;

    public int LevelCount => LevelNumbering.LevelsPerSeason;

    public bool KeepsProgress => true;

    public void Begin(LevelSession session, GameHost host, GameManager progress)
    {
        _session = session;
        _host = host;
        _progress = progress;
        CheckCloudSnapshot();
    }

    // The cloud copy is refreshed when the player got further than the last copy, or finished the game.
    private void CheckCloudSnapshot()
    {
        var prefs = _host.Preferences;
        if (!prefs.Has(Keys.CheckLoad) || !_host.Reachability().IsOnline) return;
        var best = _progress.BestLevel;
        if (prefs.Get(Keys.LastBestLevel) < best)
        {
            _progress.TakeSnapshot();
            prefs.Set(Keys.LastBestLevel, best);
        }
        else if (LevelNumbering.AllLevels(_progress.MaxSeason) == best)
        {
            _progress.TakeSnapshot();
        }
    }

    public bool TapKicks(LevelSession session, bool unlocked) => unlocked;

    public void After(LevelSession session, float seconds, Action then) => session.Invoke(then, seconds);

    // The charge and the cleared guard land together, so a restart can never take the same ball again.
    public bool ChargeMiss(bool chargeable)
    {
        if (!chargeable || _progress.Balls <= 0 || _progress.SpecialBall02 == SpecialBallState.Active)
        {
            _progress.LostBall = 0;
            return false;
        }
        _progress.Ledger.Charge(ChargeReason.MissedAttempt, () => _progress.LostBall = 0);
        _progress.LoseCounterSkip += 1;
        return true;
    }

    // What a goal stores lands in one transaction: a restart finds the reward, the new best level and the
    // cleared lost-ball guard all there, or the goal not scored at all.
    public void SaveGoal(int level, bool firstTime, int rewardBalls, bool seasonDone)
    {
        _progress.Ledger.Grant(firstTime ? rewardBalls : 0, BallSource.FirstTimeGoal, () =>
        {
            _progress.LostBall = 0;
            if (firstTime)
            {
                SpendSpecialBalls();
                _progress.BestLevel = level + 1;
            }
            if (seasonDone) _host.Preferences.Set(Keys.Skip, 0);
            if (_progress.BestLevelBall < _progress.BestLevel) _progress.BestLevelBall = _progress.BestLevel;
        });
    }

    // Special balls used on a level are spent once it is passed for the first time.
    private void SpendSpecialBalls()
    {
        if (_progress.SpecialBall01 == SpecialBallState.Active)
        {
            _progress.SpecialBall01 = SpecialBallState.Spent;
            _session.EndSlowMotion();
        }
        if (_progress.SpecialBall02 == SpecialBallState.Active) _progress.SpecialBall02 = SpecialBallState.Spent;
        if (_progress.SpecialBall03 == SpecialBallState.Active) _progress.SpecialBall03 = SpecialBallState.Spent;
    }

    // A track's counters, its grade and the waiting-reward flag with its badge land in one transaction.
    public bool CountMedal(MedalTrackKeys keys)
    {
        var prefs = _host.Preferences;
        var rewarded = false;
        prefs.WriteBatch(() =>
        {
            prefs.Set(keys.Total, prefs.Get(keys.Total) + 1);
            if (prefs.Get(keys.Btn) != 0) return;
            var counted = prefs.Get(keys.Ach) + 1;
            prefs.Set(keys.Ach, counted);
            if (!MedalTrack.Advance(prefs.Get(keys.G), counted, out var grade)) return;
            prefs.Set(keys.G, grade);
            prefs.Set(keys.Btn, 1);
            prefs.Set(Keys.MedalBtnNotif, 1);
            rewarded = true;
        });
        return rewarded;
    }
}
