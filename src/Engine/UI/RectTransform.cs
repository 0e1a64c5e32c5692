using System.Drawing;
using System.Numerics;
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Engine.UI;

/// <summary>
/// The 2D layout of a user-interface element relative to its parent's rectangle, in canvas
/// units with y down. Anchors are fractions of the parent's rectangle ((0, 0) its top-left,
/// (1, 1) its bottom-right); the pivot is a fraction of this element's own rectangle.
/// The pivot sits at the anchor point (the anchor rectangle lerped by the pivot) plus
/// <see cref="AnchoredPosition"/>; the size is the anchor rectangle's size plus <see cref="SizeDelta"/>.
/// An element without one fills its parent; the transform's position, rotation and scale play no part.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Distance of the top-left corner from the anchor rectangle's top-left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>Distance of the bottom-right corner from the anchor rectangle's bottom-right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>This element's rectangle on the canvas now, through its parents' layouts.</summary>
    public RectangleF Rect => RectOf(Transform);

    /// <summary>Fills the parent, less the given margins.</summary>
    public RectTransform Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(new Vector2(left, top), new Vector2(-right, -bottom));
        return this;
    }

    /// <summary>
    /// A fixed-size element anchored at one point of the parent. The pivot defaults to the anchor,
    /// so an element anchored top-right is placed by its own top-right corner.
    /// </summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>This element's rectangle inside a parent rectangle.</summary>
    public RectangleF Compute(RectangleF parent)
    {
        var parentMin = new Vector2(parent.X, parent.Y);
        var parentSize = new Vector2(parent.Width, parent.Height);
        var anchorMin = parentMin + parentSize * AnchorMin;
        var anchorMax = parentMin + parentSize * AnchorMax;
        var size = anchorMax - anchorMin + SizeDelta;
        var pivotAt = Vector2.Lerp(anchorMin, anchorMax, Pivot) + AnchoredPosition;
        var min = pivotAt - size * Pivot;
        return new RectangleF(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The rectangle of any object of a user-interface tree: a canvas covers the whole canvas area.</summary>
    internal static RectangleF RectOf(Transform transform)
    {
        var obj = transform.GameObject;
        if (obj.GetComponent<Canvas>() is not null || transform.Parent is null) return Canvas.AreaOf(obj.Host);
        var parent = RectOf(transform.Parent);
        return obj.GetComponent<RectTransform>()?.Compute(parent) ?? parent;
    }

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        SizeDelta = offsetMax - offsetMin;
        AnchoredPosition = offsetMin + SizeDelta * Pivot;
    }
}
