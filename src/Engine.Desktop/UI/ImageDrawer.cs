using System.Drawing;
using System.Numerics;
using Raylib_cs;
using ZigzagKick.Engine.Desktop.Rendering;
using ZigzagKick.Engine.UI;
using GameColor = ZigzagKick.Engine.Rendering.Color;
using Image = ZigzagKick.Engine.UI.Image;
using Rectangle = Raylib_cs.Rectangle;

namespace ZigzagKick.Engine.Desktop.UI;

/// <summary>
/// Draws an image in its window rectangle: its sprite, or a box of its colour with rounded corners; a horizontal
/// or vertical fill shows the filled part, a radial fill a sector of the ellipse inside the rectangle.
/// </summary>
internal sealed class ImageDrawer(SpriteDrawer sprites) : IDisposable
{
    // Degrees of arc per triangle of a radial fill: smooth at the sizes the UI uses.
    private const float DegreesPerSegment = 5f;

    public void Draw(Image image, RectangleF rect, GameColor color, float scale)
    {
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f) return;
        var tint = RaylibConvert.ToRaylib(color);
        switch (image.FillMethod)
        {
            case FillMethod.Radial360:
                DrawSector(rect, image.RadialSweep, tint);
                break;
            case FillMethod.Horizontal or FillMethod.Vertical:
                DrawFilled(image, rect, image.FilledArea(rect), tint, scale);
                break;
            default:
                DrawWhole(image, rect, tint, scale);
                break;
        }
    }

    // A box of colour shows its filled part as a box of its own, rounded the same, so the fill's leading edge is
    // rounded like the bar; a sprite is cut off at the fill instead. Cutting costs a flush of the draw batch.
    private void DrawFilled(Image image, RectangleF rect, RectangleF filled, Raylib_cs.Color tint, float scale)
    {
        if (filled.Width < 0.5f || filled.Height < 0.5f) return;
        if (image.Sprite is null)
        {
            DrawBox(filled, image.CornerRadius * scale, tint);
            return;
        }
        var left = (int)MathF.Round(filled.Left);
        var top = (int)MathF.Round(filled.Top);
        Raylib.BeginScissorMode(left, top, (int)MathF.Round(filled.Right) - left, (int)MathF.Round(filled.Bottom) - top);
        DrawWhole(image, rect, tint, scale);
        Raylib.EndScissorMode();
    }

    private void DrawWhole(Image image, RectangleF rect, Raylib_cs.Color tint, float scale)
    {
        if (image.Sprite is { } sprite && sprites.TryDraw(sprite, rect, tint)) return;
        DrawBox(rect, image.CornerRadius * scale, tint);
    }

    private static void DrawBox(RectangleF rect, float cornerRadius, Raylib_cs.Color tint)
    {
        var shortSide = MathF.Min(rect.Width, rect.Height);
        var radius = MathF.Min(cornerRadius, shortSide / 2f);
        var box = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        // Raylib's roundness is the corner radius as a share of half the shorter side; 0 segments lets it pick.
        if (radius < 0.5f) Raylib.DrawRectangleRec(box, tint);
        else Raylib.DrawRectangleRounded(box, 2f * radius / shortSide, 0, tint);
    }

    private static void DrawSector(RectangleF rect, RadialFill fill, Raylib_cs.Color tint)
    {
        if (fill.SweepDegrees == 0f) return;
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        var radii = new Vector2(rect.Width / 2f, rect.Height / 2f);
        var segments = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(fill.SweepDegrees) / DegreesPerSegment));
        var step = fill.SweepDegrees / segments;
        var previous = OnEllipse(centre, radii, fill.StartDegrees);
        for (var s = 1; s <= segments; s++)
        {
            var next = OnEllipse(centre, radii, fill.StartDegrees + step * s);
            // Raylib culls triangles that are not wound anticlockwise on screen.
            if (step > 0f) Raylib.DrawTriangle(centre, next, previous, tint);
            else Raylib.DrawTriangle(centre, previous, next, tint);
            previous = next;
        }
    }

    // Degrees clockwise from 12 o'clock, with y down.
    private static Vector2 OnEllipse(Vector2 centre, Vector2 radii, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return centre + new Vector2(MathF.Sin(radians) * radii.X, -MathF.Cos(radians) * radii.Y);
    }

    public void Dispose() => sprites.Dispose();
}
