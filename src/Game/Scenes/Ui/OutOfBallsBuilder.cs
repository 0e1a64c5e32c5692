/*
 * Builds three modal panels on the canvas and stores the component of each in LevelOffers, through
 * which the rest of the game reaches them. Each private builder follows the same path: it makes
 * the modal, adds its component, lays out a card, binds the buttons to the component's methods and
 * hands back the labels or bars that change at run time. What a choice does is left to those
 * components; the start-again panel also gets a countdown that works on the cover over its free
 * start.
 */
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Widgets;

namespace ZigzagKick.Game.Scenes.Ui;

/// <summary>The panels that open when the balls run out: the continue offer, the zero-balls choice and the start-again offer, each with its video.</summary>
internal static class OutOfBallsBuilder
{
    /// <summary>How long the free start stays covered on the start-again panel, in seconds.</summary>
    public const float StartAgainSeconds = 3f;

    /// <summary>
    /// The start-again card uses this height as it is; the other two keep the width and replace the
    /// height to fit their content.
    /// </summary>
    private static readonly Vector2 CardSize = new(620f, 760f);
    private static readonly Vector2 ButtonSize = new(440f, 120f);

    public static void Build(GameObject canvas, LevelOffers offers)
    {
        offers.Continue = BuildContinue(canvas);
        offers.ZeroBalls = BuildZeroBalls(canvas);
        offers.StartAgain = BuildStartAgain(canvas);
    }

    /// <summary>
    /// The component is added before the layout because the buttons bind to its methods, and its
    /// label is filled in as the card is built.
    /// </summary>
    private static ContinueOffer BuildContinue(GameObject canvas)
    {
        var panel = UiKit.Modal(canvas, "ContinuePanel");
        var offer = panel.AddComponent<ContinueOffer>();
        // Offsets run downwards, so a negative one lifts an item from the bottom edge. The upper
        // button's top is 250 + 120 = 370 above the bottom, or 470 down a card of 840, just clear
        // of the unit text that ends at 390 + 60 = 450. At the default 760 it would start at 390
        // and cover that text.
        var card = UiKit.Card(panel, "Card", CardSize with { Y = 840f }, Palette.Orange);
        UiKit.Label(card, "Title", "OUT OF BALLS!", 64f, Palette.Orange, UiKit.Top, new Vector2(0f, 50f), new Vector2(560f, 100f));
        UiKit.Label(card, "Offer", "Keep going with", 44f, Palette.Muted, UiKit.Top, new Vector2(0f, 160f), new Vector2(560f, 70f));
        // The "8" is a starting text; the offer keeps the label so that the number can be changed.
        offer.BallNumber = UiKit.Label(card, "ContinuePanelBallNumber", "8", 150f, Palette.Ink, UiKit.Top, new Vector2(0f, 225f),
            new Vector2(300f, 170f));
        UiKit.Label(card, "Unit", "BALLS", 48f, Palette.Muted, UiKit.Top, new Vector2(0f, 390f), new Vector2(300f, 60f));
        UiKit.Button(card, "ContinueBtn", "WATCH A VIDEO", UiKit.Bottom, new Vector2(0f, -250f), ButtonSize, Palette.Green, offer.WatchVideo);
        UiKit.Button(card, "NoThanksBtn", "NO THANKS", UiKit.Bottom, new Vector2(0f, -110f), ButtonSize, Palette.Grey, offer.NoThanks);
        // What the refusal does, under its button: nothing else on the panel says it.
        UiKit.Label(card, "NoThanksNote", $"Back to the season's start with {ContinueOffer.DeclinedBalls} balls", 32f, Palette.Muted, UiKit.Bottom,
            new Vector2(0f, -40f), new Vector2(580f, 56f));
        return offer;
    }

    private static ZeroBallsChoice BuildZeroBalls(GameObject canvas)
    {
        var panel = UiKit.Modal(canvas, "ZeroBallsPanel");
        var choice = panel.AddComponent<ZeroBallsChoice>();
        // The three buttons step by 140, their height of 120 plus a gap of 20, and the top one
        // reaches 450 above the bottom. On a card of 1000 that is 550 down, below the advice,
        // which ends at 340 + 150 = 490.
        var card = UiKit.Card(panel, "Card", CardSize with { Y = 1000f }, Palette.Red);
        UiKit.Label(card, "Title", "NO BALLS LEFT", 64f, Palette.Red, UiKit.Top, new Vector2(0f, 50f), new Vector2(560f, 100f));
        // Without a season caption the header reads "SEASON PROGRESS" and has no number. The bar
        // itself is shown from the start, so it appears together with the panel.
        choice.ProgressBar = SeasonBarBuilder.Build(card, "ZeroBallsProgressBar", UiKit.Top, new Vector2(0f, 180f), instant: true,
            seasonCaption: false, shown: true);
        var advice = UiKit.Label(card, "Advice", "Go back to the start of the season, watch a video for balls, or get more in the shop.", 40f, Palette.Ink,
            UiKit.Top, new Vector2(0f, 340f), new Vector2(540f, 150f));
        // The advice is far too long for one line of 540 at this size, so it has to wrap.
        advice.Wrap = true;
        UiKit.Button(card, "VideoOptionsBtn", "WATCH A VIDEO", UiKit.Bottom, new Vector2(0f, -330f), ButtonSize, Palette.Blue,
            choice.ShowVideoOffers);
        UiKit.Button(card, "ShopBtn", "GET BALLS", UiKit.Bottom, new Vector2(0f, -190f), ButtonSize, Palette.Green, choice.OpenShop);
        UiKit.Button(card, "ReturnBtn", "BACK TO START", UiKit.Bottom, new Vector2(0f, -50f), ButtonSize, Palette.Grey, choice.ReturnToStart);
        return choice;
    }

    /// <summary>
    /// Offers two starts: one for a video, open at once, and a free one that stays under a cover
    /// while the countdown runs.
    /// </summary>
    private static StartAgainOffer BuildStartAgain(GameObject canvas)
    {
        var panel = UiKit.Modal(canvas, "StartAgainPanel");
        var offer = panel.AddComponent<StartAgainOffer>();
        var card = UiKit.Card(panel, "Card", CardSize, Palette.Green);
        UiKit.Label(card, "Title", "START AGAIN", 64f, Palette.Green, UiKit.Top, new Vector2(0f, 50f), new Vector2(560f, 100f));

        // The button's own label is empty because it carries separate texts for the caption, the
        // number and the unit.
        var videoOffer = UiKit.Button(card, "StartVideoBtn", "", UiKit.Top, new Vector2(0f, 200f), new Vector2(440f, 160f), Palette.Blue,
            offer.WatchVideo).GameObject;
        UiKit.Label(videoOffer, "Label", "WITH A VIDEO", 34f, Palette.Ink, UiKit.Top, new Vector2(0f, 14f), new Vector2(400f, 50f));
        offer.VideoBalls = UiKit.Label(videoOffer, "StartVideoNum", "12", 80f, Palette.Yellow, UiKit.Bottom, new Vector2(-60f, -10f),
            new Vector2(160f, 90f));
        BallsUnit(videoOffer, Palette.Yellow, -26f);

        // Shared by the free button and its cover, so that the two match exactly. If they
        // differed, a strip of the button would stay open to taps during the countdown.
        var freeAt = new Vector2(0f, -60f);
        var freeSize = new Vector2(440f, 200f);
        var free = UiKit.Button(card, "StartDefaultBtn", "", UiKit.Bottom, freeAt, freeSize, Palette.Green, offer.StartFree);
        UiKit.Label(free.GameObject, "FreeLabel", "FREE START", 40f, Palette.Ink, UiKit.Top, new Vector2(0f, 20f), new Vector2(400f, 60f));
        offer.FreeBalls = UiKit.Label(free.GameObject, "StartDefaultNum", "5", 90f, Palette.Ink, UiKit.Bottom, new Vector2(-60f, -14f),
            new Vector2(160f, 100f));
        BallsUnit(free.GameObject, Palette.Ink, -34f);

        // The cover lies over the free start, as a sibling so that it takes the taps meant for it until the countdown has run out.
        var cover = UiKit.Place(card, "ImageCover", UiKit.Bottom, freeAt, freeSize);
        // Painted without blocksTaps: false, unlike the ring and its hole, because this is the
        // surface that has to catch the taps.
        UiKit.Paint(cover, Palette.Slot, 32f);
        // The ring counts the seconds down; the words beside it say to what.
        var ringAt = new Vector2(-120f, 0f);
        var ring = UiKit.Box(cover, "ImageTimer", UiKit.Center, ringAt, new Vector2(150f, 150f), Palette.Yellow, 75f, blocksTaps: false);
        // The disc is filled by angle, starting from the top, which lets the countdown show the
        // time as a shrinking or growing sector.
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        // A smaller disc in the cover's own colour turns the full one into a ring (150 - 118) / 2
        // = 16 wide. It has to come after the ring to be drawn over it, and before the count to
        // stay beneath it.
        UiKit.Box(cover, "RingHole", UiKit.Center, ringAt, new Vector2(118f, 118f), Palette.Slot, 59f, blocksTaps: false);
        // This text is a literal: a new StartAgainSeconds does not change it, so keep the two in
        // step.
        var count = UiKit.Label(cover, "TextTimer", "3", 72f, Palette.Ink, UiKit.Center, ringAt, new Vector2(110f, 110f));
        var waits = UiKit.Label(cover, "TimerLabel", "SECONDS TO THE FREE START", 32f, Palette.Muted, UiKit.Center, new Vector2(80f, 0f),
            new Vector2(240f, 150f));
        waits.Wrap = true;

        // Sits on the panel, so it does not depend on the cover it controls being active.
        var countdown = panel.AddComponent<StartAgainCountdown>();
        countdown.Timer = StartAgainSeconds;
        countdown.ImageCover = cover;
        countdown.ImageTimer = ring;
        countdown.TextTimer = count;
        return offer;
    }

    // The unit beside a start's number of balls, on its baseline.
    private static void BallsUnit(GameObject button, Engine.Rendering.Color colour, float lift) =>
        UiKit.Label(button, "Unit", "BALLS", 40f, colour, UiKit.Bottom, new Vector2(64f, lift), new Vector2(160f, 56f));
}
