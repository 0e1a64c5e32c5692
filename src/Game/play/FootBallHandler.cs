using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Game.Analytics;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Play;

/// <summary>
/// The ball's controller on "Soccer Ball": which level is shown, the skin, the kick and its zigzag, the final
/// kick in the shoot zone, the reset between attempts, and what every trigger and contact of the ball means.
/// The kick lives in FootBallHandler.Kick.cs, the outcome in FootBallHandler.Outcome.cs. The hub hears what happens
/// through the events of FootBallHandler.Events.cs and is asked for panels only through <see cref="ILevelHub"/>.
/// </summary>
public sealed partial class FootBallHandler : Component
{
    public const string ObjectName = "Soccer Ball";

    // Settings, fixed by the scene builder.
    public bool Bonus;
    public KickTuning KickTuning = new();
    public OfferRules OfferRules = new();
    public Template[] Ball = [];
    public Template? Trail;
    public GameObject[] Maps = [];
    public Vector3[] MapStartPos = [];
    public Template? TapSound;
    public Template? NormalShootParticle;
    public float DefaultTimer;
    public float MedalTimer;
    public float ProgressTimer;
    public GameObject? ShootUI;
    public GameObject? GoalUI;
    public GameObject? ShootMedalUI;
    public GameObject? EndSeasonUI;
    public GameObject? SeasonProgressUI;
    public GameObject? SeasonProgressMainMenuBar;
    public bool AllowShowContinuePanel = true;

    // Outcome references.
    public GameObject? ContinueBonusPanel;
    public GameObject? RatePanel;
    public GameObject? RewardBallUi;
    public GameObject? RewardBallNumberText;
    public Template? GoalParticle;
    public Template? BrickParticle;
    public Template? CrashParticle;
    public Template? WinParticle;
    public Transform? WinParticlePos;
    public Template? MissedAudioEffect;
    public Template? LoseBall;
    public Template? LoseSound;
    public Template? UpRightsSound;
    public Template? VelkoSound;
    public Template? TorvaneSound;
    public bool GoalBallOff;
    public string VelkoKick = "";
    public string TorvaneKick = "";
    public string UpRightsKick = "";
    public string GKKick = "";

    // Run-time state.
    public int MapNumber;
    public float ShootForce;
    public float UpForce;
    public GameObject? CurrentBall;
    public GameObject? CurrentTrail;
    public bool NextKickLeft;
    public bool InShootZone;
    public bool KicksLocked;
    public bool IsReady;
    public bool GoalDone;
    public bool LoseDone;
    public bool RePosCalled;
    public bool InResetWindow;
    public bool BalloonMood;
    public bool MenuProgressBarShown;
    public int GoalRewardBalls;
    public float ReposTimer;
    public int BonusCounter;
    public bool BonusDaily;
    public bool ReleaseBonus;
    public bool SeasonEnd;
    public bool NoBallBuyChosen;
    public int LoseCounter;
    public int LoseCounterAbility;
    public bool PlayAdFirst;
    public bool MoreBallAd;
    public bool AllowShowAd;
    public string MoreBallsVideoType = "";
    public bool MedalDistanceCheck;
    public bool MedalDistance;
    public bool MedalEdge;
    public bool MedalColumn;
    public bool MedalGoalerRage;

    // Whether the last goal completed its level for the first time, decided before the goal moved the level on
    // and the best level with it; its challenge steps, the medal's included, go by this.
    private bool _firstTimeGoal;

    // The reset under way follows no attempt (a return to the season start, a skip): its Ready charges nothing.
    private bool _resetWithoutAttempt;

    private GameManager _progress = null!;
    private Rigidbody _body = null!;
    private ILevelHub? _hub;
    private CameraHandler? _camera;

    /// <summary>The controller of this host's current scene, or null outside level scenes.</summary>
    public static FootBallHandler? Of(Engine.GameHost host) => host.Find(ObjectName)?.GetComponent<FootBallHandler>();

    private int StoredSeason => _progress.Season;

    /// <summary>The stored number of the level on show, counted across seasons.</summary>
    private int GlobalLevel => LevelNumbering.Global(StoredSeason, MapNumber);

    private bool OnFrontier => GlobalLevel >= _progress.BestLevel;

    /// <summary>
    /// The attempt under way costs a ball at the next Ready unless it scores: one on the frontier level, outside the
    /// bonus level, not yet scored and not the fresh start of a reset without an attempt.
    /// </summary>
    private bool MissWouldBeCharged => !GoalDone && !_resetWithoutAttempt && !Bonus && GlobalLevel == _progress.BestLevel;

    private AnalyticsEvents Analytics => new(Host.Analytics(), _progress);

    private static bool InSlowMotionBand(float scale) => scale is >= 0.4f and <= 0.7f;

    private void EndSlowMotion()
    {
        if (InSlowMotionBand(Time.TimeScale)) Time.TimeScale = 1f;
    }

    /// <summary>A copy of an effect or sound template at the ball, unrotated.</summary>
    private GameObject? SpawnAtBall(Template? template) =>
        template is null ? null : Host.Instantiate(template, Transform.Position, Quaternion.Identity);

    private static void Show(GameObject? obj, bool shown = true) => obj?.SetActive(shown);

    private static bool Shown(GameObject? obj) => obj is { ActiveInHierarchy: true };
}
