/*
 * Checks what the UI hands a renderer: the order, rectangles and colours of the draw items, and
 * what is left out. Each test builds a stage with UiStage.Build and reads it back through
 * CollectDrawList, either directly or from the host's render callback. State changes such as taps,
 * elapsed time or a disabled button are made between reads, so each read shows the state at that
 * moment.
 */
using System.Drawing;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using Color = ZigzagKick.Engine.Rendering.Color;

namespace ZigzagKick.Tests.Engine.UI;

public class DrawListTests
{
    private static string Names(IReadOnlyList<UiDrawItem> items) => string.Join(" ", items.Select(i => i.Graphic.Name));

    [Fact]
    public void DrawList_RunsByCanvasOrderThenHierarchy_AndLeavesOutWhatIsHidden()
    {
        using var ui = UiStage.Build(s =>
        {
            var popup = s.AddCanvas("PopupCanvas", sortOrder: 1);
            s.AddPanel(popup, "popup", 0, 0, 720, 1280);
            var hud = s.AddCanvas("UICanvas");
            var panel = s.AddPanel(hud, "panel", 10, 10, 300, 300).GameObject;
            s.AddBox(panel, "title", 20, 20, 100, 40).AddComponent<Text>();
            s.AddPanel(panel, "hidden", 0, 0, 10, 10).GameObject.SetActive(false);
            s.AddPanel(panel, "disabled", 0, 0, 10, 10).Enabled = false;
            s.AddPanel(hud, "counter", 600, 10, 100, 50);
            var nested = s.AddCanvas("NestedCanvas", sortOrder: -1);
            // Parenting under the hud does not give this canvas the hud's place: its own sort
            // order of -1 still decides.
            nested.Transform.SetParent(hud.Transform);
            s.AddPanel(nested, "nested", 0, 0, 5, 5);
            s.AddPanel(s.AddCanvas("AdCanvas", sortOrder: 2), "ad", 0, 0, 720, 1280).GameObject
                .GetComponentInParent<Canvas>()!.Enabled = false;
        });

        var items = ui.Host.Ui.CollectDrawList();

        // The orders are -1 for nested, the default for the hud and 1 for popup, although popup
        // was added first. The three missing names are each switched off at a different level: the
        // object, the graphic and the parent canvas.
        Assert.Equal("nested panel title counter popup", Names(items));
        // Rectangles are absolute: the title at 20,20 inside a panel at 10,10 lands on 30,30.
        Assert.Equal(new RectangleF(30, 30, 100, 40), items[2].Rect);
    }

    [Fact]
    public void DrawColour_IsTheGraphicsColourTimesItsElementsTint()
    {
        Button? play = null;
        using var ui = UiStage.Build(s =>
        {
            play = s.AddButton(s.AddCanvas(), "Play", 0, 0, 720, 1280);
            play.GetComponent<Image>()!.Color = new Color(1, 0.5f, 0);
            play.PressedColor = new Color(0.5f, 0.5f, 0.5f);
            play.DisabledColor = new Color(1, 1, 1, 0.5f);
            s.AddBox(play.GameObject, "Label", 0, 0, 100, 100).AddComponent<Text>().Color = Color.Blue;
        });
        // ToArray fixes the colours at the time of the call, so later changes cannot alter an
        // earlier reading.
        Color[] Colours() => ui.Host.Ui.CollectDrawList().Select(i => i.Color).ToArray();

        var idle = Colours();
        ui.TapAt(360, 640);
        var pressed = Colours();
        ui.Host.RunFor(Selectable.PressedSeconds);
        var released = Colours();
        play!.Interactable = false;
        var disabled = Colours();

        Assert.Equal([new Color(1, 0.5f, 0), Color.Blue], idle);
        // Multiplied per channel: 1 x 0.5, 0.5 x 0.5 and 0 x 0.5. The label stays blue because the
        // button's tint reaches its own image and not its children.
        Assert.Equal([new Color(0.5f, 0.25f, 0), Color.Blue], pressed);
        Assert.Equal(idle, released);
        Assert.Equal([new Color(1, 0.5f, 0, 0.5f), Color.Blue], disabled);
    }

    [Fact]
    public void CollectingTheDrawList_AllocatesNothingOnceWarm()
    {
        using var ui = UiStage.Build(s =>
        {
            var canvas = s.AddCanvas();
            for (var i = 0; i < 40; i++)
            {
                var row = s.AddButton(canvas, $"row{i}", 0, i * 30, 720, 30).GameObject;
                s.AddBox(row, "label", 10, 0, 300, 30).AddComponent<Text>().Value = $"Row {i}";
            }
        });
        // Long enough for the tiered JIT to settle: its recompiles allocate once, a leak allocates every frame.
        for (var frame = 0; frame < 500; frame++) ui.Host.Ui.CollectDrawList();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++) ui.Host.Ui.CollectDrawList();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 40 rows of one button image and one label text each; the canvas adds no item of its own.
        Assert.Equal(80, ui.Host.Ui.CollectDrawList().Count);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void DrawingFromTheHostsRenderCallback_SeesThisFramesLayout()
    {
        GameObject? menu = null;
        using var ui = UiStage.Build(s =>
        {
            var canvas = s.AddCanvas();
            menu = s.AddPanel(canvas, "MainMenuPanel", 0, 0, 720, 1280).GameObject;
            s.AddButton(menu, "Close", 600, 20, 100, 100).OnClick.AddListener(() => menu.SetActive(false));
        });
        var drawn = new List<string>();
        ui.Host.Render = () => drawn.Add(Names(ui.Host.Ui.CollectDrawList()));

        ui.Host.Step();
        ui.TapAt(650, 70);

        // The tap falls inside Close, which spans 600 to 700 by 20 to 120. Its listener hides the
        // menu before that same frame is rendered, so the second entry is already empty.
        Assert.Equal(["MainMenuPanel Close", ""], drawn);
    }
}
