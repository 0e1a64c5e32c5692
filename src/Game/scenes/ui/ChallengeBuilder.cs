/*
 * Builds the skin challenge's four panels and the small button that leads to the offer. Build runs
 * one method for each; the panels all start from Panel, which gives them the same holds, and the
 * ball previews come from Model, which the balls page uses too. Nothing here decides when a screen
 * shows: panels, texts and bars are stored on the hub, while previews and most skin actions belong
 * to the BallUnlockManager. Both objects must exist beforehand, since the buttons bind to their
 * methods.
 */
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;

namespace ZigzagKick.Game.Scenes.Ui;

/// <summary>
/// The skin challenge's screens over play: the offer of a challenge, the claim of a won skin, the running
/// challenge's progress, the note that every skin is won, and the small new-skin button.
/// </summary>
internal static class ChallengeBuilder
{
    private static readonly Vector2 CardSize = new(620f, 820f);
    private static readonly Vector2 ButtonSize = new(440f, 120f);
    private static readonly Vector2 ModelSize = new(300f, 300f);

    // Up while a challenge or its skin waits on the player: the game stands still behind it, and neither the back key
    // nor coming back to the game puts the menu over it.
    private const PanelHolds Modal = PanelHolds.MenuOnBack | PanelHolds.MenuOnResume | PanelHolds.MenuOnBonusResume;

    public static void Build(GameObject canvas, MainMenuHandler hub, BallUnlockManager skins)
    {
        BuildOffer(canvas, hub, skins);
        BuildClaim(canvas, hub, skins);
        BuildCurrent(canvas, hub);
        BuildAllDone(canvas, hub);
        BuildNewSkinButton(canvas, hub, skins);
    }

    /// <summary>
    /// Every challenge panel should be made here, or it would lack the holds that keep the menu
    /// from coming over it.
    /// </summary>
    private static GameObject Panel(GameObject canvas, string name)
    {
        var panel = UiKit.Modal(canvas, name);
        panel.AddComponent(new HubPanel { Holds = Modal });
        return panel;
    }

    /// <summary>
    /// Returns a view with no ball in it. The balls page calls Show on it at once, while the views
    /// made in this class are stored on the skins manager to be given a model later.
    /// </summary>
    public static ModelView Model(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var place = UiKit.Place(parent, name, anchor, position, size);
        return place.AddComponent<ModelView>();
    }

    /// <summary>
    /// The offer is shared between two owners: the hub keeps the panel and the challenge's text,
    /// the skins manager keeps the preview and handles both answers.
    /// </summary>
    private static void BuildOffer(GameObject canvas, MainMenuHandler hub, BallUnlockManager skins)
    {
        var panel = Panel(canvas, "UnlockBallADPanel");
        var card = UiKit.Card(panel, "Card", CardSize, Palette.Purple);
        UiKit.Label(card, "Title", "NEW BALL!", 66f, Palette.Yellow, UiKit.Top, new Vector2(0f, 40f), new Vector2(560f, 100f));
        skins.ImageItem = Model(card, "ImageItem", UiKit.Top, new Vector2(0f, 140f), new Vector2(250f, 250f));
        UiKit.Label(card, "Lead", "Win it with a challenge:", 36f, Palette.Muted, UiKit.Top, new Vector2(0f, 400f), new Vector2(560f, 50f));
        // Left empty for the hub to fill. It ends at 522 on a card 820 high, and the video
        // button's top is at 820 - 160 - 120 = 540, so a taller text would run into the button.
        var text = UiKit.Label(card, "ChallengText", "", 46f, Palette.Ink, UiKit.Top, new Vector2(0f, 452f), new Vector2(560f, 70f));
        hub.ChallengeText = text;
        UiKit.Button(card, "ShowVideoBtn", "WATCH VIDEO", UiKit.Bottom, new Vector2(0f, -160f), ButtonSize, Palette.Green, skins.ShowVideo);
        UiKit.Button(card, "NoThanksBtn", "NO THANKS", UiKit.Bottom, new Vector2(0f, -30f), ButtonSize, Palette.Grey, skins.ChallengeNoThanksBtn);
        hub.UnlockBallADPanel = panel;
    }

    private static void BuildClaim(GameObject canvas, MainMenuHandler hub, BallUnlockManager skins)
    {
        var panel = Panel(canvas, "ClaimUnlockedBall");
        // The with expression changes a copy, so the shared CardSize keeps its height of 820 for
        // the offer.
        var card = UiKit.Card(panel, "Card", CardSize with { Y = 720f }, Palette.Yellow);
        UiKit.Label(card, "Title", "CHALLENGE DONE!", 62f, Palette.Yellow, UiKit.Top, new Vector2(0f, 40f), new Vector2(560f, 100f));
        skins.BallUnlockReward = Model(card, "BallUnlockReward", UiKit.Top, new Vector2(0f, 150f), ModelSize);
        UiKit.Label(card, "Lead", "This ball is yours", 40f, Palette.Muted, UiKit.Top, new Vector2(0f, 460f), new Vector2(560f, 60f));
        // The one button on this panel, and the back key is held, so the player leaves by claiming
        // the ball.
        UiKit.Button(card, "ClaimBtn", "CLAIM", UiKit.Bottom, new Vector2(0f, -40f), ButtonSize, Palette.Green, skins.Claim, fontSize: 52f);
        hub.ClaimUnlockedBallPanel = panel;
    }

    private static void BuildCurrent(GameObject canvas, MainMenuHandler hub)
    {
        var panel = Panel(canvas, "CurrentChallenge");
        var card = UiKit.Card(panel, "Card", new Vector2(600f, 600f), Palette.Purple);
        UiKit.Label(card, "Title", "YOUR CHALLENGE", 58f, Palette.Yellow, UiKit.Top, new Vector2(0f, 40f), new Vector2(540f, 90f));
        hub.CurrentChallengeName = UiKit.Label(card, "CurrentChallengeName", "", 44f, Palette.Ink, UiKit.Top, new Vector2(0f, 160f),
            new Vector2(540f, 70f));
        UiKit.Box(card, "BarSlot", UiKit.Top, new Vector2(0f, 260f), new Vector2(480f, 60f), Palette.Slot, 30f, blocksTaps: false);
        // Same place and size as the slot beneath, uncovered from the left: a challenge two fifths
        // done at a fill of 0.4 shows 192 of the 480 units.
        var bar = UiKit.Box(card, "CurrentChallengeBar", UiKit.Top, new Vector2(0f, 260f), new Vector2(480f, 60f), Palette.Yellow, 30f,
            blocksTaps: false);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillAmount = 0f;
        hub.CurrentChallengeBar = bar;
        // Added after the bar so the count is drawn over it. Its 56-unit height at 262 centres it
        // on the bar, which runs from 260 to 320.
        hub.CurrentChallengePassed = UiKit.Label(card, "CurrentChallengePassed", "0/0", 44f, Palette.Ink, UiKit.Top, new Vector2(0f, 262f),
            new Vector2(300f, 56f));
        hub.CurrentChallengeNeed = UiKit.Label(card, "CurrentChallengeNeed", "0", 32f, Palette.Muted, UiKit.Top, new Vector2(0f, 340f),
            new Vector2(300f, 44f));
        // The same handler serves the all-done panel. It is not told which of the two was open, so
        // it has to cope with either.
        UiKit.Button(card, "OkBtn", "PLAY ON", UiKit.Bottom, new Vector2(0f, -40f), ButtonSize, Palette.Green, hub.CloseChallengePanels);
        hub.CurrentChallenge = panel;
    }

    private static void BuildAllDone(GameObject canvas, MainMenuHandler hub)
    {
        var panel = Panel(canvas, "AllChallengesDone");
        var card = UiKit.Card(panel, "Card", new Vector2(600f, 520f), Palette.Yellow);
        UiKit.Label(card, "Title", "ALL BALLS WON!", 60f, Palette.Yellow, UiKit.Top, new Vector2(0f, 50f), new Vector2(540f, 90f));
        var words = UiKit.Label(card, "Message", "Every ball is yours. Pick any of them in the BALLS menu.", 40f, Palette.Ink, UiKit.Center,
            new Vector2(0f, -20f), new Vector2(520f, 160f));
        // The message is too long for one line at this size, so it wraps within its box, which
        // spans 160 to 320 and stays clear of the button's top at 360.
        words.Wrap = true;
        UiKit.Button(card, "OkBtn", "PLAY ON", UiKit.Bottom, new Vector2(0f, -40f), ButtonSize, Palette.Green, hub.CloseChallengePanels);
        hub.AllChallengesDone = panel;
    }

    // Beside the ball counter; it opens the offer of the skin it shows.
    private static void BuildNewSkinButton(GameObject canvas, MainMenuHandler hub, BallUnlockManager skins)
    {
        // Matches the size and right margin of the shop button, which ends at 28 + 104 = 132,
        // leaving 18 units between them before any safe-area shift. The caption is empty because
        // the preview fills the face.
        var button = UiKit.Button(canvas, "ButtonNewBallSkin", "", UiKit.TopRight, new Vector2(-28f, 150f), new Vector2(104f, 104f), Palette.Purple,
            skins.DelayCheckUnlockBall);
        skins.ImageItemNewSkin = Model(button.GameObject, "ImageItemNewSkin", UiKit.Center, Vector2.Zero, new Vector2(80f, 80f));
        // Hidden until there is a skin to offer. The hub holds the button to switch it, and the
        // skins manager holds the preview to choose the ball.
        button.GameObject.SetActive(false);
        hub.ButtonNewBallSkin = button.GameObject;
    }
}
