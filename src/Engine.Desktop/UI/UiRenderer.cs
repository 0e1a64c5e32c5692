using ZigzagKick.Engine.Desktop.Text;
using ZigzagKick.Engine.UI;
using Image = ZigzagKick.Engine.UI.Image;
using Label = ZigzagKick.Engine.UI.Text;

namespace ZigzagKick.Engine.Desktop.UI;

/// <summary>
/// Draws the host's user interface over the scene: every shown graphic of every shown canvas, bottom first,
/// into the canvas area of the window through the same <see cref="CanvasViewport"/> that maps the clicks.
/// A focused input field gets a blinking caret. A steady frame allocates nothing.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly ImageDrawer _images;
    private readonly LabelDrawer _labels;
    private readonly CaretDrawer _caret;
    private readonly ModelViewDrawer _models = new();

    /// <param name="warn">Told once about each sprite that cannot be shown.</param>
    public UiRenderer(TextDrawer text, Action<string> warn)
    {
        _images = new ImageDrawer(new SpriteDrawer(warn));
        _labels = new LabelDrawer(text);
        _caret = new CaretDrawer(text);
    }

    public void Draw(GameHost host, CanvasViewport viewport)
    {
        if (viewport.Scale <= 0f) return;
        var focused = host.Ui.FocusedInput;
        var items = host.Ui.CollectDrawList();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var rect = viewport.ToWindow(item.Rect);
            switch (item.Graphic)
            {
                case Image image:
                    _images.Draw(image, rect, item.Color, viewport.Scale);
                    break;
                case Label label:
                    var style = _labels.Draw(label, rect, item.Color, viewport.Scale);
                    if (focused is not null && focused.TextComponent == label) _caret.Draw(focused, rect, style, host.Time.UnscaledTime);
                    break;
                case ModelView model:
                    _models.Draw(model, rect, item.Color);
                    break;
            }
        }
    }

    public void Dispose()
    {
        _images.Dispose();
        _models.Dispose();
    }
}
