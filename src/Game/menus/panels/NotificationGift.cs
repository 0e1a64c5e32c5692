using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// A gift of balls a push message left in the store: offered on its notice when the level opens, paid once when
/// taken, and then shown as "+N" for a while of game time.
/// </summary>
public sealed class NotificationGift : Component
{
    private const float ShownFor = 3f;

    // Settings.
    public GiftNotice? Notice;

    private GameManager? _progress;

    private GameManager Progress => _progress ??= GameManagerObject.Ensure(Host);

    private Engine.Storage.PreferenceStore Prefs => Host.Preferences;

    // The store outlives this scene, so the gift leaves it with the scene.
    protected override void Awake() => Progress.Ledger.BallsChanged += OnBallsChanged;

    protected override void OnDestroy()
    {
        if (_progress is not null) _progress.Ledger.BallsChanged -= OnBallsChanged;
    }

    protected override void Start()
    {
        var waiting = Prefs.Get(Keys.NotificationReward);
        if (waiting > 0) Notice?.Offer(waiting);
    }

    public void Take()
    {
        Notice?.Close();
        // Taken once: the balls and the cleared gift land together.
        Progress.Ledger.Grant(Prefs.Get(Keys.NotificationReward), BallSource.NotificationGift, () => Prefs.Set(Keys.NotificationReward, 0));
    }

    private void OnBallsChanged(BallChange change)
    {
        if (change.Source == BallSource.NotificationGift) GetComponent<BallsRewardBanner>()?.ShowFor(change.Amount, ShownFor);
    }
}
