using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Analytics;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Menus;

/// <summary>
/// The ball skins and their challenges, beside the level hub on "UICanvas": which skin falls due at which best level,
/// the offer of its challenge, the claim of a won skin, and the ball menu's locks and choices. Skin 0 is always
/// owned; every other skin is won by its challenge. The running challenge itself lives on "gamemanager" for the
/// rest of the session; the <see cref="ChallengeBoard"/> beside this shows it.
/// </summary>
public sealed class BallUnlockManager : Component, IResetOffers
{
    public const float OfferDelay = 0.5f;
    public const float SwapDelay = 1f;
    public const float TouchLockTime = 2.5f;
    public const float EffectLifetime = 4f;
    public const string ChallengeVideo = "Challenge";

    // Settings.
    public Challenge[] ChallengeBallsList = [];
    public ModelView? BallUnlockReward;
    public Template? BallChangeEffect;
    public ModelView? ImageItem;
    public ModelView? ImageItemNewSkin;
    /// <summary>The small button beside the ball counter that shows a skin falling due and opens its offer.</summary>
    public GameObject? NewSkinButton;
    /// <summary>Per skin, the mark on its ball-menu button that shows it is the ball in play.</summary>
    public GameObject?[] EquippedMarks = [];

    // Run-time state.
    public int Level;
    public int ActiveIndex;
    public GameObject? SoccerBall;
    public bool Re;
    public int ActiveChallengeType;
    public int ActiveChallengeNumberNeed;
    public string ActiveChallengeName = "";
    public bool ChallengeAllDone;

    private MainMenuHandler _hub = null!;

    public static BallUnlockManager? Of(Engine.GameHost host) => host.Find(MainMenuHandler.ObjectName)?.GetComponent<BallUnlockManager>();

    /// <summary>A won skin waits on the claim panel.</summary>
    public bool RewardWaiting { get; private set; }

    private Engine.Storage.PreferenceStore Prefs => Host.Preferences;

    private GameManager? Progress => GameManager.Of(Host);

    private FootBallHandler? Ball => SoccerBall?.GetComponent<FootBallHandler>();

    private ChallengeBoard? Board => GetComponent<ChallengeBoard>();

    private MenuBadges? Badges => GetComponent<MenuBadges>();

    private int LastIndex => ChallengeBallsList.Length - 1;

    public bool IsUnlocked(int index) => Prefs.Get(Keys.BallSkin(index)) == 1;

    private bool WasOffered(int index) => Prefs.Get(Keys.BallSkinShow(index)) == 1;

    private void MarkOffered(int index) => Prefs.Set(Keys.BallSkinShow(index), 1);

    private void MarkUnlocked(int index) => Prefs.Set(Keys.BallSkin(index), 1);

    protected override void Awake()
    {
        _hub = GetComponent<MainMenuHandler>()!;
        // A reset asks here first whether a skin offer takes it.
        Host.Scenes.ActiveScene?.Services.Register<IResetOffers>(this);
        Prefs.WriteBatch(() =>
        {
            MarkUnlocked(0);
            MarkOffered(0);
            if (!Prefs.Has(Keys.SetBallsOpenSkin))
            {
                UnlockUpToBestLevel();
                Prefs.Mark(Keys.SetBallsOpenSkin);
            }
            if (!Prefs.Has(Keys.SetLastOpenBallChallenge))
            {
                CloseGaps();
                Prefs.Mark(Keys.SetLastOpenBallChallenge);
            }
        });
        if (Progress is { ChallengeIsActive: true } running)
        {
            ActiveIndex = running.ActiveChallengeIndex;
            ActiveChallengeType = running.ChallengeType;
            ActiveChallengeName = running.ActiveChallengeName;
            ActiveChallengeNumberNeed = running.ChallengeNumberNeed;
        }
        ChallengeAllDone = AllUnlocked();
    }

    // A goal retires the new-skin popup.
    protected override void Start()
    {
        SoccerBall = Host.Find(FootBallHandler.ObjectName);
        if (LevelSession.Of(Host) is { } session) session.Scored += _ => ClosePopup();
    }

    // Profiles from before the skins had challenges own every skin whose level they have passed.
    private void UnlockUpToBestLevel()
    {
        var best = Prefs.Get(Keys.BestLevel);
        for (var i = 0; i < ChallengeBallsList.Length; i++)
        {
            if (ChallengeBallsList[i].Level > best) continue;
            MarkUnlocked(i);
            MarkOffered(i);
        }
    }

    // Skins were once won out of order: everything below the highest owned skin is owned too.
    private void CloseGaps()
    {
        var highest = 0;
        for (var i = 0; i < ChallengeBallsList.Length; i++)
        {
            if (!IsUnlocked(i)) continue;
            MarkOffered(i);
            highest = i;
        }
        for (var i = 0; i < highest; i++)
        {
            MarkUnlocked(i);
            MarkOffered(i);
        }
    }

    private bool AllUnlocked() => ChallengeBallsList.Length > 0 && IsUnlocked(LastIndex);

    /// <summary>
    /// After a shot, with the best level: opens the claim panel when the running challenge is done, or schedules the
    /// offer when a skin fell due. True when it did either; the ball then makes no other offer for that shot.
    /// </summary>
    public bool TakesReset(int bestLevel) => CheckUnlockBall(bestLevel);

    public bool CheckUnlockBall(int level)
    {
        Re = false;
        if (Progress is { ChallengeIsActive: true } running)
        {
            if (running.ChallengeNumberPassed < running.ChallengeNumberNeed) return false;
            Re = true;
            Board?.OpenClaim();
            return true;
        }
        Level = level;
        if (ChallengeBallsList.Length == 0) return false;

        // Beyond the last skin's level the offer comes back every ten levels, at exactly that level.
        var lastLevel = ChallengeBallsList[LastIndex].Level;
        if (level > lastLevel)
        {
            if (!Prefs.Has(Keys.LastShow)) Prefs.Set(Keys.LastShow, lastLevel);
            if (level - Prefs.Get(Keys.LastShow) == 10)
            {
                Prefs.Set(Keys.LastShow, level);
                Invoke(DelayCheckUnlockBall, OfferDelay);
                return true;
            }
        }
        for (var i = 1; i < ChallengeBallsList.Length; i++)
        {
            if (ChallengeBallsList[i].Level > level || WasOffered(i)) continue;
            MarkOffered(i);
            Invoke(DelayCheckUnlockBall, OfferDelay);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Opens what the challenge button shows: the running challenge, else the offer for the lowest locked skin
    /// (whichever skin's level brought the check), and the all-done panel once every skin is owned.
    /// </summary>
    public void DelayCheckUnlockBall()
    {
        if (Progress is { ChallengeIsActive: true })
        {
            Pause();
            Board?.OpenStatus();
            return;
        }
        for (var i = 1; i < ChallengeBallsList.Length; i++)
        {
            if (IsUnlocked(i)) continue;
            Pause();
            ClosePopup();
            GetComponent<ChallengeBoard>()?.OfferChallenge(ChallengeBallsList[i].ChallengeName);
            ImageItem?.Show(ChallengeBallsList[i].BallModel);
            MarkOffered(i);
            ActiveIndex = i;
            break;
        }
        if (!ChallengeAllDone) return;
        Pause();
        Board?.OpenAllDone();
    }

    private void Pause()
    {
        _hub.CloseMainMenuPanel();
        Time.TimeScale = 0f;
    }

    /// <summary>Shows the new-skin button for a skin due at exactly this level, without making the offer.</summary>
    public void CheckUnlockBallSpecialMode(int level)
    {
        Level = level;
        for (var i = 0; i < ChallengeBallsList.Length; i++)
        {
            if (ChallengeBallsList[i].Level != level || WasOffered(i)) continue;
            Show(NewSkinButton);
            ImageItemNewSkin?.Show(ChallengeBallsList[i].BallModel);
            ImageItem?.Show(ChallengeBallsList[i].BallModel);
            ActiveIndex = i;
        }
    }

    /// <summary>Every goal puts the new-skin button away.</summary>
    public void ClosePopup() => Show(NewSkinButton, false);

    /// <summary>The offer's accept button: the challenge starts when its video has been watched.</summary>
    public void ShowVideo()
    {
        if (!Host.Reachability().IsOnline)
        {
            _hub.ShowNoInternetPanel();
            return;
        }
        if (ActiveIndex <= 0 || ActiveIndex >= ChallengeBallsList.Length) return;
        // What the reward copies onto the running challenge; set first, since a video may be rewarded at once.
        var entry = ChallengeBallsList[ActiveIndex];
        ActiveChallengeType = entry.ChallengeType;
        ActiveChallengeNumberNeed = Math.Max(entry.ChallengeNumber, 1);
        ActiveChallengeName = entry.ChallengeName;
        _hub.RequestVideo(ChallengeVideo, rewardBalls: 0);
    }

    public void ChallengeNoThanksBtn()
    {
        MediationAdManager.Of(Host)?.ShowInterstitialAd();
        Board?.CloseOffer();
        _hub.CloseMainMenuPanel();
        Show(_hub.InGameSpecialBtn);
        Analytics.ChallengePopup("NoThanks");
    }

    public void NoThanksBtn() => Analytics.BallSkinPopUp("NoThanks");

    /// <summary>Unlocks skin <see cref="ActiveIndex"/> and puts it on the claim panel.</summary>
    public void UnlockReward()
    {
        if (ActiveIndex < 0 || ActiveIndex >= ChallengeBallsList.Length) return;
        BallUnlockReward?.Show(ChallengeBallsList[ActiveIndex].BallModel);
        MarkUnlocked(ActiveIndex);
        RewardWaiting = true;
        ChallengeAllDone = AllUnlocked();
    }

    /// <summary>The claim panel's button: the won skin becomes the ball, with an effect, while the touch area rests.</summary>
    public void Claim()
    {
        _hub.ShowShootTouch(false);
        if (BallChangeEffect is not null && SoccerBall is { } ball)
            Host.Destroy(Host.Instantiate(BallChangeEffect, ball.Transform.Position, Quaternion.Identity), EffectLifetime);
        if (Progress is { } progress) progress.Ball = ActiveIndex;
        Invoke(ChangeBall, SwapDelay);
        Board?.CloseClaim();
        RewardWaiting = false;
        Badges?.Refresh();
        Invoke(DelayActiveTouch, TouchLockTime);
    }

    public void ChangeBall() => Ball?.ChangeBall();

    public void DelayActiveTouch() => _hub.ShowShootTouch(true);

    /// <summary>A skin button of the ball menu: only an owned skin can be chosen.</summary>
    public void BallBtn(int index)
    {
        if (index < 0 || index >= ChallengeBallsList.Length || !IsUnlocked(index)) return;
        if (Progress is { } progress) progress.Ball = index;
        if (Ball?.GetComponent<LevelSession>() is { IsReady: true, InResetWindow: false })
        {
            ActiveIndex = index;
            Claim();
        }
        else
        {
            ChangeBall();
        }
        _hub.Panels.Close(_hub.ShopPanel);
        _hub.CloseMainMenuPanel();
        LoadMenuImage();
    }

    /// <summary>The ball menu's locks: an owned skin shows, a locked one keeps its cover.</summary>
    public void LoadMenuImage()
    {
        for (var i = 0; i < ChallengeBallsList.Length; i++) Show(ChallengeBallsList[i].ImageCover, !IsUnlocked(i));
        var equipped = Progress?.Ball ?? 0;
        for (var i = 0; i < EquippedMarks.Length; i++) Show(EquippedMarks[i], i == equipped);
        Badges?.Refresh();
    }

    /// <summary>The reward of a video that unlocks the chosen skin straight away.</summary>
    public void RewardADSeen()
    {
        if (ActiveIndex < 0 || ActiveIndex >= ChallengeBallsList.Length) return;
        MarkUnlocked(ActiveIndex);
        ChallengeAllDone = AllUnlocked();
        LoadMenuImage();
    }

    private AnalyticsEvents Analytics => new(Host.Analytics(), Progress ?? GameManagerObject.Ensure(Host));

    private static void Show(GameObject? obj, bool shown = true) => obj?.SetActive(shown);
}
