using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Storage;

namespace ZigzagKick.Game.Progress;

/// <summary>
/// The progress store component on the "gamemanager" object: typed access to the main
/// progress keys, their integrity tags, events when the stock or the best level change, and
/// the snapshot the cloud save is written from. Lives for the whole run of the app, so whoever
/// listens from a scene stops listening when the scene goes.
/// </summary>
public sealed partial class GameManager : Component
{
    public const string ObjectName = "gamemanager";

    /// <summary>Offset of the integrity tags; a setting, identical in every build that reads existing data.</summary>
    public int IntegrityOffset = IntegrityTag.DefaultOffset;

    /// <summary>Copies of the persisted values as of the last <see cref="TakeSnapshot"/>.</summary>
    public ProgressSnapshot Snapshot { get; } = new();

    // Run-time state, never stored.
    public int LoseCounterSkip;
    public int ChallengeType;
    public int ChallengeNumberNeed;
    public int ChallengeNumberPassed;
    public int ActiveChallengeIndex;
    public string ActiveChallengeName = "";
    public bool ChallengeIsActive;

    private PreferenceStore Prefs => Host.Preferences;

    /// <summary>The one writer of the ball stock: every counter redraws from its event, no caller refreshes one.</summary>
    public BallLedger Ledger => _ledger ??= new BallLedger(Prefs, Encode);

    private BallLedger? _ledger;

    /// <summary>"BestLevel" took another value; the ball counters' look depends on it too.</summary>
    public event Action? BestLevelChanged;

    /// <summary>The instance serving this host, or null before the loader scene created it.</summary>
    public static GameManager? Of(GameHost host) => host.Find(ObjectName)?.GetComponent<GameManager>();

    protected override void Awake()
    {
        var existing = Of(Host);
        if (existing is not null && existing != this)
        {
            // The loader scene was loaded again: the first instance keeps serving.
            Host.Destroy(GameObject);
            return;
        }
        Host.DontDestroyOnLoad(GameObject);
    }

    public string Encode(int number) => IntegrityTag.Encode(number, IntegrityOffset);

    /// <summary>Refreshes every snapshot field from the store, in declaration order.</summary>
    public void TakeSnapshot()
    {
        var s = Snapshot;
        s.Token = Token;
        s.DisplayName = DisplayName;
        s.BestLevel = BestLevel;
        s.Balls = Balls;
        s.Ball = Ball;
        s.NewFriendRewardNum = NewFriendRewardNum;
        s.ShopCount = ShopCount;
        s.Season = Season;
        s.MaxSeason = MaxSeason;
        s.BonusDaily = BonusDaily;
        s.ZeroBall = ZeroBall;
        s.InstaPanel = InstaPanel;
        s.InstaClaim = InstaClaim;
        s.RatePanel = RatePanel;
        s.MyRewardKey = MyRewardKey;
        s.RewardBalls = RewardBalls;
        s.Tutorial = Tutorial;
        s.FirstStart = FirstStart;
        s.LoadLevelNumber = LoadLevelNumber;
        s.LostBall = LostBall;
        s.SpecialBallNum = SpecialBallNum;
        s.SpecialBallMenuTut = SpecialBallMenuTut;
        s.SpecialBallInGameTutorial = SpecialBallInGameTutorial;
        s.SpecialBall01 = (int)SpecialBall01;
        s.SpecialBall02 = (int)SpecialBall02;
        s.SpecialBall03 = (int)SpecialBall03;
        s.BestLevelBall = BestLevelBall;
        s.VelkoMedal = VelkoMedal;
        s.VelkoMedalBtn = VelkoMedalBtn;
        s.VelkoMedalAch = VelkoMedalAch;
        s.VelkoMedalG = VelkoMedalG;
        s.TorvaneMedal = TorvaneMedal;
        s.TorvaneMedalBtn = TorvaneMedalBtn;
        s.TorvaneMedalAch = TorvaneMedalAch;
        s.TorvaneMedalG = TorvaneMedalG;
        s.SwerveShot = SwerveShot;
        s.SwerveShotBtn = SwerveShotBtn;
        s.SwerveShotAch = SwerveShotAch;
        s.SwerveShotG = SwerveShotG;
        s.GoalerRageMedal = GoalerRageMedal;
        s.GoalerRageMedalBtn = GoalerRageMedalBtn;
        s.GoalerRageMedalAch = GoalerRageMedalAch;
        s.GoalerRageMedalG = GoalerRageMedalG;
        s.MedalRewardBtnClaimed = MedalRewardBtnClaimed;
        s.Timer = Timer;
        s.LastRewardTime = LastRewardTime;
        s.LastReward = LastReward;
        s.DebugTime = DebugTime;
        s.Gift = Gift;
        s.MarketPlace = MarketPlace;
        s.GiftVersionDone = GiftVersionDone;
        s.BallNewItem = BallNewItem;
        s.NewItem = NewItem;
        s.Audio = Audio;
        s.MedalNewItem = MedalNewItem;
        s.SpecialBallBuy = SpecialBallBuy;
        s.TournamentFirstRun = TournamentFirstRun;
        s.GiftCounter = GiftCounter;
        s.ShareCounter = ShareCounter;
        s.InviteFriendNewUser = InviteFriendNewUser;
    }

    /// <summary>Creates whichever tag is absent from the value it guards (start-up only).</summary>
    public void CreateMissingTags()
    {
        Ledger.CreateMissingTag();
        if (!Prefs.Has(Keys.BestLevelTag)) Prefs.Set(Keys.BestLevelTag, Encode(BestLevel));
    }

    /// <summary>True when both stored tags equal the tags of the stored values.</summary>
    public bool TagsMatch() =>
        Ledger.TagMatches && Prefs.Get(Keys.BestLevelTag) == Encode(BestLevel);

    private void WriteGuarded(IntKey value, StringKey tag, int number, Action? changed)
    {
        var before = Prefs.Get(value);
        Prefs.WriteBatch(() =>
        {
            Prefs.Set(value, number);
            Prefs.Set(tag, Encode(Prefs.Get(value)));
        });
        if (Prefs.Get(value) != before) changed?.Invoke();
    }
}
