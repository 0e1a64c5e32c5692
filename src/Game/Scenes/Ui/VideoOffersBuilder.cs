/*
 * Builds four modals that offer balls or a level skip for watching videos, and stores the offer
 * component of each in the caller's LevelOffers. Each panel gets its components first, because the
 * buttons on its card bind to their methods. Two panels carry a second component, a manager that
 * takes button clicks and holds the texts to be updated, while the offer component stands for the
 * panel in LevelOffers.
 */
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Widgets;

namespace ZigzagKick.Game.Scenes.Ui;

/// <summary>The offers paid for by rewarded videos: the zero-balls videos, the two skip offers and the more-balls offer.</summary>
internal static class VideoOffersBuilder
{
    private static readonly Vector2 CardSize = new(620f, 860f);
    private static readonly Vector2 ButtonSize = new(500f, 120f);

    public static void Build(GameObject canvas, LevelOffers offers)
    {
        offers.ZeroBallsVideos = BuildZeroBallsVideos(canvas);
        // Both skips share one builder. The object names do not tell how many videos are needed:
        // SkipADx3 is the offer for one video. The last argument does, and the text after the
        // slash has to be kept equal to it by hand.
        offers.TwoVideoSkip = BuildSkip(canvas, "SkipADx2", "Skip2XTextNumber", "Bar2xFill", "2 VIDEOS SKIP THIS LEVEL", "/ 2", 2);
        offers.OneVideoSkip = BuildSkip(canvas, "SkipADx3", "Skip3XTextNumber", "Bar3xFill", "1 VIDEO SKIPS THIS LEVEL", "/ 1", 1);
        offers.MoreBalls = BuildMoreBalls(canvas);
    }

    private static ZeroBallsVideoOffer BuildZeroBallsVideos(GameObject canvas)
    {
        var panel = UiKit.Modal(canvas, "ZeroBallsADSystemPanel");
        var offer = panel.AddComponent<ZeroBallsVideoOffer>();
        var manager = panel.AddComponent<NoBallAdManager>();
        var card = UiKit.Card(panel, "Card", CardSize, Palette.Blue);
        UiKit.Label(card, "Title", "MORE BALLS", 64f, Palette.Blue, UiKit.Top, new Vector2(0f, 50f), new Vector2(560f, 100f));

        // The three choices are 150 high and start 180 apart, at 190, 370 and 550, so 30 is left
        // between them. The last ends at 700, above the BACK button, which covers 720 to 820 of
        // the 860-high card.
        manager.RewardBallContinueText = OfferButton(card, "AdContinueBtn", "KEEP PLAYING HERE", new Vector2(0f, 190f), Palette.Green,
            manager.AdContinueBtn);
        manager.RewardBallReturnText = OfferButton(card, "AdReturnBtn", "START OF THE SEASON", new Vector2(0f, 370f), Palette.Green,
            manager.AdReturnBtn);
        manager.FreeBallReturnText = OfferButton(card, "NoAdReturnBtn", "START OF THE SEASON, NO VIDEO", new Vector2(0f, 550f),
            Palette.Grey, manager.NoAdReturnBtn);
        // BACK calls the offer, not the manager, and is also kept as the offer's BackControl.
        offer.BackControl = UiKit.Button(card, "BackBtn", "BACK", UiKit.Bottom, new Vector2(0f, -40f), new Vector2(300f, 100f),
            Palette.Slot, offer.Back);
        return offer;
    }

    // A wide button: what it does on top, "+ n BALLS" beneath; answers the text that shows n.
    private static Text OfferButton(GameObject card, string name, string what, Vector2 at, Engine.Rendering.Color color, Action onClick)
    {
        // The button's own caption stays empty, as four labels make up its face. The number has a
        // label to itself so that it can be rewritten without touching the plus sign or the unit;
        // it reads 0 until then.
        var button = UiKit.Button(card, name, "", UiKit.Top, at, new Vector2(520f, 150f), color, onClick).GameObject;
        UiKit.Label(button, "What", what, 34f, Palette.Ink, UiKit.Top, new Vector2(0f, 12f), new Vector2(480f, 50f));
        UiKit.Label(button, "Plus", "+", 56f, Palette.Ink, UiKit.Bottom, new Vector2(-110f, -10f), new Vector2(60f, 80f));
        var amount = UiKit.Label(button, "Amount", "0", 64f, Palette.DarkInk, UiKit.Bottom, new Vector2(-30f, -10f), new Vector2(110f, 80f));
        UiKit.Label(button, "Unit", "BALLS", 40f, Palette.Ink, UiKit.Bottom, new Vector2(90f, -14f), new Vector2(150f, 70f));
        return amount;
    }

    private static SkipOffer BuildSkip(GameObject canvas, string name, string counterName, string barName, string title,
        string outOf, int videosToSkip)
    {
        var panel = UiKit.Modal(canvas, name);
        var offer = panel.AddComponent<SkipOffer>();
        offer.VideosToSkip = videosToSkip;
        var card = UiKit.Card(panel, "Card", new Vector2(620f, 760f), Palette.Purple);
        UiKit.Label(card, "Title", "STUCK?", 72f, Palette.Purple, UiKit.Top, new Vector2(0f, 50f), new Vector2(560f, 100f));
        UiKit.Label(card, "Offer", title, 40f, Palette.Ink, UiKit.Top, new Vector2(0f, 170f), new Vector2(560f, 70f));

        // The bar lies on a back of the same place and size. Progress is shown through FillAmount,
        // from the left and starting at 0, so the bar's size stays fixed and the back shows
        // wherever it is not yet filled.
        UiKit.Box(card, "BarBack", UiKit.Top, new Vector2(0f, 280f), new Vector2(460f, 50f), Palette.Slot, 25f, blocksTaps: false);
        offer.Bar = UiKit.Box(card, barName, UiKit.Top, new Vector2(0f, 280f), new Vector2(460f, 50f), Palette.Purple, 25f,
            blocksTaps: false);
        offer.Bar.FillMethod = FillMethod.Horizontal;
        offer.Bar.FillOrigin = FillOrigin.Left;
        offer.Bar.FillAmount = 0f;
        // The count and its total are two labels, so only the first has to change as videos are
        // watched.
        offer.Counter = UiKit.Label(card, counterName, "0", 64f, Palette.Ink, UiKit.Top, new Vector2(-40f, 350f), new Vector2(100f, 90f));
        UiKit.Label(card, "OutOf", outOf, 56f, Palette.Muted, UiKit.Top, new Vector2(50f, 350f), new Vector2(100f, 90f));

        UiKit.Button(card, "WatchBtn", "WATCH A VIDEO", UiKit.Bottom, new Vector2(0f, -190f), ButtonSize, Palette.Green, offer.WatchVideo);
        UiKit.Button(card, "NoThanksBtn", "NO THANKS", UiKit.Bottom, new Vector2(0f, -50f), ButtonSize, Palette.Grey, offer.NoThanks);
        return offer;
    }

    private static MoreBallsOffer BuildMoreBalls(GameObject canvas)
    {
        var panel = UiKit.Modal(canvas, "MoreBallsAd");
        var offer = panel.AddComponent<MoreBallsOffer>();
        // Both buttons call the manager, and the offer is only returned for LevelOffers. The
        // manager also keeps the number label, which starts at 5, and the NO THANKS object, so it
        // can reach them later.
        var manager = panel.AddComponent<MoreBallsAdManager>();
        var card = UiKit.Card(panel, "Card", new Vector2(620f, 720f), Palette.Yellow);
        UiKit.Label(card, "Title", "MORE BALLS?", 64f, Palette.Yellow, UiKit.Top, new Vector2(0f, 50f), new Vector2(560f, 100f));
        UiKit.Label(card, "Plus", "+", 110f, Palette.Ink, UiKit.Top, new Vector2(-110f, 180f), new Vector2(100f, 160f));
        manager.TextBallNumber = UiKit.Label(card, "TextBallNumber", "5", 150f, Palette.Ink, UiKit.Top, new Vector2(20f, 170f),
            new Vector2(180f, 180f));
        UiKit.Label(card, "Unit", "BALLS FOR A VIDEO", 40f, Palette.Muted, UiKit.Top, new Vector2(0f, 350f), new Vector2(560f, 60f));
        UiKit.Button(card, "VideoWatchBtn", "WATCH A VIDEO", UiKit.Bottom, new Vector2(0f, -170f), ButtonSize, Palette.Green,
            manager.VideoWatchBtn);
        manager.ButtonNo = UiKit.Button(card, "ButtonNo", "NO THANKS", UiKit.Bottom, new Vector2(0f, -40f), new Vector2(300f, 100f),
            Palette.Grey, manager.ClosePanelNoBtn).GameObject;
        return offer;
    }
}
