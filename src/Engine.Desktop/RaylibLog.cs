using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using ZigzagKick.Engine.Diagnostics;

namespace ZigzagKick.Engine.Desktop;

/// <summary>
/// raylib's messages go into the game's log, at its levels, instead of straight to the terminal ahead of the game's
/// own lines. Two of its warnings are kept out of the terminal: the game says the first in its own words, and the
/// second is about glyphs that are drawn as they should be.
/// </summary>
internal static partial class RaylibLog
{
    // Without a sound device the audio output writes the game's one line about it.
    private const string NoPlaybackDevice = "AUDIO: Failed to initialize playback device";

    // Some Persian forms reach above the atlas's glyph size; their bitmaps are packed whole and draw as they should.
    private const string TallGlyph = "FONT: Character";

    private const int MessageBytes = 1024;

    private static GameLog? _log;

    /// <summary>From now on raylib writes its warnings and errors to <paramref name="log"/>; the rest it does not write.</summary>
    public static unsafe void RouteTo(GameLog log)
    {
        _log = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Receive);
    }

    /// <summary>The game's level for a raylib message.</summary>
    public static LogLevel LevelOf(TraceLogLevel level, string message)
    {
        if (message.StartsWith(NoPlaybackDevice, StringComparison.Ordinal) || message.StartsWith(TallGlyph, StringComparison.Ordinal))
            return LogLevel.Debug;
        return level switch
        {
            TraceLogLevel.Warning => LogLevel.Warning,
            TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
            TraceLogLevel.Info => LogLevel.Info,
            _ => LogLevel.Debug,
        };
    }

    // raylib calls this from whichever thread logs (the font and the sound device open on workers); the log takes that.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Receive(int level, sbyte* format, sbyte* args)
    {
        var log = _log;
        if (log is null) return;
        var message = Format(format, args);
        log.Write(LevelOf((TraceLogLevel)level, message), message);
    }

    // The message comes as a printf format and its arguments; the C library puts them together, as raylib's own printer does.
    private static unsafe string Format(sbyte* format, sbyte* args)
    {
        var buffer = stackalloc byte[MessageBytes];
        try
        {
            var written = FormatInto(buffer, MessageBytes, format, args);
            if (written >= 0) return Marshal.PtrToStringUTF8((nint)buffer) ?? "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library by that name here: the format alone still says what happened.
        }
        return Marshal.PtrToStringUTF8((nint)format) ?? "";
    }

    [LibraryImport("libc.so.6", EntryPoint = "vsnprintf")]
    private static unsafe partial int FormatInto(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
