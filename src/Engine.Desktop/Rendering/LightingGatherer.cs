using System.Numerics;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>Turns the scene's lights and the host's ambient and fog into shader inputs.</summary>
internal static class LightingGatherer
{
    public static void Fill(ref LightingState state, List<Light> lights, SceneLighting scene)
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
            else if (state.PointCount < LightingState.MaxPointLights && light.Range > 0f)
            {
                state.PointPositions[state.PointCount] = light.Transform.Position;
                state.PointColors[state.PointCount] = color;
                state.PointRanges[state.PointCount] = light.Range;
                state.PointCount++;
            }
        }
    }
}
