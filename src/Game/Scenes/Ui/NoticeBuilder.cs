/*
 * Builds four notices on a canvas and wires each to the component or hub that drives it. BuildGift
 * ties the gift modal to a NotificationGift on the canvas, whose Take runs when the player
 * collects. Build makes the loading and offline modals and hands both to the hub through its panel
 * fields, then leaves the toast to a NoVideoNotice, also on the canvas.
 */
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Widgets;

namespace ZigzagKick.Game.Scenes.Ui;

/// <summary>Notices over everything else: a video on its way, no connection, no video to show, a gift of balls.</summary>
internal static class NoticeBuilder
{
    private static readonly Vector2 ButtonSize = new(300f, 110f);

    public static void BuildGift(GameObject canvas)
    {
        var gift = UiKit.Modal(canvas, "notifballrewardPanel");
        var notice = gift.AddComponent<GiftNotice>();
        // Lives on the canvas, so it does not depend on the gift panel being active. It has to
        // exist before the button below, which binds to its Take.
        var pushGift = canvas.AddComponent(new NotificationGift { Notice = notice });
        var card = UiKit.Card(gift, "Card", new Vector2(560f, 580f), Palette.Yellow);
        UiKit.Label(card, "Title", "A GIFT FOR YOU!", 56f, Palette.Yellow, UiKit.Top, new Vector2(0f, 40f), new Vector2(500f, 80f));
        // The "0" is only a starting text; the label is handed over so that the notice can put the
        // real amount in it.
        notice.Amount = UiKit.Label(card, "notifballrewardTextNum", "0", 110f, Palette.Ink, UiKit.Center, new Vector2(0f, -20f),
            new Vector2(300f, 140f));
        UiKit.Label(card, "Unit", "BALLS", 44f, Palette.Muted, UiKit.Center, new Vector2(0f, 70f), new Vector2(300f, 60f));
        notice.BackControl = UiKit.Button(card, "CollectBtn", "COLLECT", UiKit.Bottom, new Vector2(0f, -40f), ButtonSize, Palette.Green, pushGift.Take);
    }

    public static void Build(GameObject canvas, MainMenuHandler hub)
    {
        var loading = UiKit.Modal(canvas, "VideoLoadingPanel");
        var loadingNotice = loading.AddComponent<Notice>();
        var loadingCard = UiKit.Card(loading, "Card", new Vector2(560f, 380f));
        UiKit.Label(loadingCard, "Message", "Loading video...", 52f, Palette.Ink, UiKit.Top, new Vector2(0f, 60f), new Vector2(500f, 120f));
        // Runs the same hub method as the offline panel's OK, so a change to that method reaches
        // both panels.
        loadingNotice.BackControl = UiKit.Button(loadingCard, "CloseBtn", "CLOSE", UiKit.Bottom, new Vector2(0f, -40f), ButtonSize, Palette.Grey, hub.CloseNoInternetPanel);
        // A video that never arrives must not leave the cover up for good.
        loading.AddComponent<DisableLoading>();
        hub.VideoLoadingPanel = loading;

        var offline = UiKit.Modal(canvas, "NoInternetPanel");
        var offlineNotice = offline.AddComponent<Notice>();
        var offlineCard = UiKit.Card(offline, "Card", new Vector2(600f, 460f), Palette.Red);
        UiKit.Label(offlineCard, "Title", "NO CONNECTION", 52f, Palette.Red, UiKit.Top, new Vector2(0f, 40f), new Vector2(540f, 80f));
        offlineNotice.Message = UiKit.Label(offlineCard, "Message", MainMenuHandler.NoInternetMessage, 44f, Palette.Ink, UiKit.Center,
            new Vector2(0f, -10f), new Vector2(540f, 140f));
        offlineNotice.BackControl = UiKit.Button(offlineCard, "OkBtn", "OK", UiKit.Bottom, new Vector2(0f, -40f), ButtonSize, Palette.Blue, hub.CloseNoInternetPanel);
        hub.NoInternetPanel = offline;

        // A toast: it ends by itself and leaves the screen beneath usable.
        var noAd = UiKit.Place(canvas, "NoAdReadyPanel", UiKit.Bottom, new Vector2(0f, -200f), new Vector2(640f, 120f), shown: false);
        UiKit.Paint(noAd, Palette.Card, 40f, blocksTaps: false);
        UiKit.Caption(noAd, "Message", "No video is ready right now. Try again soon!", 34f, Palette.Ink);
        // The toast starts hidden, so its driver sits on the canvas and holds a reference to it.
        canvas.AddComponent(new NoVideoNotice { Toast = noAd });
    }
}
