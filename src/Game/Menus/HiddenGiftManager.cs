using System.Collections;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Scheduling;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Menus;

/// <summary>
/// A gift button hidden on one level, to be found once per app version. It is offered whenever the ball is ready on
/// its level, over panels that leave play running (the zero-balls choice: the gift is a way out of it), never over the
/// menu; its pop-up counts real seconds, since the menu it may be opened from holds game time still.
/// </summary>
public sealed class HiddenGiftManager : Component
{
    private const float CheckEvery = 0.4f;
    private const float RewardShownFor = 2.1f;
    private const float PopUpLastsFor = 5f;

    public int GiftBallNumber;
    public int GiftMapNumber;
    public GameObject? HiddenGiftBtn;
    public GameObject? RewardUI;
    public GameObject? RewardBackGround;
    public FootBallHandler? Player;
    public MainMenuHandler? MainMenu;

    private GameManager _progress = null!;

    private bool Collected => Host.Preferences.Get(Keys.Gift) == AppVersion.Current;

    private bool MenuOpen => MainMenu is { } hub && hub.Panels.IsOpen(hub.MainMenuPanel);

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

    // The menu stops game time, and with it the check: the button leaves with the menu's first frame.
    protected override void Update()
    {
        if (HiddenGiftBtn is { ActiveSelf: true } && MenuOpen) HiddenGiftBtn.SetActive(false);
    }

    private void Check()
    {
        if (Player is null || HiddenGiftBtn is null) return;
        var session = Player.GetComponent<LevelSession>();
        if (session is not { IsReady: true } || MenuOpen)
        {
            HiddenGiftBtn.SetActive(false);
            return;
        }
        if (!Collected) HiddenGiftBtn.SetActive(session.MapNumber == GiftMapNumber);
    }

    public void Collect()
    {
        RewardUI?.SetActive(true);
        HiddenGiftBtn?.SetActive(false);
        // The balls and the taken-flag land together: the gift is paid exactly once.
        _progress.Ledger.Grant(GiftBallNumber, BallSource.HiddenGift, () => Host.Preferences.Set(Keys.Gift, AppVersion.Current));
        MainMenu?.SetCameraEffectsOn();
        CancelInvoke(Check);
        StartCoroutine(ClosePopUp());
    }

    private IEnumerator ClosePopUp()
    {
        yield return new WaitForSecondsRealtime(RewardShownFor);
        MainMenu?.GetComponent<BallsRewardBanner>()?.ShowClaim(GiftBallNumber);
        MainMenu?.SetCameraEffectsOff();
        RewardBackGround?.SetActive(false);
        yield return new WaitForSecondsRealtime(PopUpLastsFor - RewardShownFor);
        Host.Destroy(GameObject);
    }
}
