namespace ZigzagKick.Engine.Desktop.Text;

/// <summary>One line of laid-out text: a run of the codepoint list and its width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>
/// Breaks text into lines that fit a width. Text is drawn as stored, left to right. Persian
/// strings are stored shaped and in visual order, so their first words sit at the right end:
/// those paragraphs fill lines from the end, putting the words that are read first on top.
/// </summary>
public sealed class TextLayout
{
    private readonly List<int> _codepoints = [];
    private readonly List<TextLine> _lines = [];

    /// <summary>The text's drawable codepoints, with line breaks and zero-width marks taken out.</summary>
    public IReadOnlyList<int> Codepoints => _codepoints;

    public IReadOnlyList<TextLine> Lines => _lines;

    public float Width { get; private set; }

    /// <summary>Whether a word wider than the line had to be cut between its characters.</summary>
    public bool CutWords { get; private set; }

    /// <summary>
    /// Lays out <paramref name="text"/>; <paramref name="advance"/> gives a codepoint's advance at the
    /// wanted size. With <paramref name="maxWidth"/> null, only line breaks in the text start new lines.
    /// </summary>
    public void Build(string text, float? maxWidth, Func<int, float> advance)
    {
        _codepoints.Clear();
        _lines.Clear();
        Width = 0f;
        CutWords = false;
        var paragraphStart = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                AddParagraph(paragraphStart, maxWidth, advance);
                paragraphStart = _codepoints.Count;
            }
            else if (!IsInvisible(rune.Value))
            {
                _codepoints.Add(rune.Value);
            }
        }
        AddParagraph(paragraphStart, maxWidth, advance);
        foreach (var line in _lines) Width = MathF.Max(Width, line.Width);
    }

    public static bool IsRightToLeftScript(int c) =>
        c is >= 0x0600 and <= 0x06FF or >= 0x0750 and <= 0x077F or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFC;

    /// <summary>Characters that take no room on a line: carriage returns and zero-width marks.</summary>
    public static bool IsInvisible(int c) => c is '\r' or >= 0x200B and <= 0x200F or 0xFEFF;

    private void AddParagraph(int start, float? maxWidth, Func<int, float> advance)
    {
        var end = _codepoints.Count;
        var whole = Measure(start, end, advance);
        if (maxWidth is not { } limit || whole <= limit)
        {
            _lines.Add(new TextLine(start, end - start, whole));
            return;
        }
        if (IsRightToLeft(start, end)) BreakFromEnd(start, end, limit, advance);
        else BreakFromStart(start, end, limit, advance);
    }

    private void BreakFromStart(int start, int end, float limit, Func<int, float> advance)
    {
        var lineStart = start;
        while (lineStart < end)
        {
            lineStart = SkipSpacesForward(lineStart, end);
            if (lineStart == end) break;
            var lineEnd = lineStart;
            var fitted = lineStart;
            while (lineEnd < end)
            {
                var wordEnd = lineEnd;
                while (wordEnd < end && _codepoints[wordEnd] == ' ') wordEnd++;
                while (wordEnd < end && _codepoints[wordEnd] != ' ') wordEnd++;
                if (Measure(lineStart, wordEnd, advance) > limit) break;
                fitted = lineEnd = wordEnd;
            }
            if (fitted == lineStart) fitted = FitCharactersForward(lineStart, end, limit, advance);
            var trimmed = TrimSpacesBackward(lineStart, fitted);
            _lines.Add(new TextLine(lineStart, trimmed - lineStart, Measure(lineStart, trimmed, advance)));
            lineStart = fitted;
        }
    }

    private void BreakFromEnd(int start, int end, float limit, Func<int, float> advance)
    {
        var lineEnd = end;
        while (lineEnd > start)
        {
            lineEnd = TrimSpacesBackward(start, lineEnd);
            if (lineEnd == start) break;
            var lineStart = lineEnd;
            var fitted = lineEnd;
            while (lineStart > start)
            {
                var wordStart = lineStart;
                while (wordStart > start && _codepoints[wordStart - 1] == ' ') wordStart--;
                while (wordStart > start && _codepoints[wordStart - 1] != ' ') wordStart--;
                if (Measure(wordStart, lineEnd, advance) > limit) break;
                fitted = lineStart = wordStart;
            }
            if (fitted == lineEnd) fitted = FitCharactersBackward(start, lineEnd, limit, advance);
            var trimmed = SkipSpacesForward(fitted, lineEnd);
            _lines.Add(new TextLine(trimmed, lineEnd - trimmed, Measure(trimmed, lineEnd, advance)));
            lineEnd = fitted;
        }
    }

    // A word wider than the line is cut between characters; at least one goes on each line.
    private int FitCharactersForward(int start, int end, float limit, Func<int, float> advance)
    {
        CutWords = true;
        var width = advance(_codepoints[start]);
        var i = start + 1;
        while (i < end && width + advance(_codepoints[i]) <= limit) width += advance(_codepoints[i++]);
        return i;
    }

    private int FitCharactersBackward(int start, int end, float limit, Func<int, float> advance)
    {
        CutWords = true;
        var width = advance(_codepoints[end - 1]);
        var i = end - 1;
        while (i > start && width + advance(_codepoints[i - 1]) <= limit) width += advance(_codepoints[--i]);
        return i;
    }

    private bool IsRightToLeft(int start, int end)
    {
        for (var i = start; i < end; i++)
            if (IsRightToLeftScript(_codepoints[i])) return true;
        return false;
    }

    private int SkipSpacesForward(int i, int end)
    {
        while (i < end && _codepoints[i] == ' ') i++;
        return i;
    }

    private int TrimSpacesBackward(int start, int end)
    {
        while (end > start && _codepoints[end - 1] == ' ') end--;
        return end;
    }

    private float Measure(int start, int end, Func<int, float> advance)
    {
        var width = 0f;
        for (var i = start; i < end; i++) width += advance(_codepoints[i]);
        return width;
    }
}
