/*
 * Runs a real game host on a scene that the test itself describes, so UI tests can lay out
 * elements and send input without game content. Build starts the host and calls the test's
 * callback while the scene is being made; the Add methods are then used on the stage to create
 * objects. TapAt and Kick each send one input and advance the host by one step, so results can be
 * read straight afterwards. The caller disposes the stage, which disposes the host.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Engine.UI;

/// <summary>A host whose only scene is built by the test: canvases and elements placed by their top-left corner.</summary>
internal sealed class UiStage : IDisposable
{
    private GameHost? _host;

    private UiStage() { }

    public GameHost Host => _host!;

    /// <summary>Names of the buttons clicked, in order.</summary>
    public List<string> Clicks { get; } = [];

    public static UiStage Build(Action<UiStage> build)
    {
        var stage = new UiStage();
        TestHosts.Started(TestHosts.Scene("ui", h =>
        {
            // Must be set before the test's callback runs, because the Add methods create their
            // objects on Host.
            stage._host = h;
            build(stage);
        }));
        return stage;
    }

    public GameObject AddCanvas(string name = "UICanvas", int sortOrder = 0)
    {
        var obj = new GameObject(Host, name);
        obj.AddComponent(new Canvas { SortOrder = sortOrder });
        return obj;
    }

    /// <summary>An object at (x, y) from its parent's top-left corner.</summary>
    public GameObject AddBox(GameObject parent, string name, float x, float y, float width, float height)
    {
        var obj = new GameObject(Host, name, parent.Transform);
        // The zero anchor ties the box to its parent's top-left corner, so x and y are plain
        // offsets from there.
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return obj;
    }

    public Image AddPanel(GameObject parent, string name, float x, float y, float width, float height) =>
        AddBox(parent, name, x, y, width, height).AddComponent<Image>();

    public Button AddButton(GameObject parent, string name, float x, float y, float width, float height)
    {
        var obj = AddPanel(parent, name, x, y, width, height).GameObject;
        var button = obj.AddComponent<Button>();
        // Attached at creation, so the name is recorded before any listener that a test adds later
        // gets to run.
        button.OnClick.AddListener(() => Clicks.Add(name));
        return button;
    }

    public void TapAt(float x, float y)
    {
        Host.Tap(new Vector2(x, y));
        Host.Step();
    }

    public void Kick()
    {
        Host.PressPrimaryAction();
        Host.Step();
    }

    public void Dispose() => _host?.Dispose();
}
