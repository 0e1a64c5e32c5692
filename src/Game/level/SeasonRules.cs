using ZigzagKick.Engine;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Level;

/// <summary>The seasons' play: any unlocked tap kicks, waits run in game time, and every result is stored.</summary>
public sealed class SeasonRules : IPlayRules
{
    private GameHost _host = null!;

    public int LevelCount => LevelNumbering.LevelsPerSeason;

    public bool KeepsProgress => true;

    public void Begin(LevelSession session, GameHost host, GameManager progress) => _host = host;

    public bool TapKicks(LevelSession session, bool unlocked) => unlocked;

    public void After(LevelSession session, float seconds, Action then) => session.Invoke(then, seconds);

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
