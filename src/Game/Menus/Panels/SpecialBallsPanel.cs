using System.Globalization;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The three special balls on "UICanvas", beside the hub: the in-game button and the panel of balls it opens, the
/// first-time tutorial, and (SpecialBallsPanel.Activation.cs) activating a ball and what each kick after it does
/// to it. The button is part of the play screen, not a panel on the stack. It hears the level session; the ball
/// applies the balloon's flight and the shield's protected misses.
/// </summary>
public sealed partial class SpecialBallsPanel : Component
{
    /// <summary>Uses handed out the first time the balls are available.</summary>
    public const int FreeUses = 3;

    // From this best level on, the balls are there.
    private const int UnlockBestLevel = 20;

    private GameManager _progress = null!;
    private MainMenuHandler? _hub;
    private FootBallHandler? _ball;
    private LevelSession? _session;

    public static SpecialBallsPanel? Of(Engine.GameHost host) => host.Find(MainMenuHandler.ObjectName)?.GetComponent<SpecialBallsPanel>();

    public SpecialBallsWidgets Widgets { get; } = new();

    private FootBallHandler? Ball => _ball ??= FootBallHandler.Of(Host);

    private LevelSession? Session => _session ??= LevelSession.Of(Host);

    private bool InBonus => Session?.Bonus ?? false;

    private bool BallReady => Session?.IsReady ?? false;

    private bool AllLocked => _progress.SpecialBall01 == SpecialBallState.Locked && _progress.SpecialBall02 == SpecialBallState.Locked
        && _progress.SpecialBall03 == SpecialBallState.Locked;

    // With no balls left the player has the zero-balls or start-again choice to make first.
    private bool OutOfBallsChoiceOpen
    {
        get
        {
            if (_hub is null) return false;
            foreach (var panel in _hub.Panels.OpenPanels)
                if (panel is ZeroBallsChoice or StartAgainOffer) return true;
            return false;
        }
    }

    protected override void Awake()
    {
        _progress = GameManagerObject.Ensure(Host);
        _hub = GameObject.GetComponent<MainMenuHandler>();
    }

    protected override void Start()
    {
        if (Session is { } session) Follow(session);
        if (!InBonus) SettleOnArrival();
        DressButton();
    }

    private void SettleOnArrival()
    {
        Show(Widgets.Button, false);
        if (_progress.BestLevel >= UnlockBestLevel)
        {
            if (_progress.SpecialBall01 == SpecialBallState.Locked) _progress.SpecialBall01 = SpecialBallState.Ready;
            if (_progress.SpecialBall02 == SpecialBallState.Locked) _progress.SpecialBall02 = SpecialBallState.Ready;
            if (_progress.SpecialBall03 == SpecialBallState.Locked) _progress.SpecialBall03 = SpecialBallState.Ready;
        }
        if (_progress.SpecialBall02 == SpecialBallState.Active) _progress.SpecialBall02 = SpecialBallState.Spent;
    }

    // The session lives and dies with this scene, so the panel never leaves it.
    private void Follow(LevelSession session)
    {
        session.Readied += OnReady;
        session.Kicked += _ => OnKick();
        // Free slow motion from the help offer lasts until the next reset; the markers go with the attempt.
        session.Resetting += () =>
        {
            FreeSlowMotion = false;
            HideMarkers();
        };
        session.Stopped += HideMarkers;
        session.Scored += OnGoal;
    }

    private void OnReady()
    {
        if (InBonus) return;
        RefreshButton();
        SettleAfterKick();
    }

    // Any kick puts the balls away; the button stays, in flight it leads to the shop.
    private void OnKick()
    {
        if (InBonus) return;
        Show(Widgets.BallsPanel, false);
    }

    // A shield the goal spent starts its count afresh; a first-time goal puts the markers away.
    private void OnGoal(BallGoal goal)
    {
        if (!goal.FirstTime) return;
        if (_progress.SpecialBall02 == SpecialBallState.Spent) ShieldKicksUsed = 0;
        HideMarkers();
    }

    /// <summary>Puts the in-game special button in step with the balls and the ball on its spot.</summary>
    public void RefreshButton()
    {
        DressButton();
        // While the shield is up no other ball is offered.
        Show(Widgets.Button, !InBonus && !OutOfBallsChoiceOpen && BallReady && _progress.SpecialBall02 != SpecialBallState.Active);
        if (!Shown(Widgets.Button) || AllLocked) return;
        ShowBallIcons();
        if (_progress.SpecialBallInGameTutorial == 0 && _progress.BestLevel >= UnlockBestLevel) StartTutorial();
    }

    // Locked, or with its uses: set before the button is first shown, by whichever screen shows it.
    private void DressButton()
    {
        // A locked button has no uses to count: the count's badge goes with the lock.
        Show(Widgets.Locked, AllLocked);
        Show(Widgets.Uses?.Transform.Parent?.GameObject, !AllLocked);
        if (!AllLocked) ShowUses();
    }

    // The first time the balls are there: the tutorial over a closed menu, and uses to try them with. Uses the
    // player already has (a pack bought from the shop before the tutorial was done) are kept.
    private void StartTutorial()
    {
        _hub?.Panels.Push(Widgets.Tutorial);
        // The menu's home page takes the button with it as it goes; the button stays for after the tutorial.
        if (_hub?.CloseMenuForTutorial() == true) Show(Widgets.Button);
        _progress.SpecialBallNum = Math.Max(_progress.SpecialBallNum, FreeUses);
        ShowUses();
    }

    /// <summary>Writes the uses left on the in-game button.</summary>
    public void ShowUses()
    {
        if (Widgets.Uses is { } uses) uses.Value = _progress.SpecialBallNum.ToString(CultureInfo.InvariantCulture);
    }

    // A spent ball shows its dimmed icon, any other its bright one.
    private void ShowBallIcons()
    {
        ShowIcons(_progress.SpecialBall01, Widgets.SlowMoIcon, Widgets.SlowMoIconOff);
        ShowIcons(_progress.SpecialBall02, Widgets.ShieldIcon, Widgets.ShieldIconOff);
        ShowIcons(_progress.SpecialBall03, Widgets.BalloonIcon, Widgets.BalloonIconOff);
    }

    private static void ShowIcons(SpecialBallState state, GameObject? icon, GameObject? off)
    {
        var spent = state == SpecialBallState.Spent;
        Show(icon, !spent);
        Show(off, spent);
    }

    /// <summary>The in-game special button: the panel of balls, or where to go when none can be activated.</summary>
    public void ButtonClick()
    {
        _hub?.TapSound();
        if (AllLocked)
        {
            _hub?.Panels.Push(Widgets.LockedInfo);
            return;
        }
        // Mid-flight, or with nothing left to spend, the way to more uses is the ability shop.
        if (!BallReady || _progress.SpecialBallNum <= 0)
        {
            _hub?.OpenShopPanelForSpecials();
            return;
        }
        ShowBallIcons();
        Show(Widgets.Button, false);
        Show(Widgets.BallsPanel);
    }

    /// <summary>The spent-ball notice's OK.</summary>
    public void CloseSpentNotice()
    {
        if (!InBonus) Show(Widgets.SpentNotice, false);
    }

    /// <summary>Hides the markers of an active special ball.</summary>
    public void HideMarkers()
    {
        Show(Widgets.SlowMoMarker, false);
        Show(Widgets.ShieldMarker, false);
        Show(Widgets.BalloonMarker, false);
    }

    private static void Show(GameObject? obj, bool shown = true) => obj?.SetActive(shown);

    private static bool Shown(GameObject? obj) => obj is { ActiveSelf: true };
}
