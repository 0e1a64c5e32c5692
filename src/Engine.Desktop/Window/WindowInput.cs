using System.Numerics;
using System.Text;
using Raylib_cs;
using ZigzagKick.Engine.Input;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Engine.Desktop.Window;

/// <summary>
/// Reads the mouse, keyboard, gamepad and window focus once a frame and turns them into
/// the host's input events; typed text goes to <see cref="Text"/>. Every press counts, also one released
/// within the same frame, and two presses in a frame are two events.
/// </summary>
internal sealed class WindowInput : IDisposable
{
    private const int Gamepad = 0;

    private readonly PointerInput _pointer = new();
    // Where X is there, its raw button events; elsewhere the window's per-frame button state.
    private readonly X11ButtonPresses? _buttons = X11ButtonPresses.TryOpen();
    private readonly List<(int Button, bool Down)> _presses = [];
    private bool _active;

    public WindowInput() => _active = IsActiveNow();

    public TextInputQueue Text { get; } = new();

    /// <summary>Set when F11 was pressed this frame.</summary>
    public bool FullscreenToggled { get; private set; }

    /// <param name="typing">An input field has focus: Space then types a space instead of kicking.</param>
    public void Poll(InputState input, CanvasViewport viewport, bool typing)
    {
        PollButtons(input, viewport, Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Back)) input.Enqueue(InputEvent.Back);
        if (Raylib.IsGamepadButtonPressed(Gamepad, GamepadButton.RightFaceDown)) input.Enqueue(InputEvent.PrimaryAction);
        PollKeys(input, typing);
        PollFocus(input);
    }

    private void PollButtons(InputState input, CanvasViewport viewport, Vector2 at)
    {
        if (_buttons is null)
        {
            PollButton(input, viewport, MouseButton.Left, PointerButton.Primary, at);
            PollButton(input, viewport, MouseButton.Right, PointerButton.Secondary, at);
            if (Raylib.IsMouseButtonPressed(MouseButton.Side)) input.Enqueue(InputEvent.Back);
            return;
        }
        // A list kept between frames: reading the presses allocates nothing.
        _presses.Clear();
        _buttons.Drain(_presses);
        foreach (var (button, down) in _presses)
        {
            // Raw events come from the whole display: a press counts over this window only.
            if (down && !Raylib.IsCursorOnScreen()) continue;
            switch (button)
            {
                case X11ButtonPresses.Left: Pointer(input, viewport, PointerButton.Primary, down, at); break;
                case X11ButtonPresses.Right: Pointer(input, viewport, PointerButton.Secondary, down, at); break;
                case X11ButtonPresses.Back when down: input.Enqueue(InputEvent.Back); break;
            }
        }
    }

    private void PollButton(InputState input, CanvasViewport viewport, MouseButton mouseButton, PointerButton button, Vector2 at)
    {
        if (Raylib.IsMouseButtonPressed(mouseButton)) _pointer.Press(input, viewport, button, at);
        if (Raylib.IsMouseButtonReleased(mouseButton)) _pointer.Release(input, viewport, button, at);
    }

    private void Pointer(InputState input, CanvasViewport viewport, PointerButton button, bool down, Vector2 at)
    {
        if (down) _pointer.Press(input, viewport, button, at);
        else _pointer.Release(input, viewport, button, at);
    }

    // The window's queue of pressed keys holds every press of the frame, where the key state only tells how a key
    // ended the frame.
    private void PollKeys(InputState input, bool typing)
    {
        FullscreenToggled = false;
        var backspaces = 0;
        var enters = 0;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            switch (key)
            {
                case KeyboardKey.Space when !typing: input.Enqueue(InputEvent.PrimaryAction); break;
                case KeyboardKey.Escape: input.Enqueue(InputEvent.Back); break;
                case KeyboardKey.F11: FullscreenToggled = true; break;
                case KeyboardKey.Backspace: backspaces++; break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter: enters++; break;
            }
        }
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) backspaces++;
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c)) Text.Add(new TextInput(TextInputKind.Character, new Rune(c)));
        for (var i = 0; i < backspaces; i++) Text.Add(new TextInput(TextInputKind.Backspace));
        for (var i = 0; i < enters; i++) Text.Add(new TextInput(TextInputKind.Enter));
    }

    // Only changes count: a window that never had focus (a virtual display with no
    // window manager) must not start paused.
    private void PollFocus(InputState input)
    {
        var active = IsActiveNow();
        if (active == _active) return;
        _active = active;
        input.Enqueue(active ? InputEvent.Resume : InputEvent.Pause);
    }

    private static bool IsActiveNow() => Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();

    public void Dispose() => _buttons?.Dispose();
}
