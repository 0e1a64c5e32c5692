/*
 * Builds three separate screens for the loader and hands their changing parts to the objects that
 * run them. BuildTip fills an InitialTalk, BuildUpdateNotice fills the InitialLoad, and
 * BuildCalendar makes a DailyRewardCalendar on its own panel and returns it. Texts, rewards and
 * page addresses come from LoaderContent, so this code decides only layout and wiring. The
 * calendar is the involved one: Tile places a day in a grid with centred rows, SplitPart makes one
 * unit of the countdown, and BuildRewardView lays the claimed reward over the card's lower part.
 */
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Daily;
using ZigzagKick.Game.Widgets;

namespace ZigzagKick.Game.Scenes.Ui;

/// <summary>The loader's screens over the loading text: the daily-rewards calendar, the update notice, the tip.</summary>
internal static class LoaderScreensBuilder
{
    /// <summary>
    /// Four tiles are 4 * 146 + 3 * 10 = 614 wide, which leaves 23 on either side of the 660 card.
    /// A fifth would not fit without smaller tiles.
    /// </summary>
    private const int TilesPerRow = 4;
    private static readonly Vector2 TileSize = new(146f, 200f);
    private const float TileGap = 10f;
    private static readonly Vector2 ButtonSize = new(420f, 110f);

    /// <summary>
    /// The panel starts hidden and lets taps through, so a tip never gets in the way of what lies
    /// behind it. The text is empty until one of Talks is put in.
    /// </summary>
    public static void BuildTip(GameObject canvas, InitialTalk talk)
    {
        var panel = UiKit.Place(canvas, "TalkPanel", UiKit.Bottom, new Vector2(0f, -160f), new Vector2(640f, 170f), shown: false);
        UiKit.Paint(panel, Palette.Card, 30f, blocksTaps: false);
        UiKit.Label(panel, "Caption", "TIP", 30f, Palette.Yellow, UiKit.Top, new Vector2(0f, 12f), new Vector2(200f, 40f));
        var text = UiKit.Label(panel, "TalkText", "", 34f, Palette.Ink, UiKit.Top, new Vector2(0f, 56f), new Vector2(600f, 100f));
        text.Wrap = true;
        talk.TalkPanel = panel;
        talk.TalkText = text;
        talk.Talks = LoaderContent.Tips;
    }

    /// <summary>
    /// The calendar component sits on the modal panel itself and is also given that panel, so
    /// hiding the panel deactivates the object the component lives on. The loader is needed only
    /// for the two buttons' methods.
    /// </summary>
    public static DailyRewardCalendar BuildCalendar(GameObject canvas, InitialLoad loader)
    {
        var panel = UiKit.Modal(canvas, "DailyReward");
        var calendar = panel.AddComponent<DailyRewardCalendar>();
        var card = UiKit.Card(panel, "Card", new Vector2(660f, 1000f), Palette.Yellow);
        UiKit.Label(card, "Title", "DAILY REWARD", 64f, Palette.Yellow, UiKit.Top, new Vector2(0f, 36f), new Vector2(600f, 90f));
        UiKit.Label(card, "Subtitle", "Come back every day for more balls!", 34f, Palette.Muted, UiKit.Top, new Vector2(0f, 126f),
            new Vector2(600f, 50f));

        // Must come before the loop, which reads its count and its order from calendar.Days. Tiles
        // are added in the same order, so Tiles[i] always stands for Days[i].
        calendar.Days = LoaderContent.DailyRewards;
        var tiles = new List<DayTile>();
        for (var i = 0; i < calendar.Days.Count; i++) tiles.Add(Tile(card, i, calendar.Days.Count));
        calendar.Tiles = tiles;

        // The fixed 640 leaves room for two rows of tiles, the second ending at 410 + 200 = 610. A
        // third would start at 620 and run into the countdown, so more than eight days need a new
        // layout.
        UiKit.Label(card, "NextCaption", "NEXT REWARD IN", 34f, Palette.Muted, UiKit.Top, new Vector2(0f, 640f), new Vector2(500f, 50f));
        calendar.Countdown = UiKit.Label(card, "Countdown", "", 64f, Palette.Ink, UiKit.Top, new Vector2(0f, 690f), new Vector2(400f, 90f));
        // Holds three boxes of 120 set 140 apart, 400 in all within its 420. It ends at 860, 20
        // above the CLOSE button, whose top is at 1000 - 30 - 90 = 880.
        var split = UiKit.Place(card, "SplitCountdown", UiKit.Top, new Vector2(0f, 790f), new Vector2(420f, 70f));
        calendar.SplitCountdown = split;
        calendar.CountdownHours = SplitPart(split, "Hours", -140f, "h");
        calendar.CountdownMinutes = SplitPart(split, "Minutes", 0f, "m");
        calendar.CountdownSeconds = SplitPart(split, "Seconds", 140f, "s");
        UiKit.Button(card, "CloseBtn", "CLOSE", UiKit.Bottom, new Vector2(0f, -30f), new Vector2(300f, 90f), Palette.Grey, loader.CloseDailyReward);

        // Built after the countdown and CLOSE so that it is drawn over them.
        BuildRewardView(card, calendar, loader);
        calendar.Panel = panel;
        // The calendar is returned closed; it is opened through calendar.Panel.
        panel.SetActive(false);
        return calendar;
    }

    /// <summary>
    /// Rows are centred one by one, which is why the total count is needed. With seven days, index
    /// 5 falls in row 1, which has min(4, 7 - 4) = 3 tiles and is 3 * 146 + 2 * 10 = 458 wide;
    /// column 1 gives x = -229 + 73 + 156 = 0, the middle of the card, and y = 200 + 210 = 410.
    /// </summary>
    private static DayTile Tile(GameObject card, int index, int count)
    {
        var row = index / TilesPerRow;
        // A full row gives 4 and a last, shorter row what is left over.
        var inRow = Math.Min(TilesPerRow, count - row * TilesPerRow);
        var column = index % TilesPerRow;
        var rowWidth = inRow * TileSize.X + (inRow - 1) * TileGap;
        // Measured from the card's middle to the tile's middle, hence the half tile added to the
        // row's left edge.
        var x = -rowWidth / 2f + TileSize.X / 2f + column * (TileSize.X + TileGap);
        var y = 200f + row * (TileSize.Y + TileGap);

        var obj = UiKit.Place(card, "Day" + (index + 1), UiKit.Top, new Vector2(x, y), TileSize);
        var tile = obj.AddComponent<DayTile>();
        tile.Background = UiKit.Paint(obj, Palette.Slot, 22f, blocksTaps: false);
        // The same colour as the background just painted, so a tile looks like a day ahead until
        // its state is set.
        tile.NotYetColor = Palette.Slot;
        tile.AvailableColor = Palette.Orange;
        tile.ClaimedColor = Palette.Green;
        // Yellow reads on the dark tile of a day ahead; on the lit tiles (claimed, today) the dark ink does.
        tile.AmountColor = Palette.Yellow;
        tile.AmountOnLitColor = Palette.DarkInk;
        // Day, ball, amount and state in four bands, none over another.
        tile.DayText = UiKit.Label(obj, "DayText", "", 32f, Palette.Ink, UiKit.Top, new Vector2(0f, 6f), new Vector2(130f, 44f));
        var icon = UiKit.Place(obj, "Picture", UiKit.Top, new Vector2(0f, 54f), new Vector2(56f, 56f));
        icon.AddComponent(new Image { Sprite = UiKit.BallSprite, RaycastTarget = false });
        tile.AmountText = UiKit.Label(obj, "AmountText", "", 36f, Palette.Yellow, UiKit.Top, new Vector2(0f, 114f), new Vector2(130f, 44f));
        // Hung from the foot, it starts at 200 - 8 - 32 = 160, only 2 below the end of the amount
        // at 158. A taller band here or there would make them overlap.
        tile.StateText = UiKit.Label(obj, "StateText", "", 24f, Palette.Ink, UiKit.Bottom, new Vector2(0f, -8f), new Vector2(130f, 32f));
        return tile;
    }

    /// <summary>
    /// Returns only the number's text, which changes as time runs down; the unit letter stays as
    /// built.
    /// </summary>
    private static Text SplitPart(GameObject split, string name, float x, string unit)
    {
        var box = UiKit.Box(split, name + "Box", UiKit.Center, new Vector2(x, 0f), new Vector2(120f, 70f), Palette.Slot, 16f, blocksTaps: false);
        UiKit.Label(box.GameObject, "Unit", unit, 24f, Palette.Muted, UiKit.TopRight, new Vector2(-8f, 4f), new Vector2(24f, 28f));
        return UiKit.Label(box.GameObject, name, "00", 44f, Palette.Ink, UiKit.Center, Vector2.Zero, new Vector2(90f, 60f));
    }

    // Over the tiles once the day is claimed: what it gave, and the way on to the chance wheel.
    private static void BuildRewardView(GameObject card, DailyRewardCalendar calendar, InitialLoad loader)
    {
        // Covers 630 to 970 of the card, so it hides the countdown and the whole CLOSE button (880
        // to 970) and leaves its own button as the way on. The tiles end above it and stay in
        // view.
        var view = UiKit.Place(card, "RewardView", UiKit.Top, new Vector2(0f, 630f), new Vector2(620f, 340f), shown: false);
        UiKit.Paint(view, Palette.Card, 30f);
        UiKit.Label(view, "Caption", "YOU GOT", 36f, Palette.Muted, UiKit.Top, new Vector2(-120f, 20f), new Vector2(260f, 50f));
        var picture = UiKit.Place(view, "RewardPicture", UiKit.Top, new Vector2(-200f, 80f), new Vector2(110f, 110f));
        calendar.RewardPicture = picture.AddComponent(new Image { RaycastTarget = false });
        calendar.RewardAmount = UiKit.Label(view, "RewardAmount", "", 96f, Palette.Yellow, UiKit.Top, new Vector2(40f, 70f),
            new Vector2(300f, 120f));
        UiKit.Button(view, "ClaimBtn", "SPIN THE WHEEL", UiKit.Bottom, new Vector2(0f, -24f), ButtonSize, Palette.Green,
            loader.ClaimDailyRewardLoadBonus);
        calendar.RewardView = view;
    }

    /// <summary>
    /// Besides drawing the notice, this gives the loader the two page addresses, so it is needed
    /// even where only those are used.
    /// </summary>
    public static void BuildUpdateNotice(GameObject canvas, InitialLoad loader)
    {
        var panel = UiKit.Modal(canvas, "UpdatePanel");
        var card = UiKit.Card(panel, "Card", new Vector2(600f, 620f), Palette.Blue);
        UiKit.Label(card, "Title", "NEW VERSION", 60f, Palette.Blue, UiKit.Top, new Vector2(0f, 44f), new Vector2(540f, 90f));
        var message = UiKit.Label(card, "Message", "A new version of the game is ready. Update now for the latest levels and fixes.", 38f,
            Palette.Ink, UiKit.Top, new Vector2(0f, 150f), new Vector2(520f, 180f));
        message.Wrap = true;
        UiKit.Button(card, "UpdateBtn", "UPDATE", UiKit.Bottom, new Vector2(0f, -170f), ButtonSize, Palette.Green, loader.UpdateBtn);
        // Kept apart from the panel in loader.DontUpdateBtn, so that this choice can be hidden
        // while UPDATE stays.
        var later = UiKit.Button(card, "DontUpdateBtn", "NOT NOW", UiKit.Bottom, new Vector2(0f, -40f), ButtonSize, Palette.Grey,
            loader.CancelUpdateBtn);
        loader.UpdatePanel = panel;
        loader.DontUpdateBtn = later.GameObject;
        loader.StorePage = LoaderContent.StorePage;
        loader.LinkUrl = LoaderContent.WebPage;
    }
}
