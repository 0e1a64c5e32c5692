using System.Numerics;

namespace ZigzagKick.Engine.Input;

public enum InputEventKind
{
    Tap,
    /// <summary>The keyboard or gamepad kick: taps whatever element is marked as the kick area.</summary>
    Kick,
    Back,
    Pause,
    Resume,
}

public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default)
{
    public static InputEvent Tap(Vector2 canvasPosition) => new(InputEventKind.Tap, canvasPosition);

    public static readonly InputEvent Kick = new(InputEventKind.Kick);

    public static readonly InputEvent Back = new(InputEventKind.Back);

    public static readonly InputEvent Pause = new(InputEventKind.Pause);

    public static readonly InputEvent Resume = new(InputEventKind.Resume);
}
