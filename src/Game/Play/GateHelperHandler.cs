using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Play;

/// <summary>Guide marks that fade from season to season once the player knows the way (best level 11 on).</summary>
public sealed class GateHelperHandler : Component
{
    public MeshRenderer[] Helpers = [];

    protected override void Start()
    {
        var progress = GameManagerObject.Ensure(Host);
        if (progress.BestLevel < 11) return;
        var opacity = Math.Clamp(1f - 0.2f * (progress.Season - 1), 0f, 1f);
        foreach (var mark in Helpers) mark.Material.Color = new Color(1f, 1f, 1f, opacity);
    }
}
