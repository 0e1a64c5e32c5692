using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Widgets;

namespace ZigzagKick.Game.Scenes.Ui;

/// <summary>
/// The wheel's screens on the hub's canvas: its title and words between the corner buttons, the offer of another
/// kick, the offer to triple a small win and the banner of the balls won. The two offers sit low with a light veil,
/// above the ball counter, so the wheel stays in view above them; they go in under the notices, which must show over
/// them.
/// </summary>
internal static class BonusPanelsBuilder
{
    private static readonly Vector2 CardSize = new(620f, 530f);
    private static readonly Vector2 ButtonSize = new(440f, 110f);
    private const float CardLift = -165f;
    private const float TapTop = 860f;

    public static void Build(HubCanvas canvas, FootBallHandler ball, RecRandomTransform wheel)
    {
        var hub = canvas.Hub;
        var root = hub.GameObject;
        var under = hub.VideoLoadingPanel?.Transform.GetSiblingIndex() ?? root.Transform.ChildCount;

        Words(root, ball);

        var more = Offer<BonusContinueOffer>(root, "ContinueBonusPanel", out var moreCard);
        UiKit.Label(moreCard, "Title", "ONE MORE KICK?", 60f, Palette.Yellow, UiKit.Top, new Vector2(0f, 40f), new Vector2(560f, 90f));
        var words = UiKit.Label(moreCard, "Offer", "Watch a video for another kick at the wheel.", 40f, Palette.Ink, UiKit.Top,
            new Vector2(0f, 150f), new Vector2(540f, 120f));
        words.Wrap = true;
        UiKit.Button(moreCard, "VideoBtn", "WATCH VIDEO", UiKit.Bottom, new Vector2(0f, -150f), ButtonSize, Palette.Green, more.WatchVideo);
        UiKit.Button(moreCard, "NoThanksBtn", "NO THANKS", UiKit.Bottom, new Vector2(0f, -30f), ButtonSize, Palette.Grey,
            ball.FinishBonusAndContinueBtn);
        ball.ContinueBonusPanel = more.GameObject;

        var triple = Offer<TripleRewardOffer>(root, "TripleRewardAD", out var tripleCard);
        UiKit.Label(tripleCard, "Title", "YOU WON", 56f, Palette.Yellow, UiKit.Top, new Vector2(0f, 30f), new Vector2(560f, 80f));
        triple.Won = UiKit.Label(tripleCard, "NormalBall", "0", 100f, Palette.Ink, UiKit.Top, new Vector2(-150f, 105f),
            new Vector2(200f, 120f));
        UiKit.Label(tripleCard, "Arrow", "x3", 60f, Palette.Orange, UiKit.Top, new Vector2(0f, 120f), new Vector2(100f, 90f));
        triple.Tripled = UiKit.Label(tripleCard, "TripleText", "0", 100f, Palette.Green, UiKit.Top, new Vector2(150f, 105f),
            new Vector2(200f, 120f));
        UiKit.Label(tripleCard, "Unit", "BALLS", 40f, Palette.Muted, UiKit.Top, new Vector2(0f, 215f), new Vector2(300f, 50f));
        UiKit.Button(tripleCard, "VideoBtn", "TRIPLE IT", UiKit.Bottom, new Vector2(0f, -150f), ButtonSize, Palette.Green,
            () => hub.RequestVideo("BonusReward"));
        UiKit.Button(tripleCard, "NoThanksBtn", "NO THANKS", UiKit.Bottom, new Vector2(0f, -30f), ButtonSize, Palette.Grey,
            wheel.GetNormalReward);
        wheel.TripleOffered += triple.Offer;
        wheel.Paid += triple.Close;

        var won = UiKit.Place(root, "RewardBallUi", UiKit.Top, new Vector2(0f, 230f), new Vector2(460f, 140f), shown: false);
        UiKit.Paint(won, Palette.Green, 44f, blocksTaps: false);
        UiKit.Label(won, "Plus", "+", 76f, Palette.Ink, UiKit.Center, new Vector2(-150f, 0f), new Vector2(70f, 120f));
        UiKit.Label(won, "RewardBallNumberText", "0", 76f, Palette.Ink, UiKit.Center, new Vector2(-40f, 0f), new Vector2(150f, 120f));
        UiKit.Label(won, "Unit", "BALLS", 46f, Palette.Ink, UiKit.Center, new Vector2(120f, 0f), new Vector2(170f, 120f));
        ball.RewardBallUi = won;
        ball.RewardBallNumberText = won.Transform.Find("RewardBallNumberText")?.GameObject;
        ball.RatePanel = hub.RatePanel;

        foreach (var panel in new[] { won, triple.GameObject, more.GameObject }) panel.Transform.SetSiblingIndex(under);
    }

    // The title between the corner buttons, under it what a pane is worth; "tap to kick" while a kick waits.
    private static void Words(GameObject root, FootBallHandler ball)
    {
        var words = UiKit.Place(root, "WheelWords", UiKit.Top, new Vector2(0f, 30f), new Vector2(440f, 100f));
        var veil = Palette.Backdrop.WithAlpha(0.55f);
        UiKit.Paint(words, veil, 30f, blocksTaps: false);
        UiKit.Label(words, "Title", "BONUS WHEEL", 60f, Palette.Yellow, UiKit.Top, new Vector2(0f, 5f), new Vector2(420f, 90f));
        var rule = UiKit.Box(words, "Rule", UiKit.Top, new Vector2(0f, 110f), new Vector2(520f, 64f), veil, 30f, blocksTaps: false).GameObject;
        UiKit.Caption(rule, "Words", "Break a pane to win its balls", 36f, Palette.Ink);
        // Under the ball on its spot, clear of the wheel.
        var tap = UiKit.Place(root, "Tap", UiKit.Top, new Vector2(0f, TapTop), new Vector2(360f, 80f), shown: false);
        UiKit.Paint(tap, Palette.Green, 40f, blocksTaps: false);
        UiKit.Label(tap, "Words", "TAP TO KICK", 44f, Palette.Ink, UiKit.Center, Vector2.Zero, new Vector2(360f, 80f));
        words.AddComponent(new WheelHint { Ball = ball, Rule = rule, Tap = tap });
    }

    // A light veil that keeps taps off the kick area, with the card in the lower half.
    private static T Offer<T>(GameObject root, string name, out GameObject card) where T : HubPanel, new()
    {
        var panel = UiKit.Fill(root, name, shown: false);
        UiKit.Paint(panel, Palette.Backdrop.WithAlpha(0.3f));
        var offer = panel.AddComponent<T>();
        var lower = UiKit.Place(panel, "Lower", UiKit.Bottom, new Vector2(0f, CardLift), CardSize + new Vector2(12f, 12f));
        card = UiKit.Card(lower, "Card", CardSize, Palette.Yellow);
        return offer;
    }
}
