/*
 * Assembles the widget trees for what LocalAdNetwork shows, each under its own root with a
 * high-sorted canvas that scene loads leave alone. The full-screen builder also hands the moving
 * and hidden parts to AdOverlay's fields, because AdOverlay animates the ball and keeper, writes
 * the countdown and reveals the rest from its own Update. No state is kept here: the network holds
 * the returned object, listens to its events or switches it on and off, and passes in the action
 * for a tap.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Widgets;

namespace ZigzagKick.Game.Platform.Mediation;

/// <summary>Builds what the game's own ads network puts on screen: the full-screen ad and the banner strip, over every scene.</summary>
internal static class AdScreens
{
    /// <summary>Above every canvas of the game.</summary>
    public const int OverlayOrder = 1000;

    /// <summary>
    /// Below OverlayOrder, so a full-screen ad covers the banner when both exist.
    /// </summary>
    public const int BannerOrder = 990;

    public const float BannerHeight = 64f;

    public static AdOverlay BuildOverlay(GameHost host, bool rewarded, float seconds, Action clicked)
    {
        var root = new GameObject(host, AdOverlay.ObjectName);
        root.AddComponent<Canvas>().SortOrder = OverlayOrder;
        host.DontDestroyOnLoad(root);
        var overlay = root.AddComponent<AdOverlay>();
        overlay.Seconds = seconds;
        overlay.Rewarded = rewarded;

        var screen = UiKit.Fill(root, "Screen");
        UiKit.Paint(screen, new Engine.Rendering.Color(0.02f, 0.03f, 0.06f, 1f));
        UiKit.Label(screen, "AdMark", rewarded ? "AD - REWARDED VIDEO" : "AD", 30f, Palette.Yellow, UiKit.TopLeft, new Vector2(24f, 30f),
            new Vector2(330f, 50f)).HorizontalAlignment = HorizontalAlignment.Left;
        overlay.Countdown = UiKit.Label(screen, "Countdown", "", 34f, Palette.Ink, UiKit.Top, new Vector2(0f, 90f), new Vector2(400f, 50f));
        // Closing is held back twice: the button stays inactive until AdOverlay finishes the ad,
        // and Close itself returns early before then, since the back key calls it too.
        var close = UiKit.Button(screen, "CloseBtn", "CLOSE", UiKit.TopRight, new Vector2(-20f, 20f), new Vector2(190f, 70f),
            Palette.Grey, overlay.Close, fontSize: 32f);
        close.GameObject.SetActive(false);
        overlay.CloseButton = close.GameObject;

        var pitchAt = new Vector2(0f, 170f);
        // The whole clip is one button, so the boxes on it pass blocksTaps: false to let taps
        // through. AdOverlay.Animate reads the same PitchSize every frame; changing it after this
        // point would run the ball off the drawn pitch.
        var clip = UiKit.Button(screen, "Clip", "", UiKit.Top, pitchAt, overlay.PitchSize, Palette.Green, clicked).GameObject;
        UiKit.Box(clip, "Stripe", UiKit.Center, Vector2.Zero, new Vector2(overlay.PitchSize.X, 6f), Palette.Ink, 0f, blocksTaps: false);
        UiKit.Box(clip, "Circle", UiKit.Center, Vector2.Zero, new Vector2(150f, 150f), new Engine.Rendering.Color(1f, 1f, 1f, 0.25f), 75f,
            blocksTaps: false);
        UiKit.Box(clip, "Goal", UiKit.Top, new Vector2(0f, 40f), new Vector2(280f, 70f), Palette.Ink, 8f, blocksTaps: false);
        UiKit.Box(clip, "Net", UiKit.Top, new Vector2(0f, 48f), new Vector2(264f, 56f), Palette.Slot, 4f, blocksTaps: false);
        // Anchored top left because Animate computes positions from that corner and subtracts half
        // of each width: 40 for this keeper, 35 for the ball. On a 600-wide pitch the ball ends at
        // x = 70 + 0.5 * 460 - 35 = 265, so its centre is at 300, mid-goal.
        overlay.Keeper = UiKit.Box(clip, "Keeper", UiKit.TopLeft, Vector2.Zero, new Vector2(80f, 50f), Palette.Orange, 14f,
            blocksTaps: false).GetComponent<RectTransform>();
        var ball = UiKit.Box(clip, "Ball", UiKit.TopLeft, Vector2.Zero, new Vector2(70f, 70f), Palette.Ink, 35f, blocksTaps: false);
        ball.Sprite = UiKit.BallSprite;
        overlay.Ball = ball.GetComponent<RectTransform>();
        var goal = UiKit.Label(clip, "GoalText", "GOAL!", 120f, Palette.Yellow, UiKit.Center, new Vector2(0f, -40f), new Vector2(500f, 160f));
        goal.GameObject.SetActive(false);
        overlay.GoalText = goal.GameObject;

        UiKit.Label(screen, "Tagline", "Zigzag to the goal. One tap, one kick.", 36f, Palette.Ink, UiKit.Top, new Vector2(0f, 970f),
            new Vector2(640f, 60f));
        UiKit.Label(screen, "Hint", "Tap the clip to find out more", 28f, Palette.Muted, UiKit.Top, new Vector2(0f, 1040f),
            new Vector2(640f, 50f));
        return overlay;
    }

    /// <summary>
    /// The banner: a strip along the bottom edge that lets taps through to the game, but for its small "AD" button,
    /// which sits in the corner where the kick area is of no use.
    /// </summary>
    public static GameObject BuildBanner(GameHost host, Action clicked)
    {
        var root = new GameObject(host, "AdBanner");
        root.AddComponent<Canvas>().SortOrder = BannerOrder;
        host.DontDestroyOnLoad(root);
        var strip = UiKit.Place(root, "Strip", UiKit.Bottom, Vector2.Zero, new Vector2(host.Options.CanvasSize.X, BannerHeight));
        // The top inset leaves just the lowest BannerHeight units: a canvas 1280 high gives 1280 -
        // 64 = 1216.
        strip.GetComponent<RectTransform>()!.Stretch(top: host.Options.CanvasSize.Y - BannerHeight);
        UiKit.Paint(strip, new Engine.Rendering.Color(0.98f, 0.98f, 0.95f, 0.92f), 0f, blocksTaps: false);
        UiKit.Label(strip, "Words", "Kick through new seasons every week!", 28f, Palette.DarkInk, UiKit.TopLeft, new Vector2(20f, 7f),
            new Vector2(520f, 50f)).HorizontalAlignment = HorizontalAlignment.Left;
        UiKit.Button(strip, "AdBtn", "AD", UiKit.TopRight, new Vector2(-14f, 7f), new Vector2(120f, 50f), Palette.Blue, clicked,
            fontSize: 26f);
        return root;
    }
}
