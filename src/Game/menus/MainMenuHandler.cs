using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

/// <summary>
/// The level hub on "UICanvas": the ball counter, the in-level menu and its pages, badges, notices, tutorial
/// hints, camera effects behind menus, the back key and pause/resume. Split by concern over the
/// MainMenuHandler.*.cs files. Every panel it opens is a controller of its own (menus/panels) on the canvas's
/// <see cref="PanelStack"/>; the back key and coming back to the game read that stack.
/// </summary>
public sealed partial class MainMenuHandler : Component
{
    public const string ObjectName = "UICanvas";
    public const string MainMenuPanelName = "MainMenuPanel";

    // In-level menu and its pages.
    public GameObject? MainMenuPanel;
    public GameObject? MainMenuDefault;
    public GameObject? MenuBtn;
    public GameObject? BallShopBtn;
    public GameObject? MedalMainPanel;
    public GameObject? SeasonsMenuPanel;
    public GameObject? TournamentPanel;
    public GameObject? TournamentComingSoonPanel;
    public GameObject? TotalProfilePanel;
    public GameObject? ProfileComingSoonPanel;
    public GameObject? ShopPanel;
    public GameObject? SpecialBallsMainPanel;
    public GameObject? MedalsPanel;
    public GameObject? BallsPanel;
    public GameObject? SettingPanel;
    public GameObject? NewsPanel;
    public GameObject? ExitPanel;
    public GameObject? RatePanel;
    public GameObject? Feedback;
    public GameObject? TournamentActive;
    public GameObject? TournamentInactive;

    // Badges.
    public GameObject? MenuBtnNotif;
    public GameObject? MedalBtnNotif;
    public GameObject? ChallengeNotif;

    // Ball counter.
    public Text? MainMenuBallNumber;
    public GameObject? NormalBallImage;
    public Text? NormalBallNumber;
    public GameObject? LowBallImage;
    public Text? LowBallText;
    public GameObject? Low;
    public GameObject? VeryLowBallImage;
    public Text? VeryLowBallText;
    public GameObject? VeryLow;

    // Reward feedback and shared notices.
    public GameObject? OneBallRewardUi;
    public GameObject? VideoBallRewardUi;
    public Text? VideoBallRewardText;
    public GameObject? NotificationRewardPanel;
    public GameObject? VideoLoadingPanel;
    public GameObject? NoInternetPanel;
    public GameObject? NoAdReadyPanel;

    // Tutorial hints.
    public GameObject[] TutorialPanel = [];
    public GameObject? TutorialBack;
    public GameObject? AltTutorialPanel;
    public GameObject? AltTutorialStartPanel;
    public int TutorialCounter;

    // Play input.
    public GameObject? ShootTouch;
    public Template? TapAudioEffect;
    public GameObject? SoccerBall;

    // Panels of the out-of-balls flows, the special balls, skins and challenges that the hub shows or tests.
    // A panel is on the stack through the HubPanel it carries, which says what it holds back; one without
    // a controller is only shown and hidden.
    public GameObject? ZeroBallsPanel;
    public GameObject? ZeroBallsADSystemPanel;
    public GameObject? ContinuePanel;
    public GameObject? StartAgainPanel;
    public GameObject? MoreBallsAd;
    public GameObject? SkipADx2;
    public GameObject? SkipADx3;
    public GameObject? MoreAbilityAD;
    public GameObject? AbilityHelpAD;
    public GameObject? InGameSpecialBtn;
    public GameObject? InGameSpecialBtnsPanel;
    public GameObject? SpentBallNotice;
    public GameObject? MedalPopup;
    public GameObject? AllChallengesDone;
    public GameObject? CurrentChallenge;
    public GameObject? ChallengeProgress;
    public GameObject? UnlockBallADPanel;
    public Text? ChallengeText;
    public GameObject? ClaimUnlockedBallPanel;
    public GameObject? InterstitialBreakPanel;
    public GameObject? MedalDoubleRewardPanel;
    /// <summary>The on-screen markers of an active special ball.</summary>
    public GameObject[] SpecialBallMarkers = [];

    // Run-time state.
    public bool NoBallShop;
    public bool AfterVideo;
    public bool SlowMotion;
    public bool NoAdTimer;
    public int ShieldTimes;

    private GameManager _progress = null!;
    private FootBallHandler? _ball;

    public static MainMenuHandler? Of(Engine.GameHost host) => host.Find(ObjectName)?.GetComponent<MainMenuHandler>();

    /// <summary>The panels open on this canvas, the latest on top.</summary>
    public PanelStack Panels { get; private set; } = null!;

    private FootBallHandler? Ball => _ball ??= SoccerBall?.GetComponent<FootBallHandler>();

    private bool InBonus => Ball?.Bonus ?? false;

    private int Balls => _progress.Balls;

    private Engine.Storage.PreferenceStore Prefs => Host.Preferences;

    protected override void Awake()
    {
        _progress = GameManagerObject.Ensure(Host);
        // A canvas put together by hand without a stack gets one: its panels join it as they show.
        Panels = GetComponent<PanelStack>() ?? GameObject.AddComponent<PanelStack>();
        FollowProgress();
    }

    private static T? Panel<T>(GameObject? panel) where T : HubPanel => panel?.GetComponent<T>();

    private MainMenu? Menu => Panel<MainMenu>(MainMenuPanel);

    protected override void Start()
    {
        if (Prefs.Get(Keys.NotificationReward) > 0) OpenNotificationRewardPanel();

        NoBallShop = false;
        SoccerBall = Host.Find(FootBallHandler.ObjectName);
        if (Ball is { } ball) FollowBall(ball);
        Time.TimeScale = 1f;
        AudioSet();
        BallsCounterSet();
        LevelCaptionSet();
        Invoke(SetMainMenuBtn, 0.05f);

        if (_progress.Tutorial != 2 && Host.Scenes.ActiveSceneName == Scenes.SceneNames.Bonus && _progress.BonusDaily == 0)
            _progress.Tutorial = 2;
        if (Balls == 0) Show(ShootTouch, false);
        if (InBonus) return;

        Show(InGameSpecialBtn, false);
        ShieldTimes = 0;
        if (_progress.BestLevel >= 20)
        {
            if (_progress.SpecialBall01 == SpecialBallState.Locked) _progress.SpecialBall01 = SpecialBallState.Ready;
            if (_progress.SpecialBall02 == SpecialBallState.Locked) _progress.SpecialBall02 = SpecialBallState.Ready;
            if (_progress.SpecialBall03 == SpecialBallState.Locked) _progress.SpecialBall03 = SpecialBallState.Ready;
        }
        if (_progress.SpecialBall02 == SpecialBallState.Active) _progress.SpecialBall02 = SpecialBallState.Spent;
        if (_progress.ChallengeIsActive)
        {
            Show(ChallengeProgress);
            SetChallengePassText(_progress.ChallengeNumberPassed);
        }
        Invoke(Notifs, 0.2f);
    }

    private static void Show(GameObject? obj, bool shown = true) => obj?.SetActive(shown);

    private static bool Shown(GameObject? obj) => obj is { ActiveInHierarchy: true };

    private void TapSound()
    {
        if (TapAudioEffect is not null) Host.Instantiate(TapAudioEffect, Transform);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    public void AudioSet() => Host.Audio.Paused = _progress.Audio != 0;

    private Camera? MainCamera => Camera.Main(Host);

    public void SetCameraEffectsOn()
    {
        if (MainMenuPanel is { Transform.ChildCount: > 0 } panel
            && panel.Transform.Children[0].GameObject.GetComponent<Animator>() is { } menuAnimator)
        {
            menuAnimator.Play("MainMenuBack");
        }
        if (MainCamera is not { } camera) return;
        camera.BlurEnabled = true;
        if (camera.GetComponent<Animator>() is { } animator) animator.Enabled = true;
    }

    public void SetCameraEffectsOff()
    {
        if (MainCamera is not { } camera) return;
        var animator = camera.GetComponent<Animator>();
        if (animator is not null) animator.Enabled = false;
        camera.BlurSize = 0f;
        camera.Saturation = 1f;
        camera.SaturationEnabled = false;
        camera.BlurEnabled = false;
        animator?.Play("CameraImageEffects");
    }

    /// <summary>Hides the markers of an active special ball.</summary>
    public void TurnOffUiEffects()
    {
        foreach (var marker in SpecialBallMarkers) Show(marker, false);
    }
}
