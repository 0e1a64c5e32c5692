using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus.Panels;

namespace ZigzagKick.Game.Menus;

// What the ball (through ILevelHub), the ads and the hub's own code still ask of the hub about the presenters beside it
// on the canvas: each passes straight on to the presenter that owns it.
public sealed partial class MainMenuHandler
{
    private ChallengeBoard? Challenges => GetComponent<ChallengeBoard>();

    private TutorialHints? Tutorial => GetComponent<TutorialHints>();

    // The widgets the hub's menu, back key and ball code still show, hide or write by name.
    public GameObject? ChallengeProgress => Challenges?.Bar?.GameObject;

    public GameObject? CurrentChallenge => Challenges?.Status?.GameObject;

    public GameObject? AllChallengesDone => Challenges?.AllDone?.GameObject;

    public GameObject? UnlockBallADPanel => Challenges?.Offer?.GameObject;

    public Text? ChallengeText => Challenges?.OfferText;

    public GameObject? AltTutorialPanel => Tutorial?.TapHint;

    public GameObject? AltTutorialStartPanel => Tutorial?.StartHint;

    public void SetChallengePassText(int passed) => Challenges?.ShowPassed(passed);

    public void TutorialPanelContinueBtn() => Tutorial?.Next();

    public void TutorialPanelsOpen() => Tutorial?.ShowStartHint();

    public void NoAdReady() => GetComponent<NoVideoNotice>()?.Show();

    public void Notifs() => GetComponent<MenuBadges>()?.Refresh();
}
