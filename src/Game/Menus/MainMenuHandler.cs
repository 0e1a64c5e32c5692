using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

/// <summary>
/// The level hub on "UICanvas": the ball counter, the in-level menu and its pages, camera effects behind menus, the
/// back key and pause/resume. Split by concern over the MainMenuHandler.*.cs files. Every panel it opens is a
/// controller of its own (Menus/Panels) on the canvas's <see cref="PanelStack"/>; the back key and coming back to the
/// game read that stack. The level's offers, the running challenge, the badges, the banners, the level caption and the
/// tutorial hints are presenters of their own beside the hub on the canvas, each hearing the session or the ledger.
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

    /// <summary>The ball counter, on the menu and on the play screen.</summary>
    public BallCounterWidgets Counter { get; } = new();

    // Shared notices.
    public GameObject? VideoLoadingPanel;
    public GameObject? NoInternetPanel;

    // Play input.
    public GameObject? ShootTouch;
    public Template? TapAudioEffect;

    /// <summary>A rewarded video just ended: coming back to the game from it opens no menu.</summary>
    public bool AfterVideo;

    /// <summary>The menu's season bar, drawn at the very first start.</summary>
    public GameObject? SeasonProgressMainMenuBar;

    private GameManager _progress = null!;
    private GameObject? _soccerBall;
    private FootBallHandler? _ball;

    public static MainMenuHandler? Of(Engine.GameHost host) => host.Find(ObjectName)?.GetComponent<MainMenuHandler>();

    /// <summary>The panels open on this canvas, the latest on top.</summary>
    public PanelStack Panels { get; private set; } = null!;

    private FootBallHandler? Ball => _ball ??= _soccerBall?.GetComponent<FootBallHandler>();

    /// <summary>The level session of this scene, beside its ball.</summary>
    private LevelSession? Session => _soccerBall?.GetComponent<LevelSession>();

    private bool InBonus => Session?.Bonus ?? false;

    private BallUnlockManager? Skins => GetComponent<BallUnlockManager>();

    private int Balls => _progress.Balls;

    private Engine.Storage.PreferenceStore Prefs => Host.Preferences;

    protected override void Awake()
    {
        _progress = GameManagerObject.Ensure(Host);
        // A canvas put together by hand without a stack gets one: its panels join it as they show.
        Panels = GetComponent<PanelStack>() ?? GameObject.AddComponent<PanelStack>();
        FollowProgress();
    }

    private MainMenu? Menu => MainMenuPanel?.GetComponent<MainMenu>();

    private LevelOffers? Offers => GetComponent<LevelOffers>();

    private ChallengeBoard? Challenges => GetComponent<ChallengeBoard>();

    private TutorialHints? Tutorial => GetComponent<TutorialHints>();

    private MenuBadges? Badges => GetComponent<MenuBadges>();

    private ZeroBallsChoice? ZeroBalls => Offers?.ZeroBalls;

    protected override void Start()
    {
        _soccerBall = Host.Find(FootBallHandler.ObjectName);
        if (Session is { } session) FollowSession(session);
        if (Ball is { } ball) FollowBall(ball);
        OpenMenuAtFirstStart();
        Time.TimeScale = 1f;
        AudioSet();
        BallsCounterSet();
        Invoke(SetMainMenuBtn, 0.05f);

        if (_progress.Tutorial != 2 && Host.Scenes.ActiveSceneName == SceneNames.Bonus && _progress.BonusDaily == 0)
            _progress.Tutorial = 2;
        if (Balls == 0) Show(ShootTouch, false);
    }

    private static void Show(GameObject? obj, bool shown = true) => obj?.SetActive(shown);

    private static bool Shown(GameObject? obj) => obj is { ActiveInHierarchy: true };

    internal void TapSound()
    {
        if (TapAudioEffect is not null) Host.Instantiate(TapAudioEffect, Transform);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    public void AudioSet() => Host.Audio.Paused = _progress.Audio != 0;

    public void SetCameraEffectsOn()
    {
        if (MainMenuPanel is { Transform.ChildCount: > 0 } panel
            && panel.Transform.Children[0].GameObject.GetComponent<Animator>() is { } menuAnimator)
        {
            menuAnimator.Play("MainMenuBack");
        }
        if (Camera.Main(Host) is not { } camera) return;
        camera.BlurEnabled = true;
        if (camera.GetComponent<Animator>() is { } animator) animator.Enabled = true;
    }

    public void SetCameraEffectsOff()
    {
        if (Camera.Main(Host) is not { } camera) return;
        var animator = camera.GetComponent<Animator>();
        if (animator is not null) animator.Enabled = false;
        camera.BlurSize = 0f;
        camera.Saturation = 1f;
        camera.SaturationEnabled = false;
        camera.BlurEnabled = false;
        animator?.Play("CameraImageEffects");
    }
}
