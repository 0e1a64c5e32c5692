/*
 * Checks which lamps LightingGatherer.Fill keeps when a scene has more than the state can hold, in
 * what order, and what it stores for each. Six lamps stand along the Z axis with a separate sun,
 * and the camera position is the origin.
 */
using System.Numerics;
using ZigzagKick.Engine.Desktop.Rendering;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Desktop;

public class LightingGathererTests
{
    [Fact]
    public void The_lamps_whose_reach_comes_nearest_the_camera_shine_nearest_first_with_their_cones()
    {
        var lights = new List<Light>();
        using var host = TestHosts.Started(TestHosts.Scene("lamps", h =>
        {
            // Reach minus distance from the camera at the origin: 10-5, 40-10, 20-5, 30-5, 15-5, 60-10 in turn.
            (float Z, float Range, LightKind Kind)[] lamps =
                [(10f, 5f, LightKind.Point), (40f, 10f, LightKind.Spot), (20f, 5f, LightKind.Point), (30f, 5f, LightKind.Point), (15f, 5f, LightKind.Spot), (60f, 10f, LightKind.Point)];
            foreach (var (z, range, kind) in lamps)
            {
                var lamp = new GameObject(h, $"lamp {z}");
                lamp.Transform.Position = new Vector3(0f, 0f, z);
                lights.Add(lamp.AddComponent(new Light { Kind = kind, Range = range, SpotAngle = 60f, Intensity = 2f, Color = new Color(1f, 0.5f, 0.25f) }));
            }
            // The sun is added last, so lights[^1] below passes it as the sun while it is also in
            // the list.
            lights.Add(new GameObject(h, "sun").AddComponent(new Light { Kind = LightKind.Directional }));
        }));
        var state = LightingState.Create();

        LightingGatherer.Fill(ref state, lights, lights[^1], new SceneLighting(), Vector3.Zero);

        Assert.Equal(LightingState.MaxPointLights, state.PointCount);
        // Range minus distance gives -5, -30, -15, -25, -10 and -50 in creation order. The best
        // four are the lamps at 10, 15, 20 and 30; those at 40 and 60 drop out despite their
        // longer range.
        Assert.Equal([10f, 15f, 20f, 30f], state.PointPositions.Take(state.PointCount).Select(p => p.Z));
        // The stored colour is already multiplied by the intensity of 2.
        Assert.Equal(new Vector3(2f, 1f, 0.5f), state.PointColors[0]);
        // A point light shines all round; a 60 degree spot is full within 24 degrees of its axis and gone past 30.
        Assert.True(state.PointCones[0].X < -1f);
        // Index 1 is the spot at 15. X holds the cosine of the outer half angle, 30 degrees, and Y
        // that of the inner one, 24 degrees.
        Assert.Equal(MathF.Cos(MathF.PI / 6f), state.PointCones[1].X, 4);
        Assert.Equal(MathF.Cos(MathF.PI / 6f * 0.8f), state.PointCones[1].Y, 4);
        Assert.Equal(Vector3.UnitZ, state.SunDirection);
    }
}
