using System.Text;

namespace ZigzagKick.Engine.Desktop.Text;

/// <summary>One character to draw, the index in the typed text of the character it stands for, and which way that reads.</summary>
internal readonly record struct DrawnCharacter(int Codepoint, int Source, bool RightToLeft);

/// <summary>
/// A typed text as it is drawn: its characters in drawing order, left to right, as presentation forms where letters
/// join. Each remembers where in the typed text it came from, so the caret can stand between the right letters.
/// </summary>
public sealed class ShapedText
{
    private readonly DrawnCharacter[] _characters;
    private readonly int _sourceLength;

    internal ShapedText(IReadOnlyList<DrawnCharacter> characters, int sourceLength)
    {
        _characters = [.. characters];
        _sourceLength = sourceLength;
        var drawn = new StringBuilder();
        foreach (var character in _characters) drawn.Append(char.ConvertFromUtf32(character.Codepoint));
        Drawn = drawn.ToString();
    }

    /// <summary>The characters to draw, left to right.</summary>
    public string Drawn { get; }

    /// <summary>
    /// How far from the start of the drawn line the caret stands before character <paramref name="index"/> of the typed
    /// text: at the reading-side edge of the drawn character that holds it, and part way into a ligature for its second
    /// letter. At the end of the text it stands after the last character read. Allocates nothing.
    /// </summary>
    public float CaretOffset(int index, Func<int, float> advance)
    {
        if (_characters.Length == 0 || _sourceLength == 0) return 0f;
        var atEnd = index >= _sourceLength;
        var target = Math.Clamp(index, 0, _sourceLength - 1);
        var holder = -1;
        for (var i = 0; i < _characters.Length; i++)
        {
            var source = _characters[i].Source;
            if (source <= target && (holder < 0 || source > _characters[holder].Source)) holder = i;
        }
        if (holder < 0) return 0f;

        var start = _characters[holder].Source;
        var next = _sourceLength;
        var left = 0f;
        for (var i = 0; i < _characters.Length; i++)
        {
            var source = _characters[i].Source;
            if (source > start && source < next) next = source;
            if (i < holder) left += Width(_characters[i].Codepoint, advance);
        }
        var width = Width(_characters[holder].Codepoint, advance);
        var into = atEnd ? 1f : (float)(target - start) / (next - start);
        return _characters[holder].RightToLeft ? left + width * (1f - into) : left + width * into;
    }

    private static float Width(int codepoint, Func<int, float> advance) =>
        TextLayout.IsInvisible(codepoint) || codepoint == '\n' ? 0f : advance(codepoint);
}
