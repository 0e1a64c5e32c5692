using System.Numerics;
using ZigzagKick.Engine.Input;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Engine.Desktop.Window;

/// <summary>
/// Turns presses and releases of the window's pointer, in window pixels, into the host's pointer events and taps,
/// through the same <see cref="CanvasViewport"/> the user interface is drawn with. A press on a bar is nothing.
/// A release always follows its press, wherever the pointer went, so a component tracking a drag sees it end.
/// </summary>
public sealed class PointerInput
{
    private readonly bool[] _down = new bool[Enum.GetValues<PointerButton>().Length];

    public void Press(InputState input, CanvasViewport viewport, PointerButton button, Vector2 windowPoint)
    {
        if (viewport.ToCanvas(windowPoint) is not { } at) return;
        _down[(int)button] = true;
        input.Enqueue(InputEvent.PointerDown(button, at));
        // The primary button taps where it goes down, as a finger does: a press must not wait for its release.
        if (button == PointerButton.Primary) input.Enqueue(InputEvent.Tap(at));
    }

    public void Release(InputState input, CanvasViewport viewport, PointerButton button, Vector2 windowPoint)
    {
        if (!_down[(int)button]) return;
        _down[(int)button] = false;
        input.Enqueue(InputEvent.PointerUp(button, viewport.ToNearestCanvas(windowPoint)));
    }
}
