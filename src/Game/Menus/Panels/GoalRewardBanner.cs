using System.Globalization;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The "+1 BALL" of a first-time goal at the frontier, with the balls the ledger says the goal paid, put in line
/// on the banners' spot after the goal's own banners.
/// </summary>
public sealed class GoalRewardBanner : Component
{
    private const float Delay = 0.15f;

    // Settings.
    public GameObject? Banner;
    public Text? Words;

    private GameManager? _progress;
    private int _paid;

    // The store outlives this scene, so the banner leaves it with the scene.
    protected override void Awake()
    {
        _progress = GameManagerObject.Ensure(Host);
        _progress.Ledger.BallsChanged += OnBallsChanged;
    }

    protected override void OnDestroy()
    {
        if (_progress is not null) _progress.Ledger.BallsChanged -= OnBallsChanged;
    }

    private void OnBallsChanged(BallChange change)
    {
        if (change.Source != BallSource.FirstTimeGoal) return;
        _paid = change.Amount;
        Invoke(ShowOnFrontier, Delay);
    }

    private void ShowOnFrontier()
    {
        var best = _progress!.BestLevel;
        if (LevelSession.Of(Host) is { } session && session.GlobalLevel == best && best != 0) Show();
    }

    private void Show()
    {
        if (Words is not null) Words.Value = _paid == 1 ? "+1 BALL" : string.Create(CultureInfo.InvariantCulture, $"+{_paid} BALLS");
        if (Banner is not null) BannerSequence.Of(Host)?.Show(Banner);
    }
}
