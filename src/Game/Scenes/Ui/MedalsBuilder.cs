/*
 * Builds the medals page inside the menu and the double-reward offer on the canvas, both run by
 * one MedalsPanelHandler. Build creates the handler first, because the rows, the tutorial and the
 * offer all bind their buttons to its methods or fill its fields, and attaches it to the page once
 * the rows and tutorial are in place. Row gives each of the handler's tracks its medal count,
 * progress bar and claim button. The finished page is stored in the hub as well as returned.
 */
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Widgets;

namespace ZigzagKick.Game.Scenes.Ui;

/// <summary>
/// The menu's MEDALS page: the medals won, a row per track with its way to the next tier and its claim, a first-visit
/// note on how medals work; and over everything, the offer to double a claim by a video.
/// </summary>
internal static class MedalsBuilder
{
    /// <summary>Balls paid for a reached tier, before doubling.</summary>
    public const int DefaultReward = 10;

    /// <summary>
    /// Row i starts at 226 + 150 * i, so rows are 14 apart and the fourth covers 676 to 812. The
    /// tutorial overlay is sized to cover that span, so moving the rows means resizing it too.
    /// </summary>
    private const float FirstRow = 226f;
    private const float RowStep = 150f;
    private static readonly Vector2 RowSize = new(584f, 136f);
    private static readonly Vector2 BarSize = new(270f, 40f);

    /// <summary>
    /// Matched to the handler's Tracks by position alone, as the claim methods in Build are.
    /// Reordering one list without the others puts a wrong name or claim on a row, and a track
    /// without an entry here throws an index error.
    /// </summary>
    private static readonly (string Name, Color Color)[] TrackLooks =
    [
        ("OFF THE POST", Palette.Teal),
        ("EDGE KICK", Palette.Orange),
        ("LONG SHOT", Palette.Blue),
        ("PAST THE KEEPER", Palette.Red),
    ];

    /// <summary>
    /// Calling back with a page gives the action that leaves it; it serves both the page's own way
    /// back and its MenuPage. The hub's MainMenuDefault is read during this call, so it must be set
    /// beforehand.
    /// </summary>
    public static GameObject Build(GameObject canvas, GameObject menu, MainMenuHandler hub, Func<GameObject, Action> back)
    {
        var page = PageBuilder.Build(menu, "MedalsPanel", "MEDALS", Palette.Yellow, back, out var card);
        page.AddComponent(new MenuPage { Back = back(page) });
        // Created unattached so that its tracks and methods can be used while the page is still
        // being filled.
        var medals = new MedalsPanelHandler { DefaultReward = DefaultReward, MainMenuDefaultPanel = hub.MainMenuDefault };

        UiKit.Label(card, "TotalLabel", "MEDALS WON", 34f, Palette.Muted, UiKit.Top, new Vector2(-90f, 152f), new Vector2(260f, 56f));
        medals.TotalMedals = UiKit.Label(card, "TotalMedals", "0", 54f, Palette.Yellow, UiKit.Top, new Vector2(120f, 148f), new Vector2(140f, 64f));
        // In the order of Tracks, whatever the method names suggest: the first goes to the row
        // captioned OFF THE POST.
        Action<GameObject>[] claims = [medals.ClaimRewardSwerve, medals.ClaimRewardVelkoMedal, medals.ClaimRewardTorvaneMedal, medals.ClaimRewardGoalerRageMedal];
        for (var i = 0; i < medals.Tracks.Length; i++) Row(card, i, medals.Tracks[i], claims[i]);

        medals.Tutorial = Tutorial(card, medals);
        page.AddComponent(medals);
        // Built on the canvas and not in the page, so it does not depend on the page's place in
        // the menu and can lie over everything.
        medals.DoubleRewardAD = DoubleReward(canvas, medals);
        hub.MedalsPanel = page;
        return page;
    }

    /// <summary>
    /// Writes the parts that change (MainMedal, Slider, Progress, ClaimReward, ClaimBtn) into the
    /// track, so the handler can update a row without searching for its objects.
    /// </summary>
    private static void Row(GameObject card, int index, MedalTrackView track, Action<GameObject> claim)
    {
        var (name, color) = TrackLooks[index];
        var row = UiKit.Box(card, track.Keys.Track, UiKit.Top, new Vector2(0f, FirstRow + index * RowStep), RowSize, Palette.Slot, 28f).GameObject;

        // A corner radius of half the size turns the box into a disc; the inner one does the same
        // with 64 and 32.
        var medal = UiKit.Box(row, "Medal", UiKit.Center, new Vector2(-222f, 0f), new Vector2(104f, 104f), color, 52f, blocksTaps: false).GameObject;
        UiKit.Box(medal, "Star", UiKit.Center, Vector2.Zero, new Vector2(64f, 64f), Palette.Yellow, 32f, blocksTaps: false);
        track.MainMedal = UiKit.Label(medal, "MainMedal", "0", 40f, Palette.DarkInk, UiKit.Center, Vector2.Zero, new Vector2(70f, 50f));

        UiKit.Label(row, "Name", name, 32f, Palette.Ink, UiKit.Center, new Vector2(-20f, -36f), new Vector2(BarSize.X, 44f));
        var slot = UiKit.Box(row, "Bar", UiKit.Center, new Vector2(-20f, 20f), BarSize, Palette.Card, 20f, blocksTaps: false).GameObject;
        var sliderObject = UiKit.Fill(slot, "Slider");
        var fill = UiKit.Fill(sliderObject, "Fill");
        UiKit.Paint(fill, color, 20f, blocksTaps: false);
        var slider = sliderObject.AddComponent<Slider>();
        // The slider only shows progress, so the player must not be able to drag it.
        slider.Interactable = false;
        slider.Fill = fill.GetComponent<RectTransform>();
        track.Slider = slider;
        // A child of the slot made after the slider, so the count is drawn over the coloured fill.
        track.Progress = UiKit.Label(slot, "Progress", "0/5", 30f, Palette.Ink, UiKit.Center, Vector2.Zero, new Vector2(200f, 40f));

        // The tap action passes the button's own object to the claim method, yet the button exists
        // only once the call returns. Declaring the variable first lets the lambda capture it; by
        // the time of a tap it is set.
        Button? button = null;
        button = UiKit.Button(row, "ClaimBtn", "", UiKit.Center, new Vector2(212f, 0f), new Vector2(140f, 108f), Palette.Green,
            () => claim(button!.GameObject));
        UiKit.Label(button.GameObject, "Label", "CLAIM", 30f, Palette.Ink, UiKit.Top, new Vector2(0f, 10f), new Vector2(120f, 40f));
        // A typed starting text, whereas the offer's amounts are worked out from DefaultReward;
        // when that changes, this one has to be changed by hand.
        track.ClaimReward = UiKit.Label(button.GameObject, "Reward", "+10", 40f, Palette.Yellow, UiKit.Bottom, new Vector2(0f, -8f),
            new Vector2(120f, 50f));
        track.ClaimBtn = button.GameObject;
        // Hidden until the track has something to claim; track.ClaimBtn is the handle for showing
        // it.
        button.GameObject.SetActive(false);
    }

    private static GameObject Tutorial(GameObject card, MedalsPanelHandler medals)
    {
        // Over the tracks it explains, clear of the page's way back.
        var overlay = UiKit.Place(card, "Tutorial", UiKit.Top, new Vector2(0f, 140f), new Vector2(620f, 690f), shown: false);
        // Reaches from 140 to 830, over the medal total and all four rows, and is painted without
        // blocksTaps: false, unlike the purely decorative boxes.
        UiKit.Paint(overlay, Palette.Backdrop, 34f);
        var note = UiKit.Box(overlay, "Note", UiKit.Center, Vector2.Zero, new Vector2(540f, 520f), Palette.Card, 34f).GameObject;
        UiKit.Label(note, "Title", "MEDALS", 56f, Palette.Yellow, UiKit.Top, new Vector2(0f, 30f), new Vector2(480f, 80f));
        // The tiers are written out in this sentence and not read from the handler, so a change to
        // the tier steps must be made here as well.
        var words = UiKit.Label(note, "Words", "Special goals win medals. 5, then 10, then every 20 medals of a kind earn you balls.", 38f,
            Palette.Ink, UiKit.Center, new Vector2(0f, -10f), new Vector2(480f, 220f));
        words.Wrap = true;
        UiKit.Button(note, "OkBtn", "GOT IT", UiKit.Bottom, new Vector2(0f, -30f), new Vector2(300f, 100f), Palette.Green, medals.CloseTutorial);
        return overlay;
    }

    private static GameObject DoubleReward(GameObject canvas, MedalsPanelHandler medals)
    {
        var panel = UiKit.Modal(canvas, "DoubleRewardAD");
        panel.AddComponent(new HubPanel { Holds = PanelHolds.MenuOnBack | PanelHolds.MenuOnResume | PanelHolds.MenuOnBonusResume });
        var card = UiKit.Card(panel, "Card", new Vector2(600f, 700f), Palette.Yellow);
        UiKit.Label(card, "Title", "MEDAL REWARD", 60f, Palette.Yellow, UiKit.Top, new Vector2(0f, 40f), new Vector2(540f, 90f));
        // The multiplication is done first, so a reward of 10 reads "+20" here and "JUST +10" on
        // the refusal. Both texts are made once, at build time, and do not follow a later change
        // of DefaultReward.
        UiKit.Label(card, "Double", "+" + (2 * medals.DefaultReward), 110f, Palette.Ink, UiKit.Top, new Vector2(0f, 150f), new Vector2(360f, 140f));
        UiKit.Label(card, "Lead", "balls with a video", 40f, Palette.Muted, UiKit.Top, new Vector2(0f, 290f), new Vector2(520f, 56f));
        UiKit.Button(card, "WatchBtn", "WATCH VIDEO", UiKit.Bottom, new Vector2(0f, -170f), new Vector2(440f, 120f), Palette.Green, medals.ShowRewardVideo);
        UiKit.Button(card, "NoThanksBtn", "JUST +" + medals.DefaultReward, UiKit.Bottom, new Vector2(0f, -36f), new Vector2(440f, 120f), Palette.Grey,
            medals.GetNormalClaim);
        return panel;
    }
}
