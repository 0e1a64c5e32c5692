using ZigzagKick.Engine;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Level;

/// <summary>
/// What differs between the seasons' play and the tutorial's: the session asks these rules whether a tap kicks,
/// how its waits run, how many levels there are, and what an attempt costs and pays in the stored progress.
/// </summary>
public interface IPlayRules
{
    /// <summary>Levels in play; a goal on the last one ends them.</summary>
    int LevelCount { get; }

    /// <summary>
    /// The play starts on the stored level and keeps its results: misses cost balls, first-time goals pay and move
    /// the best level on, offers are made, challenges count, the cloud copy is kept.
    /// </summary>
    bool KeepsProgress { get; }

    /// <summary>The session is about to begin: the rules follow its events from here on.</summary>
    void Begin(LevelSession session, GameHost host, GameManager progress);

    /// <summary>Whether this tap kicks; <paramref name="unlocked"/> when no guard, stop or menu holds it back.</summary>
    bool TapKicks(LevelSession session, bool unlocked);

    /// <summary>Runs <paramref name="then"/> <paramref name="seconds"/> later.</summary>
    void After(LevelSession session, float seconds, Action then);

    /// <summary>
    /// The attempt behind the Ready missed: a ball is charged if <paramref name="chargeable"/> and there is one to
    /// take; true when it was.
    /// </summary>
    bool ChargeMiss(bool chargeable);

    /// <summary>What a goal on the stored <paramref name="level"/> stores; <paramref name="seasonDone"/> when it was the season's last.</summary>
    void SaveGoal(int level, bool firstTime, int rewardBalls, bool seasonDone);

    /// <summary>A medal won: its stored counters and grade; true when a grade reward now waits to be claimed.</summary>
    bool CountMedal(MedalTrackKeys keys);
}
