using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Widgets;

namespace ZigzagKick.Game.Scenes.Ui;

/// <summary>
/// The play screen: the kick area under everything, the menu and shop buttons, the season and level being played,
/// and the ball counter, laid out by <see cref="HudLayout"/>.
/// </summary>
internal static class HudBuilder
{
    private static readonly Vector2 CornerButtonSize = new(104f, 104f);
    private static readonly Vector2 CounterSize = HudLayout.CounterSize;

    /// <summary>The full-screen kick area; built first so every button drawn later takes its taps first.</summary>
    public static void BuildShootTouch(GameObject canvas, MainMenuHandler hub)
    {
        var touch = UiKit.Fill(canvas, "ShootTouch");
        UiKit.Paint(touch, Color.Clear);
        var button = touch.AddComponent<Button>();
        button.IsPrimaryActionArea = true;
        button.PressedColor = Color.White;
        button.OnClick.AddListener(hub.ShootTapBtn);
        hub.ShootTouch = touch;
    }

    public static void Build(GameObject canvas, MainMenuHandler hub)
    {
        // Counter and corner buttons keep clear of notches and rounded corners; the bottom row keeps above the ad banner.
        var hud = UiKit.Fill(canvas, "Hud");
        hud.AddComponent<SafeArea>();
        hud.AddComponent<BannerClearance>();

        var menu = UiKit.Button(hud, "MenuBtn", "II", UiKit.TopLeft, new Vector2(28f, 28f), CornerButtonSize, Palette.Blue,
            hub.OpenMainMenuPanelBtn, fontSize: 52f);
        hub.MenuBtn = menu.GameObject;
        hub.GetComponent<MenuBadges>()!.MenuButton = UiKit.Badge(menu.GameObject, "MenuBtnNotif");

        var shop = UiKit.Button(hud, "BallShopBtn", "+", UiKit.TopRight, new Vector2(-28f, 28f), CornerButtonSize, Palette.Green,
            hub.OpenShopPanel, fontSize: 72f);
        hub.BallShopBtn = shop.GameObject;

        var layout = HudLayout.For(canvas.Host.Options.CanvasSize);
        var caption = UiKit.Place(hud, "LevelCaption", layout.Caption.Anchor, layout.Caption.Position, HudLayout.CaptionSize);
        UiKit.Paint(caption, Palette.Card, 50f, blocksTaps: false);
        hub.GameObject.AddComponent(new LevelCaption { Caption = UiKit.Caption(caption, "Words", "", 34f, Palette.Ink) });

        BuildCounter(hud, hub, layout.Counter);

        var challenge = UiKit.Place(hud, "ChallengeProgress", layout.Challenge.Anchor, layout.Challenge.Position, HudLayout.ChallengeSize,
            shown: false);
        UiKit.Paint(challenge, Palette.Purple, 32f, blocksTaps: false);
        // The bar fills the pill from the left as the challenge's goals are scored.
        var fill = UiKit.Box(challenge, "ChallengeProgressBar", UiKit.Center, Vector2.Zero, HudLayout.ChallengeSize, Palette.Yellow with { A = 0.45f },
            32f, blocksTaps: false);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        UiKit.Box(challenge, "Star", UiKit.Center, new Vector2(-96f, 0f), new Vector2(40f, 40f), Palette.Yellow, 20f, blocksTaps: false);
        hub.GetComponent<ChallengeBoard>()!.Bar = challenge.AddComponent(new ChallengeBar
        {
            Fill = fill,
            ChallengeName = UiKit.Label(challenge, "ChallengeName", "", 22f, Palette.Ink, UiKit.Top, new Vector2(24f, 2f), new Vector2(190f, 28f)),
            Count = UiKit.Label(challenge, "Count", "0/0", 34f, Palette.Ink, UiKit.Bottom, new Vector2(24f, -2f), new Vector2(170f, 34f)),
        });
    }

    // Three looks of one counter; the hub shows exactly one, and the markers glow behind it when balls run low.
    private static void BuildCounter(GameObject hud, MainMenuHandler hub, HudSpot spot)
    {
        var counter = UiKit.Place(hud, "BallCounter", spot.Anchor, spot.Position, CounterSize);
        var glow = CounterSize + new Vector2(24f, 24f);
        hub.Counter.Low = UiKit.Box(counter, "Low", UiKit.Center, Vector2.Zero, glow, Palette.Orange, 62f, blocksTaps: false).GameObject;
        hub.Counter.VeryLow = UiKit.Box(counter, "VeryLow", UiKit.Center, Vector2.Zero, glow, Palette.Red, 62f, blocksTaps: false).GameObject;
        UiKit.Box(counter, "Pill", UiKit.Center, Vector2.Zero, CounterSize, Palette.Card, 50f, blocksTaps: false);

        (hub.Counter.NormalBallImage, hub.Counter.NormalBallNumber) = Variant(counter, Palette.Ink, "NormalBallImage", "NormalBallNumer");
        (hub.Counter.LowBallImage, hub.Counter.LowBallText) = Variant(counter, Palette.Orange, "LowBallImage", "LowBallText");
        (hub.Counter.VeryLowBallImage, hub.Counter.VeryLowBallText) = Variant(counter, Palette.Red, "VeryLowBallImage", "VeryLowBallText");
    }

    private static (GameObject Icon, Text Number) Variant(GameObject counter, Color color, string iconName, string textName)
    {
        var icon = UiKit.Box(counter, iconName, UiKit.Center, new Vector2(-78f, 0f), new Vector2(66f, 66f), color, 33f, blocksTaps: false);
        icon.Sprite = UiKit.BallSprite;
        var number = UiKit.Label(counter, textName, "0", 60f, color, UiKit.Center, new Vector2(40f, 0f), new Vector2(150f, 84f));
        return (icon.GameObject, number);
    }
}
