using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Level;

/// <summary>
/// A level scene's play (a season's, the wheel's or the tutorial's), as a scene service beside the ball: which level
/// is played, where the attempt stands (<see cref="Phase"/>), the misses that bring offers, the medal conditions of
/// the attempt, the season's end. Taps and the ball's contacts come in as commands; the ball's body is told when to
/// kick and where to go; whatever else happens (banners, panels, hazards, analytics, the tutorial's lessons) listens
/// to the events of LevelSession.Events.cs. What differs between seasons and the tutorial is asked of
/// <see cref="PlayRules"/>.
/// The kick lives in LevelSession.Kick.cs, the outcome in LevelSession.Outcome.cs, leaving the season in
/// LevelSession.Seasons.cs; the misses and offers are OfferCounters', the moves between seasons SeasonTravel's.
/// </summary>
public sealed partial class LevelSession : Component
{
    private const float ReadyDelay = 0.5f;

    // Settings, fixed by the scene builder.
    public bool Bonus;
    public KickTuning Kick = new();
    public OfferRules Rules = new();
    public IPlayRules PlayRules = new SeasonRules();
    public Vector3[] Starts = [];
    public float DefaultTimer = 1.2f;
    public float MedalTimer = 1.5f;

    private GameManager _progress = null!;
    private IBallBody _body = null!;
    private OfferCounters _offers = null!;
    private LevelPhase _phase = LevelPhase.Resetting;

    // The reset under way follows no attempt (a return to the season start, a skip): its Ready charges nothing.
    private bool _resetWithoutAttempt;

    // The attempt is over and its reset is on its way (scheduled, or begun).
    private bool _resetDue;

    // The attempt scored (and so counts as scored before the first Ready), or a defender stopped it; both may hold.
    private bool _scored = true;
    private bool _stopped;

    /// <summary>The session of this host's current scene, or null outside level scenes.</summary>
    public static LevelSession? Of(GameHost host) => host.Scenes.ActiveScene?.Services.Find<LevelSession>();

    /// <summary>The level within its season on show (0..9; 10 once its last level is passed).</summary>
    public int MapNumber { get; private set; }

    public LevelPhase Phase => _phase;

    /// <summary>How the attempt ended; a goal outranks a defender's stop that came with it.</summary>
    public AttemptOutcome Outcome => _scored ? AttemptOutcome.Goal : _stopped ? AttemptOutcome.Stopped : AttemptOutcome.None;

    /// <summary>A defender stopped the ball in this attempt, goal or not: no tap kicks until the reset.</summary>
    public bool WasStopped => _stopped;

    public bool IsReady => _phase == LevelPhase.Ready;

    /// <summary>From the goal's celebration to the ball's next ready: the opponents stand still meanwhile.</summary>
    public bool Celebrating { get; private set; }

    /// <summary>The attempt under way is over: stopped by a defender, or its reset is on its way.</summary>
    public bool AttemptEnded => _stopped || _resetDue;

    /// <summary>Between the reset and the ball being ready: hazards put themselves back meanwhile.</summary>
    public bool InResetWindow => _phase == LevelPhase.Resetting && !SeasonEnd;

    /// <summary>The season's last level was passed; its banner and the next season follow at the next reset.</summary>
    public bool SeasonEnd { get; private set; }

    /// <summary>The stored number of the level on show, counted across seasons.</summary>
    public int GlobalLevel => LevelNumbering.Global(_progress.Season, MapNumber);

    public bool OnFrontier => GlobalLevel >= _progress.BestLevel;

    private GameManager Progress => _progress;

    protected override void Awake()
    {
        _progress = GameManagerObject.Ensure(Host);
        _travel = new SeasonTravel(Host, _progress);
        _offers = new OfferCounters(Host, _progress);
        Host.Scenes.ActiveScene?.Services.Register(this);
    }

    /// <summary>The body this session plays with, handed over when the ball starts; its first reset follows.</summary>
    public void Begin(IBallBody body)
    {
        _body = body;
        PlayRules.Begin(this, Host, _progress);
        GoalRewardBalls = _progress.RewardBalls;
        ReposTimer = DefaultTimer;
        MapNumber = PlayRules.KeepsProgress ? _progress.LoadLevelNumber : 0;
    }

    private void SetPhase(LevelPhase phase)
    {
        if (_phase == phase) return;
        _phase = phase;
        PhaseChanged?.Invoke(phase);
    }

    /// <summary>
    /// The reset between attempts: the offer check first, the medal conditions cleared, then the season's end or the
    /// ball back on its spot, ready half a second later.
    /// </summary>
    public void Reset()
    {
        Resetting?.Invoke();
        if (AttemptLost) Missed?.Invoke();
        _body.LetGo();
        if (PlayRules.KeepsProgress) _offers.CheckAtReset(MapNumber, Bonus, Rules, offer => OfferDue?.Invoke(offer));
        EndSlowMotion();
        Medals = default;

        if (SeasonEnd)
        {
            SetPhase(LevelPhase.Resetting);
            ShowSeasonEnd();
        }
        else
        {
            SetPhase(LevelPhase.Resetting);
            _body.PlaceAt(Starts.Length == 0 ? _body.Position : Starts[Bonus ? 0 : Math.Min(MapNumber, Starts.Length - 1)]);
            InShootZone = false;
            ShootForce = Kick.ShootForceStart;
            UpForce = Kick.UpForceStart;
            NextKickLeft = false;
            PlayRules.After(this, ReadyDelay, Ready);
        }

        if (PlayRules.KeepsProgress && _progress.SpecialBallNum > 0) Host.Preferences.Set(Keys.AbilityZero, 0);
    }

    /// <summary>
    /// Resets the ball with no attempt behind it to charge: after returning to the season start, after a skip,
    /// after a video that lets play go on.
    /// </summary>
    public void ResetWithoutAttempt()
    {
        _resetWithoutAttempt = true;
        Reset();
    }

    /// <summary>A reset only if the attempt's own reset is not on its way yet.</summary>
    public void ResetIfNotDue()
    {
        if (_resetDue) return;
        Reset();
        _resetDue = true;
    }

    // A reset some while after the attempt ended, unless one is on its way already.
    private void ResetAfter(float seconds)
    {
        if (_resetDue) return;
        PlayRules.After(this, seconds, Reset);
        _resetDue = true;
    }

    public void Ready()
    {
        // A goal on the season's last level that came in after its reset: there is no level to be ready on.
        if (SeasonEnd)
        {
            ShowSeasonEnd();
            return;
        }
        _body.ShowReady();
        Celebrating = false;
        ReadyBanners?.Invoke();
        ReposTimer = MedalTimer;

        var lost = AttemptLost;
        var charged = ChargeMiss();
        if (lost) BallLost?.Invoke(charged);

        _resetWithoutAttempt = false;
        KicksLocked = false;
        _scored = false;
        _stopped = false;
        _resetDue = false;

        if (PlayRules.KeepsProgress) _offers.CheckWhenReady(MapNumber, (offer, first) => OutOfBalls?.Invoke(offer, first));
        SetPhase(LevelPhase.Ready);
        Readied?.Invoke();
    }

    // The attempt behind this reset ended without a goal; the wheel's kicks are never lost.
    private bool AttemptLost => !_scored && !_resetWithoutAttempt && !Bonus;

    /// <summary>
    /// The attempt under way costs a ball at the next Ready unless it scores: one on the frontier level, outside the
    /// bonus level, not yet scored and not the fresh start of a reset without an attempt.
    /// </summary>
    private bool MissWouldBeCharged => PlayRules.KeepsProgress && !_scored && !_resetWithoutAttempt && !Bonus && GlobalLevel == _progress.BestLevel;

    private bool ChargeMiss()
    {
        if (!PlayRules.ChargeMiss(MissWouldBeCharged)) return false;
        _offers.CountMiss();
        return true;
    }

    private static bool InSlowMotionBand(float scale) => scale is >= 0.4f and <= 0.7f;

    internal void EndSlowMotion()
    {
        if (InSlowMotionBand(Time.TimeScale)) Time.TimeScale = 1f;
    }
}
