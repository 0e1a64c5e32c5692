using System.Numerics;
using ZigzagKick.Engine.Input;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Engine.UI;

/// <summary>
/// The user interface of one host: routes taps and the primary-action key to elements, keeps the
/// focused input field, and lists what to draw.
/// <para>
/// A tap goes to the topmost element under it: canvases with a higher sort order first, then
/// the element drawn last. Only hit targets count: shown graphics with
/// <see cref="Graphic.RaycastTarget"/> and shown buttons, sliders and input fields. The hit
/// target hands the tap to the nearest enabled button, slider or input field at or above it in
/// the hierarchy, which takes it when interactable; a non-interactable one, or a target with
/// none above it (a panel background), swallows the tap so nothing beneath reacts.
/// </para>
/// </summary>
public sealed class UiSystem : ITapRouter
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<UiDrawItem> _drawList = [];
    private readonly UiTree _tree = new();
    private long _shownCount;
    private bool _orderStale;

    /// <summary>The field the window's typing goes to; null when none is focused.</summary>
    public InputField? FocusedInput { get; private set; }

    public void RouteTap(Vector2 canvasPosition)
    {
        var target = FindTapTarget(canvasPosition);
        if (FocusedInput is not null && FocusedInput != target) ClearFocus();
        target?.Tap(canvasPosition);
    }

    /// <summary>
    /// Presses the topmost usable primary-action button, unless a hit target drawn above it covers it
    /// completely (a menu or a touch blocker), since a tap could not reach it then either.
    /// </summary>
    public void RoutePrimaryAction()
    {
        var nodes = RebuildTree();
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var actionArea = PrimaryActionAreaOf(nodes[i].Object);
            if (actionArea is null) continue;
            if (!IsCoveredFromAbove(i)) actionArea.Click();
            return;
        }
    }

    /// <summary>
    /// Every graphic to draw this frame, bottom first, with its rectangle and effective colour.
    /// The list is reused: it holds until the next call.
    /// </summary>
    public IReadOnlyList<UiDrawItem> CollectDrawList()
    {
        _drawList.Clear();
        var nodes = RebuildTree();
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            var components = node.Object.Components;
            var tint = TintOf(node.Object);
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is Graphic { IsActiveAndEnabled: true } graphic)
                    _drawList.Add(new UiDrawItem(graphic, node.Rect, graphic.Color * tint));
            }
        }
        return _drawList;
    }

    internal void Focus(InputField field)
    {
        if (FocusedInput == field) return;
        ClearFocus();
        FocusedInput = field;
    }

    internal void ClearFocus()
    {
        var field = FocusedInput;
        if (field is null) return;
        FocusedInput = null;
        field.EndEdit();
    }

    internal void AddCanvas(Canvas canvas)
    {
        canvas.ShownSequence = ++_shownCount;
        _canvases.Add(canvas);
        _orderStale = true;
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void CanvasOrderChanged() => _orderStale = true;

    private Selectable? FindTapTarget(Vector2 position)
    {
        var nodes = RebuildTree();
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (!node.Rect.Contains(position.X, position.Y) || !IsHitTarget(node.Object)) continue;
            var handler = HandlerOf(node.Object);
            return handler is { Interactable: true } ? handler : null;
        }
        return null;
    }

    private bool IsCoveredFromAbove(int index)
    {
        var nodes = _tree.Nodes;
        var area = nodes[index].Rect;
        for (var j = nodes[index].LastDescendant + 1; j < nodes.Count; j++)
            if (nodes[j].Rect.Contains(area) && IsHitTarget(nodes[j].Object)) return true;
        return false;
    }

    private IReadOnlyList<UiTree.Node> RebuildTree()
    {
        SortCanvases();
        _tree.Rebuild(_canvases);
        return _tree.Nodes;
    }

    private void SortCanvases()
    {
        if (!_orderStale) return;
        _orderStale = false;
        _canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder
            ? a.SortOrder.CompareTo(b.SortOrder)
            : a.ShownSequence.CompareTo(b.ShownSequence));
    }

    private static bool IsHitTarget(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic { IsActiveAndEnabled: true, RaycastTarget: true }:
                case Selectable { IsActiveAndEnabled: true }:
                    return true;
            }
        }
        return false;
    }

    /// <summary>The nearest enabled element at or above <paramref name="obj"/>, up to its canvas.</summary>
    private static Selectable? HandlerOf(GameObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Selectable { IsActiveAndEnabled: true } selectable) return selectable;
            if (t.GameObject.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }

    private static Button? PrimaryActionAreaOf(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Button { IsPrimaryActionArea: true, IsActiveAndEnabled: true, Interactable: true } button) return button;
        return null;
    }

    private static Color TintOf(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Selectable { IsActiveAndEnabled: true } selectable) return selectable.Tint;
        return Color.White;
    }
}
