using System.Numerics;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>Turns the scene's lights and the host's ambient and fog into shader inputs.</summary>
internal static class LightingGatherer
{
    public static void Fill(ref LightingState state, List<Light> lights, SceneLighting scene, Vector3 near)
    {
        state.Ambient = RaylibConvert.Rgb(scene.Ambient);
        state.FogEnabled = scene.FogEnabled;
        state.FogColor = RaylibConvert.Rgb(scene.FogColor);
        state.FogRange = new Vector2(scene.FogStart, scene.FogEnd);

        // The brightest directional light is the sun; with none shining only ambient light is left.
        state.SunColor = Vector3.Zero;
        state.SunDirection = -Vector3.UnitY;
        var sunStrength = 0f;
        state.PointCount = 0;
        foreach (var light in lights)
        {
            var color = RaylibConvert.Rgb(light.Color) * light.Intensity;
            if (light.Kind == LightKind.Directional)
            {
                if (light.Intensity <= sunStrength) continue;
                sunStrength = light.Intensity;
                state.SunColor = color;
                state.SunDirection = light.Transform.Forward;
            }
            else if (light.Range > 0f)
            {
                Keep(ref state, light.Transform.Position, color, light.Range, near);
            }
        }
    }

    // The shader takes a few point lights: the ones nearest the middle of the view, kept in order of distance.
    private static void Keep(ref LightingState state, Vector3 position, Vector3 color, float range, Vector3 near)
    {
        var distance = Vector3.DistanceSquared(position, near);
        var slot = state.PointCount;
        while (slot > 0 && Vector3.DistanceSquared(state.PointPositions[slot - 1], near) > distance) slot--;
        if (slot >= LightingState.MaxPointLights) return;
        var last = Math.Min(state.PointCount, LightingState.MaxPointLights - 1);
        for (var i = last; i > slot; i--)
        {
            state.PointPositions[i] = state.PointPositions[i - 1];
            state.PointColors[i] = state.PointColors[i - 1];
            state.PointRanges[i] = state.PointRanges[i - 1];
        }
        state.PointPositions[slot] = position;
        state.PointColors[slot] = color;
        state.PointRanges[slot] = range;
        state.PointCount = Math.Min(state.PointCount + 1, LightingState.MaxPointLights);
    }
}
