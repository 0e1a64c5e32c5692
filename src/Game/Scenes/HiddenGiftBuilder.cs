using System.Globalization;
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Game.Widgets;
using Color = ZigzagKick.Engine.Rendering.Color;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// A season's hidden gift: a small present at the edge of the play screen on one level, on a canvas of its own
/// above the hub's so it takes its tap before the kick area. Collecting it opens a card with the balls won.
/// </summary>
internal static class HiddenGiftBuilder
{
    public const string ObjectName = "Hidden Gift";

    private static readonly Vector2 RightEdge = new(1f, 0.6f);
    private static readonly Vector2 GiftSize = new(112f, 112f);
    private static readonly Color LidRed = Color.Lerp(Palette.Red, Color.White, 0.2f);

    public static void Build(GameHost host, HiddenGiftData gift, int hubSortOrder)
    {
        var root = new GameObject(host, ObjectName);
        root.AddComponent(new Canvas { SortOrder = hubSortOrder + 1 });

        var button = UiKit.Place(root, "HiddenGiftBtn", RightEdge, new Vector2(-24f, 0f), GiftSize);
        Present(button, GiftSize);
        button.AddComponent<Button>();

        var reward = UiKit.Fill(root, "RewardUI", shown: false);
        var backdrop = UiKit.Fill(reward, "RewardBackGround");
        UiKit.Paint(backdrop, Palette.Backdrop);
        var card = UiKit.Card(backdrop, "Card", new Vector2(560f, 520f), Palette.Yellow);
        UiKit.Label(card, "Title", "HIDDEN GIFT!", 60f, Palette.Yellow, UiKit.Top, new Vector2(0f, 40f), new Vector2(500f, 80f));
        var icon = UiKit.Place(card, "Present", UiKit.Center, new Vector2(0f, -30f), new Vector2(150f, 150f));
        Present(icon, new Vector2(150f, 150f));
        UiKit.Label(card, "Amount", $"+{gift.Balls.ToString(CultureInfo.InvariantCulture)} BALLS", 64f, Palette.Ink, UiKit.Bottom,
            new Vector2(0f, -50f), new Vector2(460f, 100f));

        root.AddComponent(new HiddenGiftManager
        {
            GiftBallNumber = gift.Balls,
            GiftMapNumber = gift.Level,
            HiddenGiftBtn = button,
            RewardUI = reward,
            RewardBackGround = backdrop,
        });
    }

    // A wrapped box: a lighter lid, a ribbon down the middle and a bow on top. Only the element itself takes taps.
    private static void Present(GameObject element, Vector2 size)
    {
        var u = size.X / GiftSize.X;
        UiKit.Paint(element, Palette.Red, 14f * u);
        UiKit.Box(element, "Lid", UiKit.Top, Vector2.Zero, new Vector2(size.X + 12f * u, 30f * u), LidRed, 8f * u, blocksTaps: false);
        UiKit.Box(element, "Ribbon", UiKit.Center, Vector2.Zero, new Vector2(24f * u, size.Y), Palette.Yellow, 0f, blocksTaps: false);
        UiKit.Box(element, "Bow Left", UiKit.Top, new Vector2(-19f * u, -24f * u), new Vector2(36f * u, 30f * u), Palette.Yellow, 15f * u,
            blocksTaps: false);
        UiKit.Box(element, "Bow Right", UiKit.Top, new Vector2(19f * u, -24f * u), new Vector2(36f * u, 30f * u), Palette.Yellow, 15f * u,
            blocksTaps: false);
    }
}
