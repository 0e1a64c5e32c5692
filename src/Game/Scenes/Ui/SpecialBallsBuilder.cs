/*
 * Lays out everything the player sees of the special balls and wires it to the code that runs it.
 * Build adds a SpecialBallsPanel to the canvas first, because the helpers bind its methods to
 * buttons and store in its Widgets the objects that have to change later. The in-game button and
 * the ball panel share a layer kept to the safe area, while notices, tutorial and offers are
 * modals placed straight on the canvas. The two offers go to the caller's LevelOffers instead of
 * the widgets.
 */
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Widgets;

namespace ZigzagKick.Game.Scenes.Ui;

/// <summary>
/// The special balls on the canvas: the in-game button with its count and lock, the panel of the three balls, the
/// markers of an active ball, the notices, the first-time tutorial and the two video offers, with the
/// <see cref="SpecialBallsPanel"/> that runs them beside the hub. Built after the menu: the menu's home page shows
/// the button too. The button keeps to the right edge, clear of the home page's bars and tiles and of the play
/// screen's corner buttons.
/// </summary>
internal static class SpecialBallsBuilder
{
    /// <summary>
    /// Drop from the top of the safe-area layer to the button. The ball panel works out its own
    /// place from this and Margin, so moving the button moves the panel with it.
    /// </summary>
    public const float ButtonTop = 350f;
    private const float Margin = 28f;
    private static readonly Vector2 CardSize = new(600f, 620f);
    private static readonly Vector2 WideButtonSize = new(420f, 116f);
    private static readonly Vector2 BallButtonSize = new(120f, 120f);
    /// <summary>
    /// Pitch from one ball to the next: the 120 of a button plus a gap of 16. Change it together
    /// with BallButtonSize, or the gap closes.
    /// </summary>
    private const float BallButtonStep = 136f;

    public static void Build(GameObject canvas, LevelOffers offers)
    {
        var balls = canvas.AddComponent<SpecialBallsPanel>();
        var layer = UiKit.Fill(canvas, "SpecialBalls");
        layer.AddComponent<SafeArea>();
        BuildButton(layer, balls);
        BuildBallsPanel(layer, balls);
        // The markers need both parents: the slow-motion frame hangs on the canvas so that it can
        // reach the screen's edges, and the shield and balloon tags stay in the safe-area layer.
        BuildMarkers(canvas, layer, balls.Widgets);
        BuildNotices(canvas, balls);
        BuildTutorial(canvas, balls.Widgets);
        BuildOffers(canvas, offers);
        balls.Widgets.SlowMoEffect = SpecialBallEffects.SlowMo;
        balls.Widgets.ShieldEffect = SpecialBallEffects.Shield;
        balls.Widgets.BalloonEffect = SpecialBallEffects.Balloon;
    }

    private static void BuildButton(GameObject layer, SpecialBallsPanel balls)
    {
        var button = UiKit.Button(layer, "InGameSpecialBtn", "", UiKit.TopRight, new Vector2(-Margin, ButtonTop), BallButtonSize,
            Palette.Orange, balls.ButtonClick).GameObject;
        button.SetActive(false);
        UiKit.Box(button, "Icon", UiKit.Center, new Vector2(0f, -10f), new Vector2(66f, 66f), Palette.Ink, 33f, blocksTaps: false)
            .Sprite = UiKit.BallSprite;
        UiKit.Label(button, "Caption", "SPECIAL", 22f, Palette.DarkInk, UiKit.Bottom, new Vector2(0f, -8f), new Vector2(110f, 30f));
        // The negative offset lets the badge stick out 14 beyond the button's top-left corner.
        // Only the caption inside it goes to the widgets, so a new count replaces the text and
        // leaves the yellow disc alone.
        var count = UiKit.Box(button, "Count", UiKit.TopLeft, new Vector2(-14f, -14f), new Vector2(52f, 52f), Palette.Yellow, 26f,
            blocksTaps: false).GameObject;
        balls.Widgets.Uses = UiKit.Caption(count, "SpecialBallNum", "0", 30f, Palette.DarkInk);

        // A veil over the whole button, hidden at first. It does not block taps, so ButtonClick
        // also runs while the lock is showing.
        var locked = UiKit.Fill(button, "LockedSpecialBall", shown: false);
        UiKit.Paint(locked, Palette.Slot with { A = 0.85f }, 32f, blocksTaps: false);
        UiKit.Label(locked, "Lock", "LOCKED", 24f, Palette.Muted, UiKit.Center, Vector2.Zero, new Vector2(110f, 40f));
        balls.Widgets.Locked = locked;
        balls.Widgets.Button = button;
    }

    // The three balls open over the button: down the right edge on a tall screen, along the top where a wide one
    // leaves no room below.
    private static void BuildBallsPanel(GameObject layer, SpecialBallsPanel balls)
    {
        var canvas = layer.Host.Options.CanvasSize;
        // A square canvas counts as tall. The choice is made once, from the canvas size at build
        // time.
        var wide = canvas.X > canvas.Y;
        // The long side is 3 × 136 + 8 = 416: padding of 12, three buttons of 120 with two gaps of
        // 16, and padding of 12 again. The short side is 120 + 24 = 144.
        var across = 3 * BallButtonStep + 8f;
        var size = wide ? new Vector2(across, BallButtonSize.Y + 24f) : new Vector2(BallButtonSize.X + 24f, across);
        // Shifting the panel out by its own padding of 12 puts one ball exactly over the in-game
        // button. In the column that is the first, its right edge 16 + 12 = 28 from the side and
        // its top at 338 + 12 = 350; in the row it is the third, at the right end.
        var panel = UiKit.Place(layer, "InGameSpecialBtnsPanel", UiKit.TopRight, new Vector2(-Margin + 12f, ButtonTop - 12f), size, shown: false);
        UiKit.Paint(panel, Palette.Card, 36f);
        // Top-left corner of ball i inside the panel: ball 2 sits at (284, 12) in a row and at
        // (12, 284) in a column.
        Vector2 Slot(int i) => wide ? new Vector2(12f + i * BallButtonStep, 12f) : new Vector2(12f, 12f + i * BallButtonStep);
        var widgets = balls.Widgets;
        // The icons come back through out parameters written straight into the widgets, which C#
        // allows only while SlowMoIcon and the others are fields, not properties.
        widgets.SlowMoBtn = BallButton(panel, Slot(0), "SlowMo", "SLOW", SpecialBallEffects.SlowMoColour, balls.ActivateSlowMo,
            out widgets.SlowMoIcon, out widgets.SlowMoIconOff);
        widgets.ShieldBtn = BallButton(panel, Slot(1), "Shield", "SHIELD", SpecialBallEffects.ShieldColour, balls.ActivateShield,
            out widgets.ShieldIcon, out widgets.ShieldIconOff);
        widgets.BalloonBtn = BallButton(panel, Slot(2), "Balloon", "BALLOON", SpecialBallEffects.BalloonColour, balls.ActivateBalloon,
            out widgets.BalloonIcon, out widgets.BalloonIconOff);
        widgets.BallsPanel = panel;
    }

    // A ball's button: its bright icon while it can help, a dimmed one once it is spent on this season.
    private static GameObject BallButton(GameObject panel, Vector2 at, string ball, string label, Color colour, Action onClick,
        out GameObject? main, out GameObject? off)
    {
        // The ball word is the stem of the object names: Shield gives ShieldBtn, ShieldMainIconic
        // and ShieldMainIconicOff. The button's own caption stays empty because the icons carry
        // the label.
        var button = UiKit.Button(panel, ball + "Btn", "", UiKit.TopLeft, at, BallButtonSize, Palette.Slot, onClick);
        button.DisabledColor = new Color(1f, 1f, 1f, 0.35f);
        main = Icon(button.GameObject, ball + "MainIconic", label, colour, Palette.Ink);
        var dimmed = Icon(button.GameObject, ball + "MainIconicOff", label, Palette.Grey, Palette.Muted);
        // Both icons fill the same button, so one has to be off while the other is on; the bright
        // one is the starting state.
        dimmed.SetActive(false);
        off = dimmed;
        return button.GameObject;
    }

    /// <summary>
    /// Groups ball and label under one object, so a single SetActive switches both. The bright and
    /// the dimmed version differ only in the two colours passed.
    /// </summary>
    private static GameObject Icon(GameObject button, string name, string label, Color colour, Color ink)
    {
        var icon = UiKit.Fill(button, name);
        UiKit.Box(icon, "Ball", UiKit.Top, new Vector2(0f, 12f), new Vector2(64f, 64f), colour, 32f, blocksTaps: false);
        UiKit.Label(icon, "Label", label, 22f, ink, UiKit.Bottom, new Vector2(0f, -8f), new Vector2(112f, 30f));
        return icon;
    }

    // Markers ride over play without taking taps: a cold frame for slow motion, a count for the shield, a tag
    // for the balloon.
    private static void BuildMarkers(GameObject canvas, GameObject layer, SpecialBallsWidgets widgets)
    {
        // The frame is four strips 18 thick, two as wide as the canvas and two as high, which
        // leaves the middle of the screen open. They hang under one parent, so the marker shows
        // and hides as a whole.
        var slow = UiKit.Fill(canvas, "SlowMoEffectUI", shown: false);
        var edge = SpecialBallEffects.SlowMoColour with { A = 0.55f };
        var screen = canvas.Host.Options.CanvasSize;
        UiKit.Box(slow, "Top", UiKit.TopLeft, Vector2.Zero, new Vector2(screen.X, 18f), edge, 0f, blocksTaps: false);
        // Anchor (0, 1) is the bottom-left corner, as y runs downwards here.
        UiKit.Box(slow, "Bottom", new Vector2(0f, 1f), Vector2.Zero, new Vector2(screen.X, 18f), edge, 0f, blocksTaps: false);
        UiKit.Box(slow, "Left", UiKit.TopLeft, Vector2.Zero, new Vector2(18f, screen.Y), edge, 0f, blocksTaps: false);
        UiKit.Box(slow, "Right", UiKit.TopRight, Vector2.Zero, new Vector2(18f, screen.Y), edge, 0f, blocksTaps: false);
        Tag(slow, "Tag", "SLOW MOTION", SpecialBallEffects.SlowMoColour);
        widgets.SlowMoMarker = slow;

        var shield = UiKit.Fill(layer, "ShieldEffectUI", shown: false);
        var tag = Tag(shield, "Tag", "SHIELD", SpecialBallEffects.ShieldColour);
        var number = UiKit.Box(tag, "Count", UiKit.TopRight, new Vector2(26f, -26f), new Vector2(64f, 64f), Palette.Yellow, 32f,
            blocksTaps: false).GameObject;
        // Starts at 10, the number of kicks the tutorial promises for the shield. The text is kept
        // in the widgets so that the count can be rewritten.
        widgets.ShieldCount = UiKit.Caption(number, "ShieldEffectUINum", "10", 34f, Palette.DarkInk);
        widgets.ShieldMarker = shield;

        var balloon = UiKit.Fill(layer, "BalloonEffectUI", shown: false);
        Tag(balloon, "Tag", "BALLOON", SpecialBallEffects.BalloonColour);
        widgets.BalloonMarker = balloon;
    }

    /// <summary>
    /// Returns the tag so that the shield can pin its count to the corner; the other markers ignore
    /// the result.
    /// </summary>
    private static GameObject Tag(GameObject marker, string name, string words, Color colour)
    {
        var tag = UiKit.Place(marker, name, UiKit.Top, new Vector2(0f, 150f), new Vector2(300f, 70f));
        UiKit.Paint(tag, colour, 35f, blocksTaps: false);
        UiKit.Caption(tag, "Words", words, 36f, Palette.DarkInk);
        return tag;
    }

    private static void BuildNotices(GameObject canvas, SpecialBallsPanel balls)
    {
        // The panel does not exist until Notice makes it, so the OK action is passed as a function
        // of the panel. This one just hides it; the spent notice ignores the argument and closes
        // through the SpecialBallsPanel. Level 20 is plain text here, so keep it in step with the
        // unlocking rule.
        balls.Widgets.LockedInfo = Notice(canvas, "LockedSpecialBallInfo", "SPECIAL BALLS",
            "Pass level 20 to unlock three special balls: slow motion, a shield and a balloon.", Palette.Orange,
            panel => () => panel.SetActive(false));
        balls.Widgets.SpentNotice = Notice(canvas, "DeactivePanel", "ALREADY USED",
            "This ball helped you pass a level. It is ready again in the next season.", Palette.Grey, _ => balls.CloseSpentNotice);
    }

    private static GameObject Notice(GameObject canvas, string name, string title, string message, Color accent,
        Func<GameObject, Action> ok)
    {
        var panel = UiKit.Modal(canvas, name);
        var notice = panel.AddComponent<Notice>();
        var card = UiKit.Card(panel, "Card", new Vector2(600f, 480f), accent);
        UiKit.Label(card, "Title", title, 52f, accent, UiKit.Top, new Vector2(0f, 40f), new Vector2(540f, 80f));
        var words = UiKit.Label(card, "Message", message, 40f, Palette.Ink, UiKit.Center, new Vector2(0f, -10f), new Vector2(520f, 190f));
        words.Wrap = true;
        notice.BackControl = UiKit.Button(card, "OkBtn", "OK", UiKit.Bottom, new Vector2(0f, -40f), new Vector2(300f, 110f), Palette.Blue,
            ok(panel));
        return panel;
    }

    /// <summary>
    /// An added entry becomes another page, and the step captions and the last page's button follow
    /// from the array length. The counts in the texts, such as 3 balls and 10 kicks, are plain
    /// words that do not follow the rules of play by themselves.
    /// </summary>
    private static readonly (string Title, string Words, Color Colour)[] TutorialPages =
    [
        ("SPECIAL BALLS", "You have 3 special balls now! Tap the orange button before a kick to use one.", Palette.Orange),
        ("BALLOON", "The balloon lifts the ball over the defenders for a few seconds. Keep tapping to steer it.",
            SpecialBallEffects.BalloonColour),
        ("SHIELD", "The shield keeps your balls safe: missed shots cost nothing for the next 10 kicks.", SpecialBallEffects.ShieldColour),
        ("SLOW MOTION", "Slow motion slows the whole level down for one kick, so you can time it.", SpecialBallEffects.SlowMoColour),
        ("ONE USE EACH", "Each special ball costs one use. A ball that helps you pass a new level rests until the next season.",
            Palette.Yellow),
    ];

    private static void BuildTutorial(GameObject canvas, SpecialBallsWidgets widgets)
    {
        var panel = UiKit.Modal(canvas, "SpecialBallInGameTut");
        var tutorial = panel.AddComponent<SpecialBallTutorial>();
        var pages = new GameObject[TutorialPages.Length];
        // Names and captions count from 1: with five entries, i = 0 gives Page1 and 1/5. No page
        // is hidden here, so picking the one to show is left to the tutorial component.
        for (var i = 0; i < pages.Length; i++)
        {
            var (title, words, colour) = TutorialPages[i];
            var page = UiKit.Fill(panel, "Page" + (i + 1));
            var card = UiKit.Card(page, "Card", new Vector2(600f, 560f), colour);
            UiKit.Label(card, "Step", $"{i + 1}/{pages.Length}", 32f, Palette.Muted, UiKit.Top, new Vector2(0f, 30f), new Vector2(200f, 44f));
            UiKit.Label(card, "Title", title, 56f, colour, UiKit.Top, new Vector2(0f, 80f), new Vector2(540f, 80f));
            var text = UiKit.Label(card, "Words", words, 40f, Palette.Ink, UiKit.Center, new Vector2(0f, 20f), new Vector2(520f, 200f));
            text.Wrap = true;
            // With five pages this is i = 4. Its button looks different but calls the same Next as
            // the others.
            var last = i == pages.Length - 1;
            UiKit.Button(card, "NextBtn", last ? "LET'S GO" : "NEXT", UiKit.Bottom, new Vector2(0f, -40f), new Vector2(320f, 110f),
                last ? Palette.Green : Palette.Blue, tutorial.Next);
            pages[i] = page;
        }
        // Handed over after the loop, when the array no longer has empty places.
        tutorial.Pages = pages;
        widgets.Tutorial = panel;
    }

    private static void BuildOffers(GameObject canvas, LevelOffers offers)
    {
        offers.AbilityHelp = Offer<AbilityHelpOffer>(canvas, "AbilityHelpAD", "NEED A HAND?", "Watch a video for a free slow-motion kick.",
            SpecialBallEffects.SlowMoColour);
        offers.MoreAbility = Offer<MoreAbilityOffer>(canvas, "MoreAbilityAD", "OUT OF SPECIALS", "Watch a video for 3 more special-ball uses.",
            Palette.Orange);
    }

    /// <summary>
    /// The AbilityOffer constraint supplies WatchVideo and NoThanks for the buttons, and returning
    /// T lets each offer go into its own LevelOffers member without a cast.
    /// </summary>
    private static T Offer<T>(GameObject canvas, string name, string title, string message, Color accent) where T : AbilityOffer, new()
    {
        var panel = UiKit.Modal(canvas, name);
        var offer = panel.AddComponent<T>();
        var card = UiKit.Card(panel, "Card", CardSize, accent);
        UiKit.Label(card, "Title", title, 58f, accent, UiKit.Top, new Vector2(0f, 50f), new Vector2(540f, 90f));
        var words = UiKit.Label(card, "Message", message, 44f, Palette.Ink, UiKit.Top, new Vector2(0f, 170f), new Vector2(520f, 160f));
        words.Wrap = true;
        // Measured from the card's bottom, NO THANKS covers 46 to 162 and WATCH VIDEO starts at
        // 180, which leaves 18 between them.
        UiKit.Button(card, "WatchVideoBtn", "WATCH VIDEO", UiKit.Bottom, new Vector2(0f, -180f), WideButtonSize, Palette.Green, offer.WatchVideo);
        UiKit.Button(card, "NoThanksBtn", "NO THANKS", UiKit.Bottom, new Vector2(0f, -46f), WideButtonSize, Palette.Grey, offer.NoThanks);
        return offer;
    }
}
