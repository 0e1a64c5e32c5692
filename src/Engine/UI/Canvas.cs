using System.Drawing;
using System.Numerics;
using ZigzagKick.Engine.Input;
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Engine.UI;

/// <summary>
/// The root of a user-interface tree: a layer covering the whole reference canvas
/// (the host's canvas size, 720 x 1280 unless set otherwise; origin top-left, y down). The object's children, through their transforms,
/// are the elements; a canvas nested inside another is a layer of its own.
/// Disabling the component hides the whole tree.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortOrder;

    /// <summary>The rectangle every canvas of <paramref name="host"/> covers, in canvas units.</summary>
    public static RectangleF AreaOf(GameHost host) => new(0f, 0f, host.Options.CanvasSize.X, host.Options.CanvasSize.Y);

    /// <summary>Canvases with a higher order are drawn later, so they lie on top and take taps first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            GameObject?.Host.Ui.CanvasOrderChanged();
        }
    }

    /// <summary>When this canvas was last shown; among equal sort orders the later one lies on top.</summary>
    internal long ShownSequence { get; set; }

    protected override void OnEnable() => Host.Ui.AddCanvas(this);

    protected override void OnDisable() => Host.Ui.RemoveCanvas(this);
}
