using System.Drawing;
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Engine.UI;

/// <summary>
/// The shown objects of every shown canvas, in draw order (canvas by canvas, each tree parent
/// before children, siblings in order), with their rectangles. Later entries lie on top.
/// Rebuilt on demand into the same list, so a steady frame allocates nothing.
/// </summary>
internal sealed class UiTree
{
    /// <param name="LastDescendant">Index of the last entry inside this object's subtree (itself when it has no shown children).</param>
    internal readonly record struct Node(GameObject Object, RectangleF Rect, int LastDescendant);

    private readonly List<Node> _nodes = [];

    public IReadOnlyList<Node> Nodes => _nodes;

    public void Rebuild(IReadOnlyList<Canvas> canvasesInOrder)
    {
        _nodes.Clear();
        for (var i = 0; i < canvasesInOrder.Count; i++) Add(canvasesInOrder[i].GameObject, Canvas.AreaOf(canvasesInOrder[i].Host));
    }

    private void Add(GameObject obj, RectangleF rect)
    {
        var index = _nodes.Count;
        _nodes.Add(new Node(obj, rect, index));
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            // A nested canvas is a layer of its own; a hidden object hides its whole subtree.
            if (!child.ActiveInHierarchy || child.IsDestroyed || child.GetComponent<Canvas>() is not null) continue;
            var layout = child.GetComponent<RectTransform>();
            Add(child, layout is null ? rect : layout.Compute(rect));
        }
        _nodes[index] = _nodes[index] with { LastDescendant = _nodes.Count - 1 };
    }
}
