/*
 * Writes a session as lines of text and hashes each line on its way to the file. The constructor
 * writes the whole header, WriteFrame then adds one line per frame, and Finish adds the end state
 * and the digest. Nearly all lines pass through Write, which keeps file and digest in step; only
 * the closing check line goes round it. Dispose closes the file without finishing it, so Finish
 * must come first for a complete replay.
 */
using System.Security.Cryptography;
using System.Text;
using ZigzagKick.Engine.Input;
using ZigzagKick.Engine.Storage;
using static ZigzagKick.Engine.Replays.ReplayText;

namespace ZigzagKick.Engine.Replays;

/// <summary>
/// Writes a replay file line by line as the session runs, with a digest of everything written, so a file that
/// was cut short or changed afterwards is recognised. Every second of frames goes to the disk.
/// </summary>
public sealed class ReplayWriter : IDisposable
{
    private const int FramesPerFlush = 60;

    private readonly StreamWriter _file;
    private readonly IncrementalHash _digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    /// <summary>
    /// Reused for each frame line, so a frame does not need a new builder.
    /// </summary>
    private readonly StringBuilder _line = new();
    private int _frames;
    private bool _finished;

    public ReplayWriter(string path, ReplayHeader header)
    {
        _file = new StreamWriter(path, append: false, new UTF8Encoding(false)) { NewLine = "\n" };
        Write($"{Magic} {FormatVersion}");
        Write($"build {header.Build}");
        Write($"seed {Int(header.Seed)}");
        Write($"scene {Base64(header.Scene)}");
        Write($"screen {Int(header.Screen.Width)} {Int(header.Screen.Height)} {(header.Screen.FullScreen ? 1 : 0)}");
        foreach (var fact in header.Facts) Write($"fact {Base64(fact.Name)} {Base64(fact.Value)}");
        foreach (var value in header.StartValues) Write(ValueLine(value));
        // Marks the end of the header, whose facts and values vary in number. The flush after it
        // puts the header in the file before any frame is played.
        Write("frames");
        _file.Flush();
    }

    /// <summary>
    /// A frame is "f", its length, the pose hash, then the screen if one is given, then the events
    /// in order. A length of 0.5 and hash 26 with a change to an 800 by 600 window gives "f
    /// 3f000000 0000001a s 800 600 0".
    /// </summary>
    public void WriteFrame(float delta, ScreenState? screen, IReadOnlyList<InputEvent> events, uint poseHash)
    {
        _line.Clear().Append("f ").Append(Bits(delta)).Append(' ').Append(Hex(poseHash));
        if (screen is { } s) _line.Append(" s ").Append(Int(s.Width)).Append(' ').Append(Int(s.Height)).Append(s.FullScreen ? " 1" : " 0");
        foreach (var e in events) AppendEvent(e);
        Write(_line.ToString());
        // Flushes after frames 60, 120 and so on; up to 59 later frames may still be in the
        // buffer.
        if (++_frames % FramesPerFlush == 0) _file.Flush();
    }

    /// <summary>Closes the file with the end state and the digest; a file without them reads as cut short.</summary>
    public void Finish(ReplayEnd end)
    {
        // A second call must add nothing, since the digest has been taken and reset by then.
        if (_finished) return;
        _finished = true;
        Write($"end {Int(end.Frames)} {end.StoredValues} {Hex(end.PoseHash)}");
        // Written directly because a digest cannot cover its own line; it does cover the end line
        // above.
        _file.Write("check " + Convert.ToHexStringLower(_digest.GetHashAndReset()) + "\n");
        _file.Flush();
    }

    public void Dispose()
    {
        _file.Dispose();
        _digest.Dispose();
    }

    /// <summary>
    /// Each event starts with its own letter, followed by as many words as that kind needs: a tap
    /// has a position, a pointer event a button number and a position. Other kinds add nothing to
    /// the line.
    /// </summary>
    private void AppendEvent(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.Tap:
                _line.Append(" t");
                AppendPosition(_line, e.Position);
                break;
            case InputEventKind.PrimaryAction: _line.Append(" k"); break;
            case InputEventKind.Back: _line.Append(" b"); break;
            case InputEventKind.Pause: _line.Append(" p"); break;
            case InputEventKind.Resume: _line.Append(" r"); break;
            case InputEventKind.PointerDown or InputEventKind.PointerUp:
                _line.Append(e.Kind == InputEventKind.PointerDown ? " d " : " u ").Append(Int((int)e.Button));
                AppendPosition(_line, e.Position);
                break;
        }
    }

    private static string ValueLine(StoredPreference value) => value.Kind switch
    {
        PreferenceKind.Int => $"value i {Base64(value.Key)} {Int(value.Int)}",
        PreferenceKind.Float => $"value f {Base64(value.Key)} {Bits(value.Float)}",
        _ => $"value s {Base64(value.Key)} {Base64(value.Text)}",
    };

    private void Write(string line)
    {
        // The hashed bytes must equal the file's bytes, so both use UTF-8 and a bare "\n", and the
        // file is opened without a byte order mark.
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        _digest.AppendData(bytes);
        _file.Write(line);
        _file.Write('\n');
    }
}
