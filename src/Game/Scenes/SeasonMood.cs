using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Content.Levels;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// A season's time of day, read from its colours: a dark sky is a night match under floodlights, an orange one a
/// low evening sun, a bright one midday. Works for any season file, old or new.
/// </summary>
internal sealed record SeasonMood(float Darkness, Color SunColour, float SunIntensity, float SunElevation, Color Ambient, float Floodlights)
{
    /// <summary>From this darkness on the match is played at night: the floodlights carry the light.</summary>
    public const float NightFrom = 0.8f;

    private static readonly Color Noon = new(1f, 0.97f, 0.9f);
    private static readonly Color Evening = new(1f, 0.72f, 0.45f);
    private static readonly Color Moon = new(0.55f, 0.62f, 0.85f);

    public bool Night => Darkness >= NightFrom;

    public static SeasonMood Of(SeasonColors colours)
    {
        var sky = colours.SkyTop;
        var brightness = 0.2126f * sky.R + 0.7152f * sky.G + 0.0722f * sky.B;
        var darkness = Math.Clamp((0.42f - brightness) / 0.26f, 0f, 1f);
        // Red over blue in the sky's top is the evening.
        var warmth = Math.Clamp((sky.R - sky.B) * 2f, 0f, 1f);
        var sunColour = Color.Lerp(Color.Lerp(Noon, Evening, warmth), Moon, darkness);
        var intensity = 1.05f - 0.25f * warmth - 0.85f * darkness;
        var elevation = 52f - 26f * warmth - 12f * darkness;
        var ambient = Color.Lerp(colours.Ambient, colours.Ambient * new Color(0.4f, 0.45f, 0.6f), darkness);
        // By day the lamps only warm the pitch a little; at night they are the light.
        var floodlights = colours.FloodlightIntensity * (0.6f + 0.9f * darkness);
        return new SeasonMood(darkness, sunColour, intensity, elevation, ambient, floodlights);
    }

    /// <summary>Lights a scene as the season's matches are lit: its ambient and fog, and the sun (or moon) for its time of day.</summary>
    public static void Light(GameHost host, SeasonColors colours)
    {
        var mood = Of(colours);
        host.Lighting = new SceneLighting
        {
            Ambient = mood.Ambient,
            FogEnabled = true,
            FogColor = colours.Fog,
            FogStart = 35f,
            FogEnd = 130f,
        };
        var sun = new GameObject(host, SeasonSceneBuilder.SunName);
        // The sun (or the moon) stands behind the camera and to the right: lit faces turn to the player and shadows
        // fall forward and to the left, where they show; low in the evening.
        sun.Transform.LocalEulerAngles = new Vector3(mood.SunElevation, -55f, 0f);
        sun.AddComponent(new Light { Kind = LightKind.Directional, Color = mood.SunColour, Intensity = mood.SunIntensity });
    }
}
