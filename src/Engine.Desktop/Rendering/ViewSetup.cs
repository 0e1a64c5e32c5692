using System.Numerics;
using Raylib_cs;
using ZigzagKick.Engine.Rendering;
using Rectangle = System.Drawing.Rectangle;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>
/// The camera's pose and lens for one frame, and the switch into and out of 3D drawing.
/// The view is mirrored so that the camera's +X (<see cref="Right"/>) shows on the right of
/// the screen, as the scene builders place things; faces therefore cull the other way.
/// </summary>
internal readonly struct ViewSetup
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    public ViewSetup(Camera camera, float aspect)
    {
        var t = camera.Transform;
        Position = t.Position;
        Forward = t.Forward;
        Up = t.Up;
        Right = t.Right;
        var near = MathF.Max(camera.NearClip, 0.001f);
        var far = MathF.Max(camera.FarClip, near + 0.01f);
        var lookAt = Matrix4x4.CreateLookAt(Position, Position + Forward, Up);
        View = RaylibConvert.ToRaylib(lookAt * Matrix4x4.CreateScale(-1f, 1f, 1f));
        Far = far;
        Projection = Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, aspect, near, far);
        ViewProjection = Raymath.MatrixMultiply(View, Projection);
    }

    public Vector3 Position { get; }

    public Vector3 Forward { get; }

    public Vector3 Up { get; }

    public float Far { get; }

    /// <summary>Screen right in world space.</summary>
    public Vector3 Right { get; }

    /// <summary>In raylib's layout, ready for rlgl.</summary>
    public Matrix4x4 View { get; }

    public Matrix4x4 Projection { get; }

    /// <summary>View then projection, as raylib composes them for a shader's matrix uniform.</summary>
    public Matrix4x4 ViewProjection { get; }

    /// <summary>Starts 3D drawing into <paramref name="viewport"/> (top-left origin) of a framebuffer <paramref name="framebufferHeight"/> tall.</summary>
    public void Begin(Rectangle viewport, int framebufferHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(viewport.X, framebufferHeight - viewport.Bottom, viewport.Width, viewport.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(View);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
    }

    public static void End(int framebufferWidth, int framebufferHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(CullBack);
        Rlgl.Viewport(0, 0, framebufferWidth, framebufferHeight);
    }
}
