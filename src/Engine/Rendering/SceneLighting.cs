namespace ZigzagKick.Engine.Rendering;

/// <summary>The host's ambient light and fog, set by scene builders.</summary>
public sealed class SceneLighting
{
    public Color Ambient { get; set; } = new(0.35f, 0.38f, 0.45f);

    public bool FogEnabled { get; set; } = true;

    public Color FogColor { get; set; } = new(0.62f, 0.78f, 0.92f);

    /// <summary>Distances from the camera where fog starts and where it is complete.</summary>
    public float FogStart { get; set; } = 40f;

    public float FogEnd { get; set; } = 160f;
}
