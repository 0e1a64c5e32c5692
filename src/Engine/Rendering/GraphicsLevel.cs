namespace ZigzagKick.Engine.Rendering;

/// <summary>
/// What one quality level costs to draw: the shadow map's size (0: soft blob shadows only), whether multisampling is asked of
/// the display, the share of stand seats that get a spectator, the share of each burst's particles and whether the
/// camera's post effects run.
/// </summary>
public sealed record GraphicsLevel(int Index, string Name, int ShadowMapSize, bool Msaa, float CrowdShare, float ParticleShare, bool PostEffects)
{
    public const int Low = 0;
    public const int Medium = 2;
    public const int High = 4;

    /// <summary>The platform's six quality levels, lowest first; the settings page offers 0, 2 and 4.</summary>
    public static readonly IReadOnlyList<GraphicsLevel> All =
    [
        new(0, "Very Low", 0, false, 0.35f, 0.35f, false),
        new(1, "Low", 0, false, 0.5f, 0.5f, false),
        new(2, "Medium", 1024, true, 0.7f, 0.7f, true),
        new(3, "High", 1024, true, 0.85f, 0.85f, true),
        new(4, "Very High", 2048, true, 1f, 1f, true),
        new(5, "Ultra", 4096, true, 1f, 1f, true),
    ];

    public bool BlobShadows => ShadowMapSize == 0;

    /// <summary>Sets the window's spending to this level; multisampling shows in the next window opened.</summary>
    public void ApplyTo(RenderQuality quality)
    {
        quality.Shadows = BlobShadows ? ShadowMode.Blob : ShadowMode.Map;
        if (!BlobShadows) quality.ShadowMapSize = ShadowMapSize;
        quality.Msaa = Msaa;
        quality.PostEffects = PostEffects;
    }

    /// <summary>The level at <paramref name="index"/>, held to the levels there are.</summary>
    public static GraphicsLevel At(int index) => All[Math.Clamp(index, 0, All.Count - 1)];

    /// <summary>How many of <paramref name="count"/> particles a burst makes at this level; a burst never vanishes.</summary>
    public int Particles(int count) => count <= 0 ? 0 : Math.Max(1, (int)MathF.Round(count * ParticleShare));
}
