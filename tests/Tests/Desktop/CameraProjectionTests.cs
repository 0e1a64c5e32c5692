/*
 * Compares two ways of projecting a world point: Camera.ToViewport and the matrices ViewSetup
 * builds for the same camera. Each case places one camera, then sends three points through both
 * paths and allows a distance below 0.0001 between the results.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Desktop.Rendering;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Tests.Desktop;

/// <summary>The camera's headless projection puts a point where the window's view and lens matrices draw it.</summary>
public sealed class CameraProjectionTests
{
    [Theory]
    [InlineData(9f / 16f, 36f, 0f)]
    [InlineData(16f / 9f, 20f, 30f)]
    public void ToViewport_AgreesWithTheWindowsMatrices(float aspect, float pitch, float yaw)
    {
        using var host = new GameHost(new HostOptions());
        var obj = new GameObject(host, Camera.MainCameraName);
        obj.Transform.Position = new Vector3(1f, 6.5f, -7.5f);
        obj.Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0f);
        var camera = obj.AddComponent(new Camera { FieldOfView = 55f, Aspect = aspect });
        var view = new ViewSetup(camera, aspect);
        // System.Numerics multiplies a row vector from the left, so both matrices are transposed
        // first and the view comes before the projection in the product.
        var toClip = Matrix4x4.Transpose(view.View) * Matrix4x4.Transpose(view.Projection);

        foreach (var point in new[] { new Vector3(0f, 0f, 0f), new Vector3(-3f, 0.25f, 4f), new Vector3(2.5f, 2.4f, 20f) })
        {
            var clip = Vector4.Transform(new Vector4(point, 1f), toClip);
            // Dividing by W gives -1 to 1, mapped here to 0 to 1 with Y flipped: a Y of 1 becomes
            // 0, the top edge.
            var expected = new Vector2((1f + clip.X / clip.W) / 2f, (1f - clip.Y / clip.W) / 2f);
            var got = camera.ToViewport(point);
            Assert.True(Vector2.Distance(expected, new Vector2(got.X, got.Y)) < 1e-4f, $"{point}: window {expected}, headless {got}");
        }
    }
}
