using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// A gift of balls a push message left in the store: offered on its notice when the level opens, paid once when
/// taken, and then shown as "+N" for a while of game time.
/// </summary>
public sealed class NotificationGift : Component
{
    // Settings.
    public GiftNotice? Notice;

    private GameManager Progress => GameManagerObject.Ensure(Host);

    private Engine.Storage.PreferenceStore Prefs => Host.Preferences;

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
}
