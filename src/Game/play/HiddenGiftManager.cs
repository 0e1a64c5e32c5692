/*
 * Shows a gift button while the ball is ready on one chosen level, and pays its balls once per app
 * version. Start removes the object if this version's gift is already taken; otherwise Check polls
 * the player and switches the button. Collect stores the payment, stops the polling and leaves the
 * object alive long enough for ShowReward.
 */
using System.Globalization;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Play;

/// <summary>A gift button hidden on one level, to be found once per app version.</summary>
public sealed class HiddenGiftManager : Component
{
    private const float CheckEvery = 0.4f;

    public int GiftBallNumber;
    public int GiftMapNumber;
    public GameObject? HiddenGiftBtn;
    public GameObject? RewardUI;
    public GameObject? RewardBackGround;
    public FootBallHandler? Player;
    public MainMenuHandler? MainMenu;

    private GameManager _progress = null!;

    /// <summary>
    /// The stored value is the version in which the gift was taken, so a new version makes it
    /// available again.
    /// </summary>
    private bool Collected => Host.Preferences.Get(Keys.Gift) == AppVersion.Current;

    protected override void Start()
    {
        _progress = GameManagerObject.Ensure(Host);
        Player ??= FootBallHandler.Of(Host);
        MainMenu ??= MainMenuHandler.Of(Host);
        if (Collected)
        {
            Host.Destroy(GameObject);
            return;
        }
        HiddenGiftBtn?.SetActive(false);
        InvokeRepeating(Check, CheckEvery, CheckEvery);
        if (HiddenGiftBtn?.GetComponent<Button>() is { } button) button.OnClick.AddListener(Collect);
    }

    private void Check()
    {
        if (Player is null || HiddenGiftBtn is null) return;
        if (!Player.IsReady)
        {
            HiddenGiftBtn.SetActive(false);
            return;
        }
        // Being found is not enough: the button hides again whenever the player leaves the level
        // or is not ready.
        if (!Collected) HiddenGiftBtn.SetActive(Player.MapNumber == GiftMapNumber);
    }

    public void Collect()
    {
        RewardUI?.SetActive(true);
        HiddenGiftBtn?.SetActive(false);
        if (MainMenu?.VideoBallRewardText is { } text) text.Value = GiftBallNumber.ToString(CultureInfo.InvariantCulture);
        // The balls and the taken-flag land together: the gift is paid exactly once.
        Host.Preferences.WriteBatch(() =>
        {
            _progress.Balls += GiftBallNumber;
            Host.Preferences.Set(Keys.Gift, AppVersion.Current);
        });
        MainMenu?.SetCameraEffectsOn();
        // Without this, the next Check could still switch the button during the reward.
        CancelInvoke(Check);
        Invoke(ShowReward, 2.1f);
        // The wait must stay longer than the 2.1 seconds before ShowReward, which would otherwise
        // be lost with the object.
        Host.Destroy(GameObject, 5f);
    }

    private void ShowReward()
    {
        MainMenu?.MedalRewardClaimBtn();
        MainMenu?.SetCameraEffectsOff();
        RewardBackGround?.SetActive(false);
    }
}
