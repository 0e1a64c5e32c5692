using System.Numerics;

namespace ZigzagKick.Engine.Input;

public enum InputEventKind
{
    Tap,
    /// <summary>The keyboard or gamepad primary action: taps whatever element is marked as the primary-action area.</summary>
    PrimaryAction,
    Back,
    Pause,
    Resume,
    /// <summary>A mouse button or finger went down; read by components that track drags themselves.</summary>
    PointerDown,
    PointerUp,
}

public enum PointerButton
{
    Primary,
    Secondary,
}

public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, PointerButton Button = PointerButton.Primary)
{
    public static InputEvent Tap(Vector2 canvasPosition) => new(InputEventKind.Tap, canvasPosition);

    public static InputEvent PointerDown(PointerButton button, Vector2 canvasPosition) =>
        new(InputEventKind.PointerDown, canvasPosition, button);

    public static InputEvent PointerUp(PointerButton button, Vector2 canvasPosition) =>
        new(InputEventKind.PointerUp, canvasPosition, button);

    public static readonly InputEvent PrimaryAction = new(InputEventKind.PrimaryAction);

    public static readonly InputEvent Back = new(InputEventKind.Back);

    public static readonly InputEvent Pause = new(InputEventKind.Pause);

    public static readonly InputEvent Resume = new(InputEventKind.Resume);
}
