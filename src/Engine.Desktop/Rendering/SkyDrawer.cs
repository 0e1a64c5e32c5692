using System.Numerics;
using Raylib_cs;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>
/// The camera's background: a plain colour or a top-to-bottom gradient, drawn as a quad just
/// inside the far plane after the opaque meshes, so only pixels they left empty are filled.
/// </summary>
internal static class SkyDrawer
{
    public static void Draw(Camera camera, in ViewSetup view, float aspect)
    {
        var top = RaylibConvert.ToRaylib(camera.Background);
        var bottom = RaylibConvert.ToRaylib(camera.BackgroundBottom ?? camera.Background);
        var depth = view.Far * 0.98f;
        var halfHeight = depth * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * 1.02f;
        var up = view.Up * halfHeight;
        var right = view.Right * halfHeight * aspect;
        var centre = view.Position + view.Forward * depth;
        Rlgl.Begin(DrawMode.Quads);
        Corner(centre - right + up, top);
        Corner(centre - right - up, bottom);
        Corner(centre + right - up, bottom);
        Corner(centre + right + up, top);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
    }

    private static void Corner(Vector3 p, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
