using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Play;

/// <summary>Sizes its element to the whole screen at the end of its first frame, for backdrops that run under the cut-outs.</summary>
public sealed class IgnoreSafeArea : Component
{
    private bool _sized;

    protected override void LateUpdate()
    {
        if (_sized) return;
        _sized = true;
        if (GetComponent<RectTransform>() is not { } rect) return;
        var screen = new Vector2(Host.Screen.Width, Host.Screen.Height);
        var view = new CanvasViewport(screen, Host.Options.CanvasSize);
        if (view.Scale > 0f) rect.SizeDelta = screen / view.Scale;
    }
}
