using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Widgets;

namespace ZigzagKick.Game.Scenes.Ui;

/// <summary>The break between kicks: the scene's shots, goals and accuracy, with a face to match, before an interstitial.</summary>
internal static class BreakPanelBuilder
{
    public static InterstitialAdManager Build(GameObject canvas)
    {
        var pacing = canvas.AddComponent<InterstitialAdManager>();
        var panel = UiKit.Modal(canvas, "InterstitialBreak");
        // Only its own button ends the break: the back key and a return to the app leave it as it is.
        panel.AddComponent(new HubPanel { Holds = PanelHolds.MenuOnBack | PanelHolds.MenuOnResume, BackKey = BackKeyRule.StopsHere });
        var card = UiKit.Card(panel, "Card", new Vector2(620f, 900f), Palette.Teal);
        UiKit.Label(card, "Title", "TAKE A BREAK", 64f, Palette.Teal, UiKit.Top, new Vector2(0f, 40f), new Vector2(560f, 90f));

        UiKit.Label(card, "ShotsCaption", "KICKS", 36f, Palette.Muted, UiKit.Top, new Vector2(-140f, 160f), new Vector2(240f, 50f));
        pacing.TextTotalShotsNumber = UiKit.Label(card, "TextTotalShotsNumber", "0", 96f, Palette.Ink, UiKit.Top, new Vector2(-140f, 210f),
            new Vector2(240f, 110f));
        UiKit.Label(card, "GoalsCaption", "GOALS", 36f, Palette.Muted, UiKit.Top, new Vector2(140f, 160f), new Vector2(240f, 50f));
        pacing.TextGoalNumber = UiKit.Label(card, "TextGoalNumber", "0", 96f, Palette.Yellow, UiKit.Top, new Vector2(140f, 210f),
            new Vector2(240f, 110f));

        UiKit.Label(card, "AccuracyCaption", "ACCURACY", 36f, Palette.Muted, UiKit.Top, new Vector2(0f, 360f), new Vector2(400f, 50f));
        UiKit.Box(card, "BarSlot", UiKit.Top, new Vector2(0f, 420f), new Vector2(520f, 56f), Palette.Slot, 28f, blocksTaps: false);
        var bar = UiKit.Box(card, "ImageBar", UiKit.Top, new Vector2(0f, 420f), new Vector2(520f, 56f), Palette.Green, 28f, blocksTaps: false);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillAmount = 0f;
        pacing.ImageBar = bar;
        pacing.TextTotalScore = UiKit.Label(card, "TextTotalScore", "0", 88f, Palette.Ink, UiKit.Top, new Vector2(-30f, 500f), new Vector2(200f, 100f));
        pacing.TextPercentage = UiKit.Label(card, "TextPercentage", "%", 60f, Palette.Muted, UiKit.Top, new Vector2(90f, 515f),
            new Vector2(60f, 80f)).GameObject;
        var offline = UiKit.Label(card, "TextNoInternet", "No connection: your stats will be here next time.", 36f, Palette.Muted,
            UiKit.Top, new Vector2(0f, 400f), new Vector2(540f, 200f));
        offline.Wrap = true;
        offline.GameObject.SetActive(false);
        pacing.TextNoInternet = offline.GameObject;

        pacing.EmogiGood = Face(card, "emogiGood", smiles: true, Palette.Yellow);
        pacing.EmogiBad = Face(card, "emogiBad", smiles: false, Palette.Blue);

        UiKit.Button(card, "CloseBtn", "CONTINUE", UiKit.Bottom, new Vector2(0f, -40f), new Vector2(420f, 110f), Palette.Green,
            pacing.ResetTimer);
        pacing.InterstitialBreak = panel;

        // Over the break for its first second, so a tap meant for the ball does not close it.
        var blocker = UiKit.Fill(canvas, "PanelNoTouch", shown: false);
        UiKit.Paint(blocker, new Engine.Rendering.Color(0f, 0f, 0f, 0f));
        pacing.PanelNoTouch = blocker;
        return pacing;
    }

    private const float FaceSize = 120f;
    private const float MouthSize = 64f;
    private const float MouthLine = 9f;

    // A drawn face: two eyes and a mouth, the lower half of a ring for a smile and the upper half for a frown.
    private static GameObject Face(GameObject card, string name, bool smiles, Engine.Rendering.Color color)
    {
        var face = UiKit.Place(card, name, UiKit.Top, new Vector2(0f, 620f), new Vector2(FaceSize, FaceSize), shown: false);
        UiKit.Paint(face, color, FaceSize / 2f, blocksTaps: false);
        foreach (var x in new[] { -22f, 22f })
            UiKit.Box(face, x < 0f ? "EyeLeft" : "EyeRight", UiKit.Center, new Vector2(x, -18f), new Vector2(16f, 18f), Palette.DarkInk, 8f,
                blocksTaps: false);
        // The ring's middle of the line where the mouth's corners sit: a smile's hangs below it, a frown's arches above.
        var corners = new Vector2(0f, smiles ? 6f : 38f);
        HalfRing(face, "Mouth", corners, MouthSize, Palette.DarkInk, smiles);
        HalfRing(face, "MouthInside", corners, MouthSize - 2f * MouthLine, color, smiles);
        return face;
    }

    private static void HalfRing(GameObject face, string name, Vector2 at, float size, Engine.Rendering.Color color, bool lower)
    {
        var half = UiKit.Box(face, name, UiKit.Center, at, new Vector2(size, size), color, size / 2f, blocksTaps: false);
        half.FillMethod = FillMethod.Radial360;
        // Clockwise from three o'clock the first half turn is the lower half; from nine o'clock, the upper.
        half.FillOrigin = lower ? FillOrigin.Right : FillOrigin.Left;
        half.FillAmount = 0.5f;
    }
}
