using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Widgets;

namespace ZigzagKick.Game.Scenes.Ui;

/// <summary>The graphics row of the settings page: LOW, MEDIUM and HIGH, the one in use marked by a bar under it.</summary>
internal static class SettingsGraphicsBuilder
{
    private static readonly Vector2 ButtonSize = new(176f, 110f);
    private const float RowTop = 260f;
    private const float Step = 192f;

    public static void Build(GameObject page)
    {
        var card = page.Transform.Find("Card")?.GameObject ?? page;
        var controller = page.AddComponent<SettingPanelController>();
        UiKit.Label(card, "GraphicsTitle", "GRAPHICS", 44f, Palette.Ink, UiKit.Top, new Vector2(0f, RowTop - 80f), new Vector2(400f, 60f));
        var (low, medium, high) = (GraphicsChoices.Offered[0], GraphicsChoices.Offered[1], GraphicsChoices.Offered[2]);
        controller.LowOn = Choice(card, controller, "LowBtn", low, -Step);
        controller.MediumOn = Choice(card, controller, "MediumBtn", medium, 0f);
        controller.HighOn = Choice(card, controller, "HighBtn", high, Step);
    }

    // A button passes its level plus one: the stored choice keeps 0 for "never chosen".
    private static GameObject Choice(GameObject card, SettingPanelController controller, string name, (int Level, string Label) offered, float x)
    {
        var (label, choice) = (offered.Label, offered.Level + 1);
        var button = UiKit.Button(card, name, label, UiKit.Top, new Vector2(x, RowTop), ButtonSize, Palette.Grey, () => controller.ChangeGraphic(choice),
            fontSize: 34f);
        var mark = UiKit.Place(button.GameObject, name.Replace("Btn", "On", StringComparison.Ordinal), UiKit.Bottom, new Vector2(0f, -14f),
            new Vector2(ButtonSize.X - 40f, 10f));
        UiKit.Paint(mark, Palette.Yellow, 5f, blocksTaps: false);
        return mark;
    }
}
