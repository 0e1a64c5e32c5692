using System.Text;

namespace ZigzagKick.Engine.Desktop.Window;

public enum TextInputKind
{
    Character,
    Backspace,
    Enter,
}

/// <summary>One keystroke of typed text: a character, or an editing key.</summary>
public readonly record struct TextInput(TextInputKind Kind, Rune Character = default);

/// <summary>
/// Text the player typed, in order, waiting for whichever input field has focus to take it.
/// Bounded, so typing with nothing listening cannot grow it without end.
/// </summary>
public sealed class TextInputQueue
{
    public const int Capacity = 256;

    private readonly Queue<TextInput> _pending = new();

    public int Count => _pending.Count;

    public void Add(TextInput input)
    {
        if (_pending.Count == Capacity) _pending.Dequeue();
        _pending.Enqueue(input);
    }

    public bool TryTake(out TextInput input) => _pending.TryDequeue(out input);

    public void Clear() => _pending.Clear();
}
