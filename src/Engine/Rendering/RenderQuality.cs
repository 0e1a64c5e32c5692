namespace ZigzagKick.Engine.Rendering;

public enum ShadowMode
{
    None,

    /// <summary>A soft dark disc under each mesh marked <see cref="MeshRenderer.CastsBlobShadow"/>: the cheapest.</summary>
    Blob,

    /// <summary>Real shadows from the sun, cast by the meshes near the camera onto everything.</summary>
    Map,
}

/// <summary>
/// How much the window spends on looks; the game sets it from the player's graphics level. It is read every
/// frame, except <see cref="Msaa"/>, which only takes effect in a window opened after it was set.
/// </summary>
public sealed class RenderQuality
{
    public ShadowMode Shadows { get; set; } = ShadowMode.Map;

    /// <summary>Width and height of the sun's shadow map in texels; more is sharper and slower.</summary>
    public int ShadowMapSize { get; set; } = 1024;

    /// <summary>How far ahead of the camera shadows reach, in world units.</summary>
    public float ShadowDistance { get; set; } = 40f;

    /// <summary>Smooths edges by multisampling where the display offers it.</summary>
    public bool Msaa { get; set; } = true;

    /// <summary>The camera's blur and saturation effects; off, the scene is drawn straight to the screen.</summary>
    public bool PostEffects { get; set; } = true;

    /// <summary>The lowest level: blob shadows, no multisampling, no post effects.</summary>
    public static RenderQuality Low() => new() { Shadows = ShadowMode.Blob, Msaa = false, PostEffects = false };
}
