using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Engine.UI;

/// <summary>Something drawn on a canvas, filling its object's rectangle.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Whether taps stop here. A tap on a target goes to the nearest button, slider or input
    /// field at or above it in the hierarchy; with none, the target just swallows the tap,
    /// which is how a panel's background shields what lies beneath it.
    /// </summary>
    public bool RaycastTarget { get; set; } = true;
}
