using System.Collections;
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Scheduling;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Content.Levels;

namespace ZigzagKick.Game.Modes;

/// <summary>
/// The tutorial's lessons on "Soccer Ball": the texts that teach the tap, the change of path, obstacles and the
/// final kick, and the pauses that wait for the learner's touch. The level session beside it plays the levels by
/// <see cref="TutorialRules"/>; the lessons listen to it.
/// </summary>
public sealed class TutorialLessons : Component
{
    private const float StartAgainDelay = 0.5f;
    private const float WallLessonDelay = 0.5f;

    // The level whose red walls guard the outer tips of its turns.
    private const int WallsLevel = 2;

    // Settings, fixed by the scene builder.
    public TutorialRules Rules = new();
    /// <summary>Each level's shoot spot, where its design line says the final tap comes.</summary>
    public Vector3[] ShootSpots = [];
    public GameObject? PathRight;
    public GameObject? PathLeft;
    public TutorialMenuHandler? MainMenu;

    private LevelSession _session = null!;
    private Rigidbody _body = null!;

    // The shoot zone's lesson waits for the ball to reach the shoot spot: a final kick from the zone's near edge
    // leaves from the wrong side of the design line and always misses.
    private bool _shootLessonDue;

    // The shoot zone's lesson shows once per attempt.
    private bool _shootLessonGiven;

    // The notices before the walls' level and level 3 show once per visit, not at every attempt on it.
    private bool _wallsNoticeShown;
    private bool _level3NoticeShown;

    /// <summary>Half a second into an attempt a touch also clears the lesson's texts; a wall, star or goal stops that.</summary>
    public bool StartAgain { get; private set; }

    public LevelSession Session => _session;

    public static TutorialLessons? Of(Engine.GameHost host) => host.Find(FootBallHandler.ObjectName)?.GetComponent<TutorialLessons>();

    protected override void Awake()
    {
        _session = GetComponent<LevelSession>()!;
        _body = GetComponent<Rigidbody>()!;
        Rules.AttemptStarted += () => Rules.After(_session, StartAgainDelay, () => StartAgain = true);
        _session.Readied += Ready;
        _session.Kicked += kick =>
        {
            _shootLessonDue = false;
            if (kick.Final) MainMenu?.ShowText(TutorialText.ShootZone, false);
        };
        _session.ShootZoneEntered += () =>
        {
            if (_session.MapNumber <= 2 && !_shootLessonGiven && !_session.WasStopped)
            {
                _shootLessonGiven = true;
                _shootLessonDue = true;
            }
        };
        _session.Stopped += DefenderHit;
        _session.Scored += _ => Goal();
        _session.SeasonEndShown += () =>
        {
            MainMenu?.ShowFinalPanel();
            Time.TimeScale = 0f;
        };
    }

    private void Ready()
    {
        _shootLessonGiven = false;
        _shootLessonDue = false;
        var level = _session.MapNumber;
        if (level <= 2) MainMenu?.ShowText(TutorialText.TapToKick);
        if (level == WallsLevel && !_wallsNoticeShown)
        {
            _wallsNoticeShown = true;
            MainMenu?.OpenWallsPanel();
        }
        if (level == 3 && !_level3NoticeShown)
        {
            _level3NoticeShown = true;
            MainMenu?.OpenLevel3Panel();
        }
        TutorialAnalytics.LevelStart(Host.Analytics(), level);
    }

    protected override void Update()
    {
        var level = _session.MapNumber;
        if (_shootLessonDue && (level >= ShootSpots.Length || Transform.Position.Z >= ShootSpots[level].Z))
        {
            _shootLessonDue = false;
            Time.TimeScale = 0f;
            MainMenu?.ShowText(TutorialText.ShootZone);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.GameObject.Tag;
        if (tag is PathMark.Right or PathMark.Left) ChangeOfPath(tag);
    }

    // The ball waits at the mark, the arrow shows the next kick's way, and the next touch resumes and kicks.
    private void ChangeOfPath(string tag)
    {
        Rules.GrantTap();
        Time.TimeScale = 0f;
        var arrow = tag == PathMark.Right ? PathRight : PathLeft;
        if (arrow is not null)
        {
            arrow.Transform.Position = Transform.Position;
            arrow.SetActive(true);
        }
        MainMenu?.ShowText(TutorialText.ChangePath);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var tag = collision.GameObject.Tag;
        if (tag == Tags.Wall)
        {
            StartAgain = false;
            StartCoroutine(WallLesson());
        }
        if (tag == Tags.Star)
        {
            StartAgain = false;
            Halt();
            Time.TimeScale = 0f;
        }
    }

    private IEnumerator WallLesson()
    {
        yield return new WaitForSecondsRealtime(WallLessonDelay);
        if (_session.Outcome != AttemptOutcome.Goal) MainMenu?.ShowText(TutorialText.ShotBlocked);
    }

    private void DefenderHit()
    {
        Time.TimeScale = 1f;
        StartAgain = false;
        Halt();
        MainMenu?.HideTexts();
        // Right after a kick the kick was the fault; otherwise the ball was left to roll into the way.
        MainMenu?.ShowText(_session.StoppedRightAfterKick ? TutorialText.CorrectShoot : TutorialText.AvoidObstacles);
    }

    private void Goal()
    {
        StartAgain = false;
        Time.TimeScale = 1f;
        TutorialAnalytics.LevelComplete(Host.Analytics(), _session.MapNumber - 1);
    }

    private void Halt()
    {
        _body.Velocity = Vector3.Zero;
        _body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>The touch: the change-of-path arrows go, and the tap reaches the session.</summary>
    public void Touch()
    {
        PathLeft?.SetActive(false);
        PathRight?.SetActive(false);
        _session.Tap();
    }
}
