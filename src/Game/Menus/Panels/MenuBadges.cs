using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The red dots of the hub: on the menu button and the MEDALS tile while a medal's balls wait to be claimed, and on
/// the BALLS tile as an invitation to a challenge.
/// </summary>
public sealed class MenuBadges : Component
{
    // Settings.
    public GameObject? MenuButton;
    public GameObject? Medals;
    public GameObject? Challenges;

    private const float FirstRefreshDelay = 0.2f;

    // A medal's grade reward lights the dots as it is won; the wheel has neither menu nor dots of its own to light.
    protected override void Start()
    {
        var session = LevelSession.Of(Host);
        if (session is not null)
        {
            session.MedalWon += (_, rewardWaiting) =>
            {
                if (rewardWaiting) Refresh();
            };
        }
        if (session is not { Bonus: true }) Invoke(Refresh, FirstRefreshDelay);
    }

    public void Refresh()
    {
        var medalWaiting = Host.Preferences.Get(Keys.MedalBtnNotif) == 1;
        Show(Medals, medalWaiting);
        Show(MenuButton, medalWaiting);
        Show(Challenges, ChallengeInvites);
    }

    // Lit while no challenge runs and some skin is still to be won.
    private bool ChallengeInvites =>
        !GameManagerObject.Ensure(Host).ChallengeIsActive && GetComponent<BallUnlockManager>()?.ChallengeAllDone != true;

    private static void Show(GameObject? badge, bool shown) => badge?.SetActive(shown);
}
