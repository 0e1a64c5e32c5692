using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Widgets;

namespace ZigzagKick.Game.Scenes.Ui;

/// <summary>
/// What the play screen shows of a miss and of the move to another level. Neither takes taps; both go in under the
/// menu and every panel, over the play screen's banners.
/// </summary>
internal static class PlayFeedbackBuilder
{
    private const float EdgeWidth = 56f;

    public static void Build(HubCanvas canvas, SoundTemplates sounds) =>
        Build(canvas.Hub.GameObject, canvas.MainMenuPanel.Transform.GetSiblingIndex(), sounds, tutorial: false);

    /// <param name="under">The sibling index to go in at: under what is drawn from there on.</param>
    /// <param name="tutorial">The tutorial's levels are captioned as its own, not as a season's.</param>
    public static void Build(GameObject root, int under, SoundTemplates sounds, bool tutorial)
    {
        var size = root.Host.Options.CanvasSize;

        var miss = UiKit.Fill(root, "MissFeedback");
        var edges = new[]
        {
            UiKit.Box(miss, "EdgeTop", UiKit.Top, Vector2.Zero, new Vector2(size.X, EdgeWidth), Palette.Red, 0f, blocksTaps: false),
            UiKit.Box(miss, "EdgeBottom", UiKit.Bottom, Vector2.Zero, new Vector2(size.X, EdgeWidth), Palette.Red, 0f, blocksTaps: false),
            UiKit.Box(miss, "EdgeLeft", UiKit.TopLeft, Vector2.Zero, new Vector2(EdgeWidth, size.Y), Palette.Red, 0f, blocksTaps: false),
            UiKit.Box(miss, "EdgeRight", UiKit.TopRight, Vector2.Zero, new Vector2(EdgeWidth, size.Y), Palette.Red, 0f, blocksTaps: false),
        };
        foreach (var edge in edges) edge.GameObject.SetActive(false);
        // Under the attempt's banners and over the ball back on its spot.
        var banner = UiKit.Place(miss, "MissedUI", UiKit.Top, new Vector2(0f, 560f), new Vector2(420f, 120f), shown: false);
        UiKit.Paint(banner, Palette.Red, 44f, blocksTaps: false);
        UiKit.Caption(banner, "Words", "MISSED", 64f, Palette.Ink);
        miss.AddComponent(new MissPresenter { Banner = banner, Flash = edges, Sound = sounds.Groan });

        var move = UiKit.Fill(root, "LevelTransition");
        var veil = UiKit.Box(move, "Veil", UiKit.Center, Vector2.Zero, size, Palette.Backdrop.WithAlpha(0.94f), 0f, blocksTaps: false);
        var caption = UiKit.Label(move, "Caption", "", 64f, Palette.Yellow, UiKit.Center, Vector2.Zero, new Vector2(size.X - 80f, 120f));
        move.AddComponent(new LevelTransition { Veil = veil, Caption = caption, TutorialLevels = tutorial });

        move.Transform.SetSiblingIndex(under);
        miss.Transform.SetSiblingIndex(under);
    }
}
