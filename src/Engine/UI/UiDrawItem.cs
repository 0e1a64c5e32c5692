using System.Drawing;

namespace ZigzagKick.Engine.UI;

/// <summary>One graphic to draw this frame: where, in canvas units, and in which colour (its own colour times its element's tint).</summary>
public readonly record struct UiDrawItem(Graphic Graphic, RectangleF Rect, Rendering.Color Color);
