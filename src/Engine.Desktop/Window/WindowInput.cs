using System.Numerics;
using System.Text;
using Raylib_cs;
using ZigzagKick.Engine.Input;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Engine.Desktop.Window;

/// <summary>
/// Reads the mouse, keyboard, gamepad and window focus once a frame and turns them into
/// the host's input events; typed text goes to <see cref="Text"/>.
/// </summary>
internal sealed class WindowInput
{
    private const int Gamepad = 0;

    private readonly PointerInput _pointer = new();
    private bool _active;

    public WindowInput() => _active = IsActiveNow();

    public TextInputQueue Text { get; } = new();

    /// <summary>Set when F11 was pressed this frame.</summary>
    public bool FullscreenToggled { get; private set; }

    /// <param name="typing">An input field has focus: Space then types a space instead of kicking.</param>
    public void Poll(InputState input, CanvasViewport viewport, bool typing)
    {
        var mouse = Raylib.GetMousePosition();
        PollButton(input, viewport, MouseButton.Left, PointerButton.Primary, mouse);
        PollButton(input, viewport, MouseButton.Right, PointerButton.Secondary, mouse);
        if ((!typing && Raylib.IsKeyPressed(KeyboardKey.Space)) || Raylib.IsGamepadButtonPressed(Gamepad, GamepadButton.RightFaceDown))
            input.Enqueue(InputEvent.PrimaryAction);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsMouseButtonPressed(MouseButton.Side)
            || Raylib.IsMouseButtonPressed(MouseButton.Back))
            input.Enqueue(InputEvent.Back);
        FullscreenToggled = Raylib.IsKeyPressed(KeyboardKey.F11);
        PollFocus(input);
        PollText();
    }

    private void PollButton(InputState input, CanvasViewport viewport, MouseButton mouseButton, PointerButton button, Vector2 at)
    {
        if (Raylib.IsMouseButtonPressed(mouseButton)) _pointer.Press(input, viewport, button, at);
        if (Raylib.IsMouseButtonReleased(mouseButton)) _pointer.Release(input, viewport, button, at);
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

    private void PollText()
    {
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c)) Text.Add(new TextInput(TextInputKind.Character, new Rune(c)));
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            Text.Add(new TextInput(TextInputKind.Backspace));
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
            Text.Add(new TextInput(TextInputKind.Enter));
    }
}
