using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Play;

/// <summary>Fits its element to the screen's safe area, given as fractions of the screen, after the resolution is set.</summary>
public sealed class SafeArea : Component
{
    protected override void Awake()
    {
        SetResolution.Apply(Host);
        if (GetComponent<RectTransform>() is not { } rect) return;
        var screen = Host.Screen;
        var size = new Vector2(screen.Width, screen.Height);
        var area = screen.SafeArea;
        rect.AnchorMin = new Vector2(area.X, area.Y) / size;
        rect.AnchorMax = new Vector2(area.Right, area.Bottom) / size;
    }
}
