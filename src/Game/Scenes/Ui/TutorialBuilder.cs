/*
 * Builds the tutorial's hints and cards and hands them to one TutorialHints component on the
 * canvas. The two play hints and the cards start hidden, and they and the dimmed back are separate
 * children of the canvas, so each can be shown by itself. The GOT IT button of each card calls the
 * same Close on that component.
 */
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Widgets;

namespace ZigzagKick.Game.Scenes.Ui;

/// <summary>Tutorial hints: two that ride over play without taking taps, and cards that pause on a dimmed screen.</summary>
internal static class TutorialBuilder
{
    /// <summary>
    /// One card is made per entry, in this order; the total in the step caption follows the array
    /// length.
    /// </summary>
    private static readonly string[] Hints =
    [
        "KICK OFF kicks at once. Then tap anywhere to kick again.",
        "Every tap kicks to the other side. Time your taps to zigzag past the defenders!",
        "In the shoot zone, tap once more for a power shot at goal.",
    ];

    public static void Build(GameObject canvas)
    {
        var hints = canvas.AddComponent<TutorialHints>();
        hints.StartHint = Hint(canvas, "AltTutorialStartPanel", "TAP TO KICK!");
        hints.TapHint = Hint(canvas, "AltTutorialPanel", "KEEP TAPPING TO ZIGZAG!");

        var back = UiKit.Modal(canvas, "TutorialBack");
        // The flags are joined, so this one panel holds both MenuOnBack and ExitOnBack; the cards
        // themselves carry neither.
        back.AddComponent(new HubPanel { Holds = PanelHolds.MenuOnBack | PanelHolds.ExitOnBack });
        hints.Back = back;
        var panels = new GameObject[Hints.Length];
        for (var i = 0; i < Hints.Length; i++)
        {
            var panel = UiKit.Fill(canvas, "TutorialPanel" + i, shown: false);
            // The first card also keeps the menu shut when the player comes back to the bonus wheel.
            panel.AddComponent(new HubPanel { Holds = i == 0 ? PanelHolds.MenuOnBonusResume : PanelHolds.None });
            var card = UiKit.Card(panel, "Card", new Vector2(600f, 460f), Palette.Yellow);
            UiKit.Label(card, "Step", $"HOW TO PLAY {i + 1}/{Hints.Length}", 40f, Palette.Yellow, UiKit.Top, new Vector2(0f, 36f),
                new Vector2(540f, 60f));
            var hint = UiKit.Label(card, "Hint", Hints[i], 44f, Palette.Ink, UiKit.Center, new Vector2(0f, -10f), new Vector2(520f, 200f));
            hint.Wrap = true;
            UiKit.Button(card, "GotItBtn", "GOT IT", UiKit.Bottom, new Vector2(0f, -36f), new Vector2(300f, 110f), Palette.Green,
                hints.Close);
            panels[i] = panel;
        }
        hints.Cards = panels;
    }

    /// <summary>
    /// A strip 240 up from the bottom edge. It lets taps through, so the tap it asks for is not
    /// caught by the hint itself.
    /// </summary>
    private static GameObject Hint(GameObject canvas, string name, string words)
    {
        var hint = UiKit.Place(canvas, name, UiKit.Bottom, new Vector2(0f, -240f), new Vector2(600f, 140f), shown: false);
        UiKit.Paint(hint, Palette.Yellow, 44f, blocksTaps: false);
        UiKit.Caption(hint, "Words", words, 56f, Palette.DarkInk);
        return hint;
    }
}
