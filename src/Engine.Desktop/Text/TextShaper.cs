using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;
using Font = HarfBuzzSharp.Font;

namespace ZigzagKick.Engine.Desktop.Text;

/// <summary>
/// Shapes typed Persian for drawing: HarfBuzz over the game font's own file picks the contextual forms and the
/// lam-alef ligatures, and each shaped glyph is drawn as the font character that has it, a presentation form, the
/// form the game's own Persian texts are stored in. Text with no Arabic letter, or already in presentation forms,
/// is drawn as stored. A shaped form is kept per text, so a steady frame shapes nothing and allocates nothing.
/// </summary>
public sealed class TextShaper : IDisposable
{
    // Typing makes a new text at every key; the oldest are let go in one sweep.
    private const int KeptForms = 256;

    // Optional ligatures would give glyphs with no character of their own; the required lam-alef stays on.
    private static readonly Feature[] Features = [new(Tag.Parse("liga"), 0), new(Tag.Parse("dlig"), 0)];

    private readonly Blob _blob;
    private readonly Face _face;
    private readonly Font _font;
    private readonly Dictionary<uint, int> _characterOfGlyph = [];
    private readonly Dictionary<string, ShapedText> _shaped = [];

    private TextShaper(byte[] fontFile)
    {
        // HarfBuzz reads the font where its blob points for as long as the blob lives. A managed array can move
        // under it (it did: a crash in a glyph look-up now and then), so the bytes go to native memory that the
        // blob frees when HarfBuzz releases it.
        var data = Marshal.AllocHGlobal(fontFile.Length);
        Marshal.Copy(fontFile, 0, data, fontFile.Length);
        _blob = new Blob(data, fontFile.Length, MemoryMode.ReadOnly, () => Marshal.FreeHGlobal(data));
        _face = new Face(_blob, 0);
        _font = new Font(_face);
        _font.SetFunctionsOpenType();
        // A glyph the font gives several characters is drawn as its presentation form, else as its first character.
        var characters = FontCodepoints.All();
        foreach (var c in characters.Where(IsPresentationForm).Concat(characters.Where(c => !IsPresentationForm(c))))
            if (_font.TryGetGlyph(c, out var glyph) && glyph != 0) _characterOfGlyph.TryAdd(glyph, c);
    }

    /// <summary>A shaper over the font file's bytes; null, with the reason, when HarfBuzz cannot be loaded.</summary>
    public static TextShaper? Create(byte[] fontFile, out string problem)
    {
        try
        {
            problem = "";
            return new TextShaper(fontFile);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or TypeInitializationException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Whether the text holds Arabic letters in their plain form, as typed, and no presentation form.</summary>
    public static bool NeedsShaping(string text)
    {
        var typed = false;
        foreach (var c in text)
        {
            if (IsPresentationForm(c)) return false;
            typed |= c is >= '\u0600' and <= '\u06FF';
        }
        return typed;
    }

    /// <summary>The drawn form of <paramref name="text"/>, or null when it is drawn as stored.</summary>
    public ShapedText? Shape(string text)
    {
        if (!NeedsShaping(text)) return null;
        if (_shaped.TryGetValue(text, out var known)) return known;
        if (_shaped.Count >= KeptForms) _shaped.Clear();
        var shaped = ShapeParagraphs(text);
        _shaped[text] = shaped;
        return shaped;
    }

    public void Dispose()
    {
        _font.Dispose();
        _face.Dispose();
        _blob.Dispose();
    }

    private static bool IsPresentationForm(int c) => c is >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFC;

    private ShapedText ShapeParagraphs(string text)
    {
        var characters = new List<DrawnCharacter>();
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            foreach (var run in BidiRuns.Split(text, start, end < 0 ? text.Length : end))
            {
                if (run.RightToLeft) ShapeRun(text, run, characters);
                else CopyRun(text, run, characters);
            }
            if (end < 0) break;
            characters.Add(new DrawnCharacter('\n', end, RightToLeft: false));
            start = end + 1;
        }
        return new ShapedText(characters, text.Length);
    }

    private void ShapeRun(string text, DirectionalRun run, List<DrawnCharacter> characters)
    {
        using var buffer = new Buffer
        {
            Direction = Direction.RightToLeft,
            Script = Script.Arabic,
            // Each character keeps its own index, so a zero-width joiner or non-joiner is not folded into a letter.
            ClusterLevel = ClusterLevel.Characters,
        };
        buffer.AddUtf16(text, run.Start, run.Length);
        _font.Shape(buffer, Features);
        foreach (var glyph in buffer.GetGlyphInfoSpan())
        {
            var source = (int)glyph.Cluster;
            var typed = RuneAt(text, source);
            // A glyph with no character of its own (or an invisible mark) is drawn as what was typed.
            var drawn = !TextLayout.IsInvisible(typed) && _characterOfGlyph.TryGetValue(glyph.Codepoint, out var c) ? c : typed;
            characters.Add(new DrawnCharacter(drawn, source, RightToLeft: true));
        }
    }

    // Latin and numbers are drawn a character at a time as they are, in reading order.
    private static void CopyRun(string text, DirectionalRun run, List<DrawnCharacter> characters)
    {
        for (var i = run.Start; i < run.Start + run.Length;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i, run.Start + run.Length - i), out var rune, out var used);
            characters.Add(new DrawnCharacter(rune.Value, i, RightToLeft: false));
            i += used;
        }
    }

    private static int RuneAt(string text, int index)
    {
        Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out _);
        return rune.Value;
    }
}
