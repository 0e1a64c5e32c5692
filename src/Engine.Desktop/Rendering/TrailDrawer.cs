/*
 * Turns a trail's points into a ribbon facing the eye, with two triangles between each pair of
 * neighbours. Side gives the direction to widen in at a point, and Fade scales both width and
 * alpha by age. Each point's values carry over to the next step, so adjoining segments share an
 * edge. The trail must hold at least two points.
 */
using System.Numerics;
using Raylib_cs;
using ZigzagKick.Engine.Rendering;
using Color = ZigzagKick.Engine.Rendering.Color;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>Trails as ribbons turned towards the camera, narrowing and fading towards their oldest point.</summary>
internal static class TrailDrawer
{
    public static void Draw(TrailRenderer trail, in ViewSetup view)
    {
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Triangles);
        var c = trail.Color;
        var (previous, previousAge) = trail.Point(0);
        var previousSide = Side(trail, 0, view.Position);
        for (var i = 1; i < trail.Count; i++)
        {
            var (point, age) = trail.Point(i);
            var side = Side(trail, i, view.Position);
            var a0 = Fade(previousAge, trail.Time);
            var a1 = Fade(age, trail.Time);
            // Half the width to either side: StartWidth 0.4 at half the trail's time gives 0.4 *
            // 0.5 * 0.5 = 0.1, a ribbon 0.2 wide.
            var w0 = previousSide * trail.StartWidth * 0.5f * a0;
            var w1 = side * trail.StartWidth * 0.5f * a1;
            Vertex(previous + w0, c, a0);
            Vertex(previous - w0, c, a0);
            Vertex(point - w1, c, a1);
            Vertex(previous + w0, c, a0);
            Vertex(point - w1, c, a1);
            Vertex(point + w1, c, a1);
            previous = point;
            previousAge = age;
            previousSide = side;
        }
        Rlgl.End();
        // Flushes the batched triangles while depth writes are still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static float Fade(float age, float time) => time > 0f ? Math.Clamp(1f - age / time, 0f, 1f) : 0f;

    // Across the trail and across the line of sight, so the ribbon shows its face.
    private static Vector3 Side(TrailRenderer trail, int i, Vector3 eye)
    {
        var here = trail.Point(i).Position;
        var other = trail.Point(i == 0 ? 1 : i - 1).Position;
        // Both cases take the lower index minus the higher, so the first side does not flip and
        // twist the ribbon.
        var along = i == 0 ? here - other : other - here;
        var side = Vector3.Cross(along, eye - here);
        // Coinciding points, or a trail running straight at the eye, give a near-zero cross
        // product that cannot be normalized.
        return side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) : Vector3.UnitX;
    }

    private static void Vertex(Vector3 p, Color c, float fade)
    {
        Rlgl.Color4f(c.R, c.G, c.B, c.A * fade);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
