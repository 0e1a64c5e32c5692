using System.Numerics;

namespace ZigzagKick.Engine.Input;

/// <summary>
/// What the player did this frame. Events are queued by the window or by a test and
/// applied at the start of the next frame, so every component sees the same input.
/// </summary>
public sealed class InputState
{
    private readonly List<InputEvent> _queued = [];
    private readonly List<Vector2> _taps = [];
    private readonly List<InputEvent> _pointer = [];
    private readonly List<InputEvent> _frameEvents = [];
    private readonly object _gate = new();

    /// <summary>True during the frame in which the platform's back key went down.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Taps that landed this frame, in canvas units.</summary>
    public IReadOnlyList<Vector2> Taps => _taps;

    /// <summary>Pointer presses and releases of this frame, in canvas units, in the order they happened.</summary>
    public IReadOnlyList<InputEvent> PointerEvents => _pointer;

    /// <summary>Every event taken from the queue this frame, in order: what a replay has to feed again.</summary>
    public IReadOnlyList<InputEvent> FrameEvents => _frameEvents;

    public bool IsApplicationPaused { get; private set; }

    /// <summary>Receives each tap of the frame first; the user interface hit-tests here.</summary>
    public ITapRouter? TapRouter { get; set; }

    public void Enqueue(InputEvent e)
    {
        lock (_gate) _queued.Add(e);
    }

    /// <summary>
    /// Takes the frame's events from the queue; whether the app is paused at any moment of the frame, the frame it
    /// comes back in included, since the game comes back where it was left.
    /// </summary>
    internal bool TakeFrameEvents()
    {
        BackPressed = false;
        _taps.Clear();
        _pointer.Clear();
        _frameEvents.Clear();
        lock (_gate)
        {
            _frameEvents.AddRange(_queued);
            _queued.Clear();
        }
        return IsApplicationPaused || _frameEvents.Exists(e => e.Kind == InputEventKind.Pause);
    }

    internal void ApplyFrameEvents(Action<bool> sendPause)
    {
        foreach (var e in _frameEvents)
        {
            switch (e.Kind)
            {
                case InputEventKind.Tap:
                    _taps.Add(e.Position);
                    TapRouter?.RouteTap(e.Position);
                    break;
                case InputEventKind.PrimaryAction:
                    TapRouter?.RoutePrimaryAction();
                    break;
                case InputEventKind.PointerDown or InputEventKind.PointerUp:
                    _pointer.Add(e);
                    break;
                case InputEventKind.Back:
                    BackPressed = true;
                    break;
                case InputEventKind.Pause when !IsApplicationPaused:
                    IsApplicationPaused = true;
                    sendPause(true);
                    break;
                case InputEventKind.Resume when IsApplicationPaused:
                    IsApplicationPaused = false;
                    sendPause(false);
                    break;
            }
        }
    }
}
