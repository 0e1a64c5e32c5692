using System.Numerics;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>Turns the scene's lights and the host's ambient and fog into shader inputs.</summary>
internal static class LightingGatherer
{
    // A point light's cone takes in every direction.
    private static readonly Vector2 NoCone = new(-2f, -1f);

    public static void Fill(ref LightingState state, List<Light> lights, Light? sun, SceneLighting scene, Vector3 eye)
    {
        state.Ambient = RaylibConvert.Rgb(scene.Ambient);
        state.FogEnabled = scene.FogEnabled;
        state.FogColor = RaylibConvert.Rgb(scene.FogColor);
        state.FogRange = new Vector2(scene.FogStart, scene.FogEnd);

        // With no sun shining only ambient light is left.
        state.SunColor = sun is null ? Vector3.Zero : RaylibConvert.Rgb(sun.Color) * sun.Intensity;
        state.SunDirection = sun?.Transform.Forward ?? -Vector3.UnitY;

        // The lamps whose reach comes nearest the camera shine; the first found wins a tie.
        state.PointCount = 0;
        foreach (var light in lights)
        {
            if (light.Kind == LightKind.Directional || light.Range <= 0f) continue;
            var position = light.Transform.Position;
            var nearness = Vector3.Distance(position, eye) - light.Range;
            var at = state.PointCount;
            while (at > 0 && state.PointNearness[at - 1] > nearness) at--;
            if (at >= LightingState.MaxPointLights) continue;
            var last = Math.Min(state.PointCount, LightingState.MaxPointLights - 1);
            for (var i = last; i > at; i--) state.Move(i - 1, i);
            state.PointNearness[at] = nearness;
            state.PointPositions[at] = position;
            state.PointColors[at] = RaylibConvert.Rgb(light.Color) * light.Intensity;
            state.PointRanges[at] = light.Range;
            state.PointDirections[at] = light.Transform.Forward;
            state.PointCones[at] = light.Kind == LightKind.Spot ? Cone(light.SpotAngle) : NoCone;
            state.PointCount = Math.Min(state.PointCount + 1, LightingState.MaxPointLights);
        }
    }

    // Cosines of the cone's outer edge and of where the light is full, a fifth of the way in.
    private static Vector2 Cone(float angle)
    {
        var half = Math.Clamp(angle, 1f, 179f) * MathF.PI / 360f;
        return new Vector2(MathF.Cos(half), MathF.Cos(half * 0.8f));
    }
}
