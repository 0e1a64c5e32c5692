using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Analytics;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Play;

/// <summary>
/// The chance wheel on "ChanceWheel": its moving and rotating parts get fresh speeds at every visit, and a broken
/// pane's balls are paid here, straight away or, for a small number, tripled by a video first.
/// </summary>
public sealed class RecRandomTransform : Component
{
    public const string ObjectName = "ChanceWheel";

    /// <summary>A won number up to this is offered tripled for a video; larger ones, and nothing, pay at once.</summary>
    public const int MaxTripledNumber = 9;

    public const int TripleFactor = 3;

    private const float RewardDelay = 1f;
    private const float LeaveDelay = 2f;

    /// <summary>How long the won banner shows alone before the offer of the next kick takes its place.</summary>
    public const float WonBannerSeconds = 0.6f;

    // Settings.
    public GameObject[] Moving = [];
    public float MinMoveSpeed;
    public float MaxMoveSpeed;
    public GameObject[] Rotating = [];
    public float MinRotateSpeed;
    public float MaxRotateSpeed;

    /// <summary>A small number won: it may be tripled for a video (the number won, the number tripled).</summary>
    public event Action<int, int>? TripleOffered;

    /// <summary>The pane's balls are paid, plain or tripled: the offer has had its answer.</summary>
    public event Action? Paid;

    // Run-time state.
    public int BallNumber;
    public GameObject? Other;

    // A broken pane's balls wait to be paid.
    private bool _rewardPending;

    public static RecRandomTransform? Of(Engine.GameHost host) => host.Find(ObjectName)?.GetComponent<RecRandomTransform>();

    private FootBallHandler? Ball => FootBallHandler.Of(Host);

    protected override void Start()
    {
        // One speed for all moving parts and one for all rotating parts, so the wheel keeps its shape.
        var move = Host.Random.Range(MinMoveSpeed, MaxMoveSpeed);
        foreach (var part in Moving) Restart(part, motion => motion.Settings.MoveSpeed = move);
        var rotate = Host.Random.Range(MinRotateSpeed, MaxRotateSpeed);
        foreach (var part in Rotating) Restart(part, motion => motion.Settings.RotateSpeed = rotate);
    }

    private static void Restart(GameObject part, Action<ObstacleManager> set)
    {
        if (part.GetComponent<ObstacleManager>() is not { } motion) return;
        motion.Enabled = false;
        set(motion);
        motion.Enabled = true;
    }

    /// <summary>A pane broke: its balls are settled a second later. One kick wins one pane, the first it breaks.</summary>
    public void SetRewardInfo(int ballNumber, GameObject ball)
    {
        if (_rewardPending) return;
        _rewardPending = true;
        BallNumber = ballNumber;
        Other = ball;
        Invoke(DelayAfterShoot, RewardDelay);
    }

    public void DelayAfterShoot()
    {
        if (BallNumber is < 1 or > MaxTripledNumber)
        {
            GetNormalReward();
            return;
        }
        TripleOffered?.Invoke(BallNumber, BallNumber * TripleFactor);
    }

    /// <summary>Pays the plain number; another kick is offered, once the won banner has been seen, while kicks are left.</summary>
    public void GetNormalReward()
    {
        if (!Pay(BallNumber)) return;
        if (Ball is { BonusKicksLeft: true }) Invoke(OfferNextKick, WonBannerSeconds);
        else Invoke(DelayLoadNextLevels, LeaveDelay);
        Analytics.BonusRewardMulti("NoThanks");
    }

    // One screen at a time: the offer takes the won banner's place, unless a kick was granted meanwhile.
    public void OfferNextKick()
    {
        if (Ball is { BonusKicksLeft: true, BonusKickGranted: false } ball) ball.ShowContinueBonusPanel();
    }

    /// <summary>A watched video triples the number, and the visit ends.</summary>
    public void GetTripleReward()
    {
        if (!Pay(BallNumber * TripleFactor)) return;
        Invoke(DelayLoadNextLevels, LeaveDelay);
    }

    public void DelayLoadNextLevels() => Ball?.FinishBonusLevel();

    // The reward is paid once: a second answer to the same offer finds it settled.
    private bool Pay(int balls)
    {
        if (!_rewardPending) return false;
        _rewardPending = false;
        Ball?.ShowBonusReward(balls);
        GameManagerObject.Ensure(Host).Ledger.Grant(balls, BallSource.WheelPrize);
        Paid?.Invoke();
        if (Ball is { } ball) ball.AllowShowContinuePanel = true;
        return true;
    }

    private AnalyticsEvents Analytics => new(Host.Analytics(), GameManagerObject.Ensure(Host));
}
