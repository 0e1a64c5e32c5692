using System.Collections;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Scheduling;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Modes;

/// <summary>
/// The tutorial's play: five levels, each with its own tap rule; waits run in real time so they go on while play is
/// paused for a lesson; nothing costs a ball, moves the best level or counts a medal.
/// </summary>
public sealed class TutorialRules : IPlayRules
{
    public const int LastLevel = 4;

    // The session's guard after a kick runs in game time: while a lesson pauses play right after a kick, this ends it.
    private const float MultiTouchRealTime = 0.7f;

    private GameHost _host = null!;

    // Counts resets, so a wait from an earlier attempt never acts on a later one.
    private int _attempt;

    public int LevelCount => LastLevel + 1;

    public bool KeepsProgress => false;

    /// <summary>Taps since the reset or the entry into the shoot zone: on level 0 only the first kicks.</summary>
    public int Touches { get; private set; }

    /// <summary>On level 1 a tap kicks only when granted: as the ball is ready, at a change of path, in the shoot zone.</summary>
    public bool TapGranted { get; private set; }

    /// <summary>A new attempt's reset began; waits started before it are void.</summary>
    public event Action? AttemptStarted;

    public void Begin(LevelSession session, GameHost host, GameManager progress)
    {
        _host = host;
        session.Resetting += () =>
        {
            _attempt += 1;
            // A first kick on level 0 that missed the shoot zone can be tried again.
            Touches = 0;
            AttemptStarted?.Invoke();
        };
        session.Readied += () => TapGranted = true;
        session.ShootZoneEntered += () =>
        {
            TapGranted = true;
            Touches = 0;
            if (!session.WasStopped) session.EndShootForMultiTouch();
        };
        session.Kicked += kick =>
        {
            if (kick.Final) return;
            After(session, MultiTouchRealTime, () =>
            {
                if (!session.InShootZone && !session.WasStopped) session.EndShootForMultiTouch();
            });
        };
    }

    /// <summary>A lesson lets the next tap kick on level 1.</summary>
    public void GrantTap() => TapGranted = true;

    public bool TapKicks(LevelSession session, bool unlocked)
    {
        var kicks = session.MapNumber switch
        {
            0 => Touches == 0 && unlocked,
            1 => TapGranted && unlocked,
            _ => unlocked,
        };
        if (session.MapNumber == 1) TapGranted = false;
        Touches += 1;
        return kicks;
    }

    public void After(LevelSession session, float seconds, Action then)
    {
        var attempt = _attempt;
        session.StartCoroutine(AfterRealTime(seconds, () =>
        {
            if (attempt == _attempt) then();
        }));
    }

    /// <summary>A miss costs no ball here.</summary>
    public bool ChargeMiss(bool chargeable) => false;

    /// <summary>A goal moves no best level and pays nothing: the tutorial's reward is the claim at its end.</summary>
    public void SaveGoal(int level, bool firstTime, int rewardBalls, bool seasonDone)
    {
    }

    /// <summary>A medal here only advances a grade as the stored counts already allow.</summary>
    public bool CountMedal(MedalTrackKeys keys)
    {
        var prefs = _host.Preferences;
        var rewarded = false;
        prefs.WriteBatch(() =>
        {
            if (prefs.Get(keys.Btn) != 0) return;
            if (!MedalTrack.Advance(prefs.Get(keys.G), prefs.Get(keys.Ach), out var grade)) return;
            prefs.Set(keys.G, grade);
            prefs.Set(keys.Btn, 1);
            prefs.Set(Keys.ActiveMedalReward, 1);
            rewarded = true;
        });
        return rewarded;
    }

    private static IEnumerator AfterRealTime(float seconds, Action then)
    {
        yield return new WaitForSecondsRealtime(seconds);
        then();
    }
}
