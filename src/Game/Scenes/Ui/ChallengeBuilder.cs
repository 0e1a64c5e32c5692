/*
 * Builds the skin challenge's panels and small button, and wires them to two long-lived objects.
 * Build reads the ChallengeBoard already on the canvas, and each helper makes one panel, binds its
 * buttons to methods of the board or of the BallUnlockManager, and stores the parts that change
 * later (texts, bar, model views) in fields of those two. The board ends up holding the four
 * panels, while the manager holds the model views and the new-skin button. After that nothing here
 * runs again: control comes back only through the bound button methods.
 */
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Widgets;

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

    /// <summary>
    /// The canvas must already carry a ChallengeBoard: the null-forgiving operator only quiets the
    /// compiler, so without one the first assignment to the board throws. Both arguments must be
    /// the instances the game goes on using, because the buttons are bound to their methods here,
    /// once.
    /// </summary>
    public static void Build(GameObject canvas, BallUnlockManager skins)
    {
        var board = canvas.GetComponent<ChallengeBoard>()!;
        board.Offer = BuildOffer(canvas, board, skins);
        board.Claim = BuildClaim(canvas, skins);
        board.Status = BuildCurrent(canvas, board);
        board.AllDone = BuildAllDone(canvas, board);
        BuildNewSkinButton(canvas, skins);
    }

    /// <summary>
    /// The new() constraint lets one helper make a plain HubPanel or a subclass such as
    /// ChallengeStatus, with Holds already set when the component is attached. It returns the
    /// component, so callers reach the panel's object through GameObject.
    /// </summary>
    private static T Panel<T>(GameObject canvas, string name) where T : HubPanel, new() =>
        UiKit.Modal(canvas, name).AddComponent(new T { Holds = Modal });

    /// <summary>
    /// The view comes back with no model chosen: callers keep it in a field of the manager, so that
    /// the skin can be put in later. The size is the only limit set here on how much room the model
    /// gets.
    /// </summary>
    public static ModelView Model(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var place = UiKit.Place(parent, name, anchor, position, size);
        return place.AddComponent<ModelView>();
    }

    /// <summary>
    /// Fills board.OfferText and skins.ImageItem as well as returning the panel. The text is
    /// created empty, so the challenge's wording has to be set before the offer is shown.
    /// </summary>
    private static HubPanel BuildOffer(GameObject canvas, ChallengeBoard board, BallUnlockManager skins)
    {
        var panel = Panel<HubPanel>(canvas, "UnlockBallADPanel");
        // The with expression copies the vector, so CardSize keeps its own height. At 900 the two
        // buttons start 280 above the foot, at 620, which leaves 30 under the video note that ends
        // at 590.
        var card = UiKit.Card(panel.GameObject, "Card", CardSize with { Y = 900f }, Palette.Purple);
        UiKit.Label(card, "Title", "NEW BALL!", 66f, Palette.Yellow, UiKit.Top, new Vector2(0f, 40f), new Vector2(560f, 100f));
        skins.ImageItem = Model(card, "ImageItem", UiKit.Top, new Vector2(0f, 140f), new Vector2(250f, 250f));
        UiKit.Label(card, "Lead", "Win it with a challenge:", 36f, Palette.Muted, UiKit.Top, new Vector2(0f, 400f), new Vector2(560f, 50f));
        board.OfferText = UiKit.Label(card, "ChallengText", "", 46f, Palette.Ink, UiKit.Top, new Vector2(0f, 452f), new Vector2(560f, 70f));
        // The video does not buy the ball: it starts the challenge that wins it.
        UiKit.Label(card, "VideoNote", "Watch a video to start the challenge", 34f, Palette.Muted, UiKit.Top, new Vector2(0f, 540f),
            new Vector2(560f, 50f));
        // Offsets from the bottom are negative upwards: NO THANKS covers 30 to 150 above the
        // card's foot and this button 160 to 280, a gap of 10. A taller ButtonSize needs new
        // offsets here.
        UiKit.Button(card, "ShowVideoBtn", "START CHALLENGE", UiKit.Bottom, new Vector2(0f, -160f), ButtonSize, Palette.Green, skins.ShowVideo,
            fontSize: 40f);
        UiKit.Button(card, "NoThanksBtn", "NO THANKS", UiKit.Bottom, new Vector2(0f, -30f), ButtonSize, Palette.Grey, skins.ChallengeNoThanksBtn);
        return panel;
    }

    private static HubPanel BuildClaim(GameObject canvas, BallUnlockManager skins)
    {
        var panel = Panel<HubPanel>(canvas, "ClaimUnlockedBall");
        // The lead text ends at 520 and the button's top is at 720 - 40 - 120 = 560, so a card
        // much shorter than 720 would push them together.
        var card = UiKit.Card(panel.GameObject, "Card", CardSize with { Y = 720f }, Palette.Yellow);
        UiKit.Label(card, "Title", "CHALLENGE DONE!", 62f, Palette.Yellow, UiKit.Top, new Vector2(0f, 40f), new Vector2(560f, 100f));
        skins.BallUnlockReward = Model(card, "BallUnlockReward", UiKit.Top, new Vector2(0f, 150f), ModelSize);
        UiKit.Label(card, "Lead", "This ball is yours", 40f, Palette.Muted, UiKit.Top, new Vector2(0f, 460f), new Vector2(560f, 60f));
        UiKit.Button(card, "ClaimBtn", "CLAIM", UiKit.Bottom, new Vector2(0f, -40f), ButtonSize, Palette.Green, skins.Claim, fontSize: 52f);
        return panel;
    }

    /// <summary>
    /// Unlike the other panels this one is a ChallengeStatus, which carries its own name, bar and
    /// count fields; they are filled here with neutral starting values.
    /// </summary>
    private static ChallengeStatus BuildCurrent(GameObject canvas, ChallengeBoard board)
    {
        var panel = Panel<ChallengeStatus>(canvas, "CurrentChallenge");
        var card = UiKit.Card(panel.GameObject, "Card", new Vector2(600f, 600f), Palette.Purple);
        UiKit.Label(card, "Title", "YOUR CHALLENGE", 58f, Palette.Yellow, UiKit.Top, new Vector2(0f, 40f), new Vector2(540f, 90f));
        panel.ChallengeName = UiKit.Label(card, "CurrentChallengeName", "", 44f, Palette.Ink, UiKit.Top, new Vector2(0f, 160f),
            new Vector2(540f, 70f));
        // The slot and the bar share one place and size, and the slot is made first so that it
        // shows only where the bar is not filled.
        UiKit.Box(card, "BarSlot", UiKit.Top, new Vector2(0f, 260f), new Vector2(480f, 60f), Palette.Slot, 30f, blocksTaps: false);
        var bar = UiKit.Box(card, "CurrentChallengeBar", UiKit.Top, new Vector2(0f, 260f), new Vector2(480f, 60f), Palette.Yellow, 30f,
            blocksTaps: false);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        // FillAmount is a fraction of the width, so 0.5 would show 240 of the 480. It starts at 0
        // to agree with the "0/0" count.
        bar.FillAmount = 0f;
        panel.Bar = bar;
        // Made after the bar so that it is drawn over it, and centred on it: 262 + 56 / 2 and 260
        // + 60 / 2 both give 290.
        panel.Passed = UiKit.Label(card, "CurrentChallengePassed", "0/0", 44f, Palette.Ink, UiKit.Top, new Vector2(0f, 262f),
            new Vector2(300f, 56f));
        panel.Need = UiKit.Label(card, "CurrentChallengeNeed", "0", 32f, Palette.Muted, UiKit.Top, new Vector2(0f, 340f),
            new Vector2(300f, 44f));
        // The same button is bound to PlayOn and given to the panel as its BackControl. The offer
        // and claim panels get no BackControl here, as their buttons go to the manager instead.
        panel.BackControl = UiKit.Button(card, "OkBtn", "PLAY ON", UiKit.Bottom, new Vector2(0f, -40f), ButtonSize, Palette.Green, board.PlayOn);
        return panel;
    }

    private static HubPanel BuildAllDone(GameObject canvas, ChallengeBoard board)
    {
        var panel = Panel<HubPanel>(canvas, "AllChallengesDone");
        var card = UiKit.Card(panel.GameObject, "Card", new Vector2(600f, 520f), Palette.Yellow);
        UiKit.Label(card, "Title", "ALL BALLS WON!", 60f, Palette.Yellow, UiKit.Top, new Vector2(0f, 50f), new Vector2(540f, 90f));
        var words = UiKit.Label(card, "Message", "Every ball is yours. Pick any of them in the BALLS menu.", 40f, Palette.Ink, UiKit.Center,
            new Vector2(0f, -20f), new Vector2(520f, 160f));
        // At this size the sentence is too long for one line of 520, so it needs wrapping to stay
        // inside its box.
        words.Wrap = true;
        panel.BackControl = UiKit.Button(card, "OkBtn", "PLAY ON", UiKit.Bottom, new Vector2(0f, -40f), ButtonSize, Palette.Green, board.PlayOn);
        return panel;
    }

    // Beside the ball counter; it opens the offer of the skin it shows.
    private static void BuildNewSkinButton(GameObject canvas, BallUnlockManager skins)
    {
        // Lies under the shop button, which ends at 28 + 104 = 132 when no safe-area inset moves
        // it; starting at 150 leaves 18 between them. The caption is empty because the skin's
        // model fills the face.
        var button = UiKit.Button(canvas, "ButtonNewBallSkin", "", UiKit.TopRight, new Vector2(-28f, 150f), new Vector2(104f, 104f), Palette.Purple,
            skins.DelayCheckUnlockBall);
        skins.ImageItemNewSkin = Model(button.GameObject, "ImageItemNewSkin", UiKit.Center, Vector2.Zero, new Vector2(80f, 80f));
        // Starts hidden, and the model goes with it as its child. The manager gets the object
        // itself, so it can show the button when there is a skin to offer.
        button.GameObject.SetActive(false);
        skins.NewSkinButton = button.GameObject;
    }
}
