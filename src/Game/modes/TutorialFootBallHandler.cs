using System.Collections;
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.Scheduling;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Modes;

/// <summary>
/// The tutorial's ball on "Soccer Ball": five levels in order that teach the tap, the change of path, obstacles and
/// the final kick. It kicks with the season ball's push (<see cref="KickPhysics"/>) and picks medals in its order
/// (<see cref="MedalOrder"/>); what differs is here: its waits run in real time so they go on while play is
/// paused for a lesson, each level has its own tap rule, and nothing costs a ball or moves the best level.
/// </summary>
public sealed class TutorialFootBallHandler : Component
{
    public const int LastLevel = 4;

    private const float ReadyDelay = 0.5f;
    private const float StartAgainDelay = 0.5f;
    private const float FallResetDelay = 1f;
    private const float DefenderResetDelay = 1.2f;
    private const float FinalKickTimeout = 2.1f;
    private const float MultiTouchRealTime = 0.7f;
    private const float MedalCheckDelay = 0.1f;
    private const float BannerTime = 3f;
    private const float WallLessonDelay = 0.5f;
    private const float FallHeight = -1f;

    // Settings, fixed by the scene builder.
    public KickTuning KickTuning = new();
    public Template? Trail;
    public Vector3[] MapStartPos = [];
    /// <summary>Each level's shoot spot, where its design line says the final tap comes.</summary>
    public Vector3[] ShootSpots = [];
    public Template? TapSound;
    public Template? NormalShootParticle;
    public Template? GoalParticle;
    public Template? LoseBall;
    public Template? LoseSound;
    public Template? VelkoSound;
    public Template? TorvaneSound;
    public GameObject? GoalUI;
    public GameObject? ShootMedalUI;
    public GameObject? PathRight;
    public GameObject? PathLeft;
    public TutorialMenuHandler? MainMenu;
    public float DefaultTimer = 1.2f;
    public float MedalTimer = 1.5f;

    // Run-time state.
    public int MapNumber;
    public float ShootForce;
    public float UpForce;
    public GameObject? CurrentTrail;
    public bool NextKickLeft;
    public bool InShootZone;
    public bool EndShooting;
    public bool GoalDone;
    public bool LoseDone;
    public bool RePosCalled;
    public bool InResetWindow;
    public bool IsReady;
    public bool TapAllow;
    public int TouchCounter;
    public bool ShotZoneFlag;
    public bool StartAgain;
    public bool MedalDistance;
    public bool MedalEdge;
    public bool MedalColumn;
    public bool MedalGoalerRage;
    public float ReposTimer;

    // The shoot zone's lesson waits for the ball to reach the shoot spot: a final kick from the zone's near edge
    // leaves from the wrong side of the design line and always misses.
    private bool _shootLessonDue;

    // The notice before level 3 shows once per visit, not at every attempt on it.
    private bool _level3NoticeShown;
    // Counts resets, so a wait from an earlier attempt never acts on a later one.
    private int _attempt;

    private GameManager _progress = null!;
    private Rigidbody _body = null!;
    private MeshRenderer? _mesh;
    private CameraHandler? _camera;

    /// <summary>A tap reached the ball; true when it kicked.</summary>
    public event Action<bool>? Tapped;

    /// <summary>A goal on the tutorial level with this index.</summary>
    public event Action<int>? Scored;

    public event Action? Readied;

    public static TutorialFootBallHandler? Of(Engine.GameHost host) => host.Find(FootBallHandler.ObjectName)?.GetComponent<TutorialFootBallHandler>();

    private bool Guarded => EndShooting || LoseDone;

    protected override void Start()
    {
        _progress = GameManagerObject.Ensure(Host);
        _body = GameObject.GetComponent<Rigidbody>()!;
        _mesh = GameObject.GetComponent<MeshRenderer>();
        _camera = Camera.Main(Host)?.GetComponent<CameraHandler>();
        ReposTimer = DefaultTimer;
        MapNumber = 0;
        GoalDone = true;
        LoseDone = false;
        RePosCalled = false;
        InResetWindow = false;
        _camera?.SnapToBall();
        RePosition();
    }

    /// <summary>The tutorial tap: each level's rule decides whether it kicks; every tap is counted.</summary>
    public void ShootTap()
    {
        var kicks = MapNumber switch
        {
            0 => TouchCounter == 0 && !Guarded,
            1 => TapAllow && !Guarded,
            _ => !Guarded,
        };
        if (MapNumber == 1) TapAllow = false;
        if (kicks) Kick();
        TouchCounter += 1;
        Tapped?.Invoke(kicks);
    }

    private void Kick()
    {
        var final = InShootZone;
        _shootLessonDue = false;
        if (NextKickLeft) Push(+1f);
        else Push(-1f);
        NextKickLeft = !NextKickLeft;
        IsReady = false;
        EndShooting = true;
        if (final)
        {
            MainMenu?.ShowText(TutorialText.ShootZone, false);
            if (Time.TimeScale is >= 0.4f and <= 0.7f) Time.TimeScale = 1f;
            _camera?.FollowFinalKick();
            var attempt = _attempt;
            StartCoroutine(AfterRealTime(FinalKickTimeout, () =>
            {
                if (attempt == _attempt) ReposIfNotGoaled();
            }));
            return;
        }
        // Whichever comes first: the season's short guard in game time, or a real-time one while paused.
        Invoke(EndShootForMultiTouch, KickTuning.MultiTouchGuard);
        var kick = _attempt;
        StartCoroutine(AfterRealTime(MultiTouchRealTime, () =>
        {
            if (kick == _attempt) EndShootForMultiTouch();
        }));
    }

    private void Push(float side)
    {
        Spawn(TapSound);
        Spawn(NormalShootParticle);
        KickPhysics.Push(_body, KickTuning, side, ShootForce, KickPhysics.Lift(Host.Random, KickTuning, UpForce, InShootZone));
    }

    // The final kick and a lost attempt keep the guard until the reset.
    public void EndShootForMultiTouch()
    {
        if (!InShootZone && !LoseDone) EndShooting = false;
    }

    public void ReposIfNotGoaled()
    {
        if (RePosCalled) return;
        RePosCalled = true;
        RePosition();
    }

    protected override void Update()
    {
        if (InShootZone && !EndShooting) NextKickLeft = Transform.Position.X < 0f;
        if (_shootLessonDue && (MapNumber >= ShootSpots.Length || Transform.Position.Z >= ShootSpots[MapNumber].Z))
        {
            _shootLessonDue = false;
            Time.TimeScale = 0f;
            MainMenu?.ShowText(TutorialText.ShootZone);
        }
        if (Transform.Position.Y <= FallHeight && !RePosCalled)
        {
            RePosCalled = true;
            ResetAfter(FallResetDelay);
        }
    }

    private void ResetAfter(float seconds)
    {
        var attempt = _attempt;
        StartCoroutine(AfterRealTime(seconds, () =>
        {
            if (attempt == _attempt) RePosition();
        }));
    }

    public void RePosition()
    {
        _attempt += 1;
        var attempt = _attempt;
        StartCoroutine(AfterRealTime(StartAgainDelay, () =>
        {
            if (attempt == _attempt) StartAgain = true;
        }));
        MedalDistance = false;
        MedalEdge = false;
        MedalColumn = false;
        MedalGoalerRage = false;
        // A first kick on level 0 that missed the shoot zone can be tried again.
        TouchCounter = 0;

        if (MapNumber > LastLevel)
        {
            MainMenu?.ShowFinalPanel();
            Time.TimeScale = 0f;
            return;
        }
        if (_mesh is not null) _mesh.Enabled = true;
        InResetWindow = true;
        Host.Destroy(CurrentTrail);
        CurrentTrail = null;
        _body.Velocity = Vector3.Zero;
        _body.AngularVelocity = Vector3.Zero;
        InShootZone = false;
        ShootForce = KickTuning.ShootForceStart;
        UpForce = KickTuning.UpForceStart;
        if (MapNumber < MapStartPos.Length) Transform.Position = MapStartPos[MapNumber];
        _camera?.FollowReset();
        NextKickLeft = false;
        StartCoroutine(AfterRealTime(ReadyDelay, () =>
        {
            if (attempt == _attempt) Ready();
        }));
    }

    public void Ready()
    {
        ShotZoneFlag = false;
        _shootLessonDue = false;
        TapAllow = true;
        if (MapNumber <= 2) MainMenu?.ShowText(TutorialText.TapToKick);
        if (MapNumber == 3 && !_level3NoticeShown)
        {
            _level3NoticeShown = true;
            MainMenu?.OpenLevel3Panel();
        }
        _camera?.FollowReady();
        if (Trail is not null) CurrentTrail = Host.Instantiate(Trail, Transform.Position, Quaternion.Identity, Transform);
        Show(GoalUI, false);
        Show(ShootMedalUI, false);
        ReposTimer = MedalTimer;
        EndShooting = false;
        GoalDone = false;
        LoseDone = false;
        RePosCalled = false;
        InResetWindow = false;
        IsReady = true;
        TutorialAnalytics.LevelStart(Host.Analytics(), MapNumber);
        Readied?.Invoke();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.GameObject.Tag;
        if (tag == Tags.Edge) MedalEdge = true;
        if (tag == Tags.DistanceMedal) MedalDistance = true;
        if (tag is PathMark.Right or PathMark.Left) ChangeOfPath(tag);
        if (tag == Tags.ShootZone) EnterShootZone();
        if (tag == Tags.Goal && !GoalDone) Goal();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Tag == Tags.DistanceMedal) Invoke(OffTorvaneShoot, 0.5f);
    }

    public void OffTorvaneShoot()
    {
        if (!GoalDone) MedalDistance = false;
    }

    // The ball waits at the mark, the arrow shows the next kick's way, and the next touch resumes and kicks.
    private void ChangeOfPath(string tag)
    {
        TapAllow = true;
        Time.TimeScale = 0f;
        var arrow = tag == PathMark.Right ? PathRight : PathLeft;
        if (arrow is not null)
        {
            arrow.Transform.Position = Transform.Position;
            arrow.SetActive(true);
        }
        MainMenu?.ShowText(TutorialText.ChangePath);
    }

    private void EnterShootZone()
    {
        TapAllow = true;
        if (MapNumber <= 2 && !ShotZoneFlag && !LoseDone)
        {
            ShotZoneFlag = true;
            _shootLessonDue = true;
        }
        InShootZone = true;
        ShootForce = KickTuning.FinalForce;
        UpForce = KickTuning.FinalUpForce;
        NextKickLeft = Transform.Position.X < 0f;
        TouchCounter = 0;
        EndShooting = LoseDone;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var tag = collision.GameObject.Tag;
        if (tag == Tags.Defence && !LoseDone) DefenderHit();
        if (tag == Tags.UpRights) MedalColumn = true;
        if (tag == Tags.Keeper) MedalGoalerRage = true;
        if (tag == Tags.Wall)
        {
            StartAgain = false;
            StartCoroutine(AfterRealTime(WallLessonDelay, () =>
            {
                if (!GoalDone) MainMenu?.ShowText(TutorialText.CorrectShoot);
            }));
        }
        if (tag == Tags.Star)
        {
            StartAgain = false;
            _body.Velocity = Vector3.Zero;
            _body.AngularVelocity = Vector3.Zero;
            Time.TimeScale = 0f;
        }
    }

    private void DefenderHit()
    {
        Time.TimeScale = 1f;
        StartAgain = false;
        Spawn(LoseBall);
        Spawn(LoseSound);
        if (_mesh is not null) _mesh.Enabled = false;
        _body.Velocity = Vector3.Zero;
        _body.AngularVelocity = Vector3.Zero;
        MainMenu?.HideTexts();
        // Right after a kick the kick was the fault; otherwise the ball was left to roll into the way.
        MainMenu?.ShowText(EndShooting ? TutorialText.CorrectShoot : TutorialText.AvoidObstacles);
        EndShooting = true;
        LoseDone = true;
        Host.Destroy(CurrentTrail);
        CurrentTrail = null;
        if (RePosCalled) return;
        RePosCalled = true;
        ResetAfter(DefenderResetDelay);
    }

    private void Goal()
    {
        StartAgain = false;
        Time.TimeScale = 1f;
        Host.Destroy(CurrentTrail);
        CurrentTrail = null;
        Spawn(GoalParticle);
        TutorialAnalytics.LevelComplete(Host.Analytics(), MapNumber);
        var level = MapNumber;
        GoalDone = true;
        MapNumber += 1;
        StartCoroutine(AfterRealTime(MedalCheckDelay, MedalCheck));
        Scored?.Invoke(level);
    }

    /// <summary>
    /// The season's medal order and grade steps, without adding to the medal counters: a medal here only advances
    /// a grade as the stored counts already allow, and counts no challenge.
    /// </summary>
    public void MedalCheck()
    {
        ReposTimer = DefaultTimer;
        var won = MedalOrder.First(MedalEdge, MedalDistance, MedalColumn, MedalGoalerRage);
        if (won is not null)
        {
            Spawn(won == MedalTrack.Edge ? VelkoSound : won == MedalTrack.Distance ? TorvaneSound : null);
            ReposTimer = DefaultTimer + MedalTimer;
            ApplyGrade(won.Keys);
            if (won == MedalTrack.Edge) MedalEdge = false;
            else if (won == MedalTrack.Distance) MedalDistance = false;
            else if (won == MedalTrack.Posts) MedalColumn = false;
            else MedalGoalerRage = false;
            StartCoroutine(AfterRealTime(MedalTimer, GoalMedalUIPanel));
        }
        Show(GoalUI);
        StartCoroutine(AfterRealTime(BannerTime, () => Show(GoalUI, false)));
        if (RePosCalled) return;
        RePosCalled = true;
        ResetAfter(ReposTimer);
    }

    private void ApplyGrade(MedalTrackKeys keys)
    {
        var prefs = Host.Preferences;
        prefs.WriteBatch(() =>
        {
            if (prefs.Get(keys.Btn) != 0) return;
            if (!MedalTrack.Advance(prefs.Get(keys.G), prefs.Get(keys.Ach), out var grade)) return;
            prefs.Set(keys.G, grade);
            prefs.Set(keys.Btn, 1);
            prefs.Set(Keys.ActiveMedalReward, 1);
        });
    }

    public void GoalMedalUIPanel()
    {
        Show(ShootMedalUI);
        StartCoroutine(AfterRealTime(BannerTime, () =>
        {
            Show(ShootMedalUI, false);
            MedalEdge = MedalDistance = MedalColumn = MedalGoalerRage = false;
        }));
    }

    private static IEnumerator AfterRealTime(float seconds, Action then)
    {
        yield return new WaitForSecondsRealtime(seconds);
        then();
    }

    private void Spawn(Template? template)
    {
        if (template is not null) Host.Instantiate(template, Transform.Position, Quaternion.Identity);
    }

    private static void Show(GameObject? obj, bool shown = true) => obj?.SetActive(shown);
}
