using System.Drawing;
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Play;

/// <summary>
/// Places its element over the safe area at the end of its first frame, once the screen is settled. Screen
/// pixels become canvas units through the letterboxed view of the canvas on the screen; the bars beside a
/// letterboxed canvas take no taps, so the part of the safe area on them is left out.
/// </summary>
public sealed class SafeAreaCanvas : Component
{
    private bool _placed;

    protected override void LateUpdate()
    {
        if (_placed) return;
        _placed = true;
        if (GetComponent<RectTransform>() is not { } rect) return;
        var screen = Host.Screen;
        var view = new CanvasViewport(new Vector2(screen.Width, screen.Height), Host.Options.CanvasSize);
        if (view.Scale == 0f) return;
        var area = RectangleF.Intersect(screen.SafeArea, view.CanvasArea);
        var centre = new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = (centre - view.Offset) / view.Scale;
        rect.SizeDelta = new Vector2(area.Width, area.Height) / view.Scale;
    }
}
