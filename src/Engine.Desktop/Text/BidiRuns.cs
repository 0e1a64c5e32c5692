using System.Text;

namespace ZigzagKick.Engine.Desktop.Text;

/// <summary>A stretch of one paragraph's logical text that reads in one direction.</summary>
internal readonly record struct DirectionalRun(int Start, int Length, bool RightToLeft);

/// <summary>
/// Orders one paragraph of typed text for drawing, by a plain form of the bidirectional algorithm (no explicit
/// embeddings or bracket pairs). The paragraph reads in the direction of its first letter. Persian letters run right
/// to left; Latin words, and numbers, inside them stay left to right. Spaces and punctuation go with the side they
/// stand between, or with the paragraph when the sides differ; marks go with the letter they sit on.
/// </summary>
internal static class BidiRuns
{
    private enum Kind
    {
        Left,
        Right,
        Number,
        Neutral,
        Mark,
    }

    /// <summary>The runs of <c>text[start..end]</c> (no line break inside), in the order they are drawn from the left.</summary>
    public static List<DirectionalRun> Split(string text, int start, int end)
    {
        var positions = new List<int>();
        var kinds = new List<Kind>();
        for (var i = start; i < end;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out var used);
            positions.Add(i);
            kinds.Add(KindOf(rune.Value));
            i += used;
        }
        var rightToLeft = ParagraphIsRightToLeft(kinds);
        ResolveWeak(kinds, rightToLeft);
        ResolveNeutrals(kinds, rightToLeft);

        var levels = kinds.Select(k => Level(k, rightToLeft)).ToList();
        var runs = new List<(DirectionalRun Run, int Level)>();
        for (var n = 0; n < kinds.Count;)
        {
            var first = n;
            while (n < kinds.Count && levels[n] == levels[first]) n++;
            var runEnd = n < kinds.Count ? positions[n] : end;
            runs.Add((new DirectionalRun(positions[first], runEnd - positions[first], levels[first] % 2 == 1), levels[first]));
        }
        Reorder(runs);
        return runs.Select(r => r.Run).ToList();
    }

    private static Kind KindOf(int c)
    {
        if (c is >= '0' and <= '9' or >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9) return Kind.Number;
        if (c is >= 0x064B and <= 0x065F or 0x0670 or >= 0x06D6 and <= 0x06DC or >= 0x06DF and <= 0x06E4 or 0x06E7 or 0x06E8
            or >= 0x06EA and <= 0x06ED or >= 0x0300 and <= 0x036F) return Kind.Mark;
        if (c is 0x060C) return Kind.Neutral; // the Arabic comma separates like a Latin one
        if (c is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFC) return Kind.Right;
        return Rune.IsLetter(new Rune(c)) ? Kind.Left : Kind.Neutral;
    }

    private static bool ParagraphIsRightToLeft(List<Kind> kinds)
    {
        foreach (var kind in kinds)
            if (kind is Kind.Left or Kind.Right) return kind == Kind.Right;
        return false;
    }

    // A mark takes its letter's side. A number after a Latin letter (or at the start of a left-to-right paragraph)
    // counts as Latin; after a Persian letter it stays a number, drawn left to right within the Persian run.
    private static void ResolveWeak(List<Kind> kinds, bool rightToLeft)
    {
        var lastStrong = rightToLeft ? Kind.Right : Kind.Left;
        for (var i = 0; i < kinds.Count; i++)
        {
            if (kinds[i] == Kind.Mark) kinds[i] = i > 0 ? kinds[i - 1] : Kind.Neutral;
            if (kinds[i] is Kind.Left or Kind.Right) lastStrong = kinds[i];
            else if (kinds[i] == Kind.Number && lastStrong == Kind.Left) kinds[i] = Kind.Left;
        }
    }

    private static void ResolveNeutrals(List<Kind> kinds, bool rightToLeft)
    {
        var paragraph = rightToLeft ? Kind.Right : Kind.Left;
        for (var i = 0; i < kinds.Count; i++)
        {
            if (kinds[i] != Kind.Neutral) continue;
            var first = i;
            while (i < kinds.Count && kinds[i] == Kind.Neutral) i++;
            var before = first > 0 ? Side(kinds[first - 1]) : paragraph;
            var after = i < kinds.Count ? Side(kinds[i]) : paragraph;
            var resolved = before == after ? before : paragraph;
            for (var n = first; n < i; n++) kinds[n] = resolved;
        }
    }

    // Numbers read as right-to-left when spaces between them and Persian words are placed.
    private static Kind Side(Kind kind) => kind == Kind.Number ? Kind.Right : kind;

    private static int Level(Kind kind, bool rightToLeft) => kind switch
    {
        Kind.Right => 1,
        Kind.Number => 2,
        _ => rightToLeft ? 2 : 0,
    };

    // From the highest level down to the lowest odd one, every stretch of runs at that level or above turns round.
    private static void Reorder(List<(DirectionalRun Run, int Level)> runs)
    {
        if (runs.Count == 0) return;
        var highest = runs.Max(r => r.Level);
        var lowestOdd = runs.Where(r => r.Level % 2 == 1).Select(r => r.Level).DefaultIfEmpty(highest + 1).Min();
        for (var level = highest; level >= lowestOdd; level--)
        {
            for (var i = 0; i < runs.Count; i++)
            {
                if (runs[i].Level < level) continue;
                var first = i;
                while (i < runs.Count && runs[i].Level >= level) i++;
                runs.Reverse(first, i - first);
            }
        }
    }
}
