using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Analytics;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The running skin challenge on "UICanvas": its start once its video is watched, its count on the play screen's bar,
/// the panels that show it, and its end with the claim of its skin. The challenge itself is kept on "gamemanager" for
/// the rest of the session; the skins and their offers are the <see cref="BallUnlockManager"/>'s beside it.
/// </summary>
public sealed class ChallengeBoard : Component
{
    // Settings.
    public ChallengeBar? Bar;
    public ChallengeStatus? Status;
    public HubPanel? AllDone;
    /// <summary>The offer of a skin's challenge, and the words of the challenge on it.</summary>
    public HubPanel? Offer;
    public Text? OfferText;
    public HubPanel? Claim;

    public static ChallengeBoard? Of(Engine.GameHost host) => host.Find(MainMenuHandler.ObjectName)?.GetComponent<ChallengeBoard>();

    private GameManager Progress => GameManagerObject.Ensure(Host);

    private MainMenuHandler? Hub => GetComponent<MainMenuHandler>();

    private BallUnlockManager? Skins => GetComponent<BallUnlockManager>();

    private MenuBadges? Badges => GetComponent<MenuBadges>();

    // Like the rest of the play screen, the bar is not the wheel's. The session lives and dies with this scene.
    protected override void Start()
    {
        if (LevelSession.Of(Host) is { } session) session.ChallengeStepCounted += ShowPassed;
        if (FootBallHandler.Of(Host) is { Bonus: true } || !Progress.ChallengeIsActive) return;
        Bar?.Show();
        ShowPassed(Progress.ChallengeNumberPassed);
    }

    /// <summary>The reward of the challenge video: the offered skin's challenge runs from now on.</summary>
    public void StartChallenge()
    {
        if (Skins is not { } skins) return;
        if (skins.ActiveIndex <= 0 || skins.ActiveChallengeNumberNeed <= 0)
        {
            // A reward with no offer behind it (the scene changed meanwhile) starts nothing.
            Host.Log.Warning("A challenge video was rewarded with no challenge offered; none starts.");
            Hub?.HideVideoLoadingPanel();
            return;
        }
        Offer?.Close();
        Hub?.HideVideoLoadingPanel();
        Bar?.Show();
        var progress = Progress;
        progress.ChallengeIsActive = true;
        progress.ChallengeNumberNeed = skins.ActiveChallengeNumberNeed;
        progress.ChallengeNumberPassed = 0;
        progress.ActiveChallengeName = skins.ActiveChallengeName;
        progress.ChallengeType = skins.ActiveChallengeType;
        progress.ActiveChallengeIndex = skins.ActiveIndex;
        ShowPassed(0);
        Badges?.Refresh();
        // The offer stopped the game; the challenge is played at once.
        if (Hub is { MainMenuShown: false }) Time.TimeScale = PlayTimeScale;
        new AnalyticsEvents(Host.Analytics(), progress).ChallengePopup("AcceptPopUp");
    }

    /// <summary>The count on the bar, written even while the bar is hidden.</summary>
    public void ShowPassed(int passed) => Bar?.Write(passed, Progress.ChallengeNumberNeed, Progress.ActiveChallengeName);

    public void OpenStatus() => Status?.Offer(Progress.ChallengeNumberPassed, Progress.ChallengeNumberNeed, Progress.ActiveChallengeName);

    public void OpenAllDone() => AllDone?.Open();

    /// <summary>
    /// The running challenge is done, or a video won a skin outright: the challenge ends, and the claim panel offers its
    /// skin. The skin is the challenge's own, read before the challenge is cleared, whatever skin was chosen in the ball
    /// menu meanwhile.
    /// </summary>
    public void OpenClaim()
    {
        var skins = Skins;
        var progress = Progress;
        if (skins is not null && progress.ChallengeIsActive) skins.ActiveIndex = progress.ActiveChallengeIndex;
        progress.ChallengeIsActive = false;
        progress.ChallengeNumberNeed = 0;
        progress.ChallengeNumberPassed = 0;
        progress.ChallengeType = 0;
        progress.ActiveChallengeName = "";
        progress.ActiveChallengeIndex = 0;

        Bar?.Clear();
        Status?.EmptyBar();
        skins?.UnlockReward();
        Offer?.Close();
        Hub?.HideVideoLoadingPanel();
        Claim?.Open();
        Badges?.Refresh();
    }

    /// <summary>Offers a skin's challenge, in <paramref name="description"/>'s words.</summary>
    public void OfferChallenge(string description)
    {
        if (OfferText is not null) OfferText.Value = description;
        Offer?.Open();
    }

    /// <summary>The menu comes over play: the challenge's panels and its bar go.</summary>
    public void HideForMenu()
    {
        AllDone?.Close();
        Status?.Close();
        Bar?.Show(false);
    }

    public void CloseOffer() => Offer?.Close();

    public void CloseClaim() => Claim?.Close();

    /// <summary>The PLAY ON of the challenge's panel and of the all-done panel.</summary>
    public void PlayOn()
    {
        Status?.Close();
        AllDone?.Close();
        Time.TimeScale = PlayTimeScale;
        Bar?.Show(Progress.ChallengeIsActive);
    }

    private float PlayTimeScale => GetComponent<SpecialBallsPanel>()?.PlayTimeScale ?? 1f;
}
