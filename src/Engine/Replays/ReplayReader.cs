/*
 * Turns a replay's text into a Replay, or into null with a one-sentence problem. Read loads the
 * file and checks its opening words; Parse then checks format, completeness, checksum and build,
 * in that order, before any content is interpreted. LineCursor walks the lines once, top to
 * bottom, so its reads must follow the order of the file: build, seed, scene, screen, facts,
 * values, frames, end. Its position and its first recorded problem are shared by all its steps.
 */
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using ZigzagKick.Engine.Input;
using ZigzagKick.Engine.Storage;
using static ZigzagKick.Engine.Replays.ReplayText;

namespace ZigzagKick.Engine.Replays;

/// <summary>
/// Reads a replay file and says in one sentence why it cannot be played: not a replay, cut short, changed
/// after it was written, damaged at a line, or recorded by another build.
/// </summary>
public static class ReplayReader
{
    public static Replay? Read(string path, string expectedBuild, out string? problem)
    {
        string text;
        try
        {
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = $"The replay '{path}' cannot be read: {e.Message}";
            return null;
        }
        var lines = text.Split('\n');
        // The trailing space makes the magic a whole word, so a longer word that merely begins
        // with it is refused.
        if (lines.Length == 0 || !lines[0].StartsWith(Magic + " ", StringComparison.Ordinal))
        {
            problem = $"'{path}' is not a replay of this game.";
            return null;
        }
        var replay = Parse(path, lines, text, expectedBuild, out problem);
        // The problem decides the result: a caller gets either a replay or a reason, not both.
        return problem is null ? replay : null;
    }

    private static Replay? Parse(string path, string[] lines, string text, string expectedBuild, out string? problem)
    {
        problem = null;
        if (lines[0] != $"{Magic} {FormatVersion}")
        {
            problem = $"'{path}' is a replay of another format ({lines[0][Magic.Length..].Trim()}); this game reads format {FormatVersion}.";
            return null;
        }
        // The checksum line closes a finished file, so its absence means the recording was cut
        // short.
        var checkAt = Array.FindLastIndex(lines, l => l.StartsWith("check ", StringComparison.Ordinal));
        var framesAt = Array.IndexOf(lines, "frames");
        if (checkAt < 0)
        {
            // Without a 'frames' line nothing was recorded; otherwise the frame lines after it are
            // counted for the message.
            var written = framesAt < 0 ? 0 : lines.Skip(framesAt + 1).Count(l => l.StartsWith("f ", StringComparison.Ordinal));
            problem = $"'{path}' is cut short after {written} frames: the session that wrote it did not end normally.";
            return null;
        }
        var body = Encoding.UTF8.GetBytes(text[..text.IndexOf("\ncheck ", StringComparison.Ordinal)] + "\n");
        if (lines[checkAt] != "check " + Convert.ToHexStringLower(SHA256.HashData(body)))
        {
            problem = $"'{path}' is damaged: its contents do not match its checksum.";
            return null;
        }

        // Passing checkAt as the end keeps the cursor from reading the checksum line as content.
        var cursor = new LineCursor(path, lines, checkAt);
        var build = cursor.Field("build");
        // A missing build line passes this test as null; Field has then already recorded the
        // problem, and ReadReplay returns at once.
        if (build is not null && build != expectedBuild)
        {
            problem = $"'{path}' was recorded by another build of the game (build {build}; this is build {expectedBuild}).";
            return null;
        }
        var replay = cursor.ReadReplay(build ?? "");
        problem = cursor.Problem;
        return replay;
    }

    private sealed class LineCursor(string path, string[] lines, int end)
    {
        private int _at = 1;

        public string? Problem { get; private set; }

        /// <summary>
        /// Takes the current line if it starts with the name and a space, and moves on: 'seed 42'
        /// yields '42'. Otherwise it records a problem, returns null and stays on the line.
        /// </summary>
        public string? Field(string name)
        {
            if (_at < end && lines[_at].StartsWith(name + " ", StringComparison.Ordinal)) return lines[_at++][(name.Length + 1)..];
            Fail($"'{name}' expected");
            return null;
        }

        public Replay? ReadReplay(string build)
        {
            if (Problem is not null) return null;
            var seedText = Field("seed");
            var sceneText = Field("scene");
            var screenWords = Field("screen")?.Split(' ');
            // One check serves all three fields, since a failed Field leaves Problem set. Past it
            // none of them is null, which the ! marks below rely on.
            if (Problem is not null) return null;
            if (!TryInt(seedText!, out var seed)) return Fail("the seed is not a number");
            if (!TryText(sceneText!, out var scene)) return Fail("the scene name is not readable");
            if (ReadScreen(screenWords!, 0) is not { } screen) return Fail("the screen is not readable");

            var facts = new List<ReplayFact>();
            while (_at < end && lines[_at].StartsWith("fact ", StringComparison.Ordinal))
            {
                var words = lines[_at].Split(' ');
                if (words.Length != 3 || !TryText(words[1], out var name) || !TryText(words[2], out var value)) return Fail("a fact is not readable");
                facts.Add(new ReplayFact(name, value));
                // Moves on only after the fact is accepted, so a failure above names this line.
                _at++;
            }

            var values = new List<StoredPreference>();
            while (_at < end && lines[_at].StartsWith("value ", StringComparison.Ordinal))
            {
                if (ReadValue(lines[_at].Split(' ')) is not { } value) return Fail("a stored value is not readable");
                values.Add(value);
                _at++;
            }
            // Facts and values may be absent, but this marker may not; a line of an unknown kind
            // before it also stops here.
            if (_at >= end || lines[_at] != "frames") return Fail("'frames' expected");
            _at++;

            var frames = new List<ReplayFrame>();
            while (_at < end && lines[_at].StartsWith("f ", StringComparison.Ordinal))
            {
                if (ReadFrame(lines[_at].Split(' ')) is not { } frame) return Fail("the frame is not readable");
                frames.Add(frame);
                _at++;
            }
            var endWords = Field("end")?.Split(' ');
            if (Problem is not null) return null;
            if (endWords!.Length != 3 || !TryInt(endWords[0], out var count) || !TryHex(endWords[2], out var pose))
                return Fail("the end state is not readable");
            // The count is stored apart from the frames, so a mismatch shows that the two disagree
            // even when the checksum holds.
            if (count != frames.Count) return Fail($"the end names {count} frames but {frames.Count} are written");
            return new Replay(new ReplayHeader(build, seed, scene, screen, values) { Facts = facts }, frames, new ReplayEnd(count, endWords[1], pose));
        }

        /// <summary>
        /// Needs width, height and a 0 or 1 flag starting at the given index; words after them are
        /// left to the caller.
        /// </summary>
        private static ScreenState? ReadScreen(string[] words, int from) =>
            words.Length >= from + 3 && TryInt(words[from], out var w) && TryInt(words[from + 1], out var h) && words[from + 2] is "0" or "1"
                ? new ScreenState(w, h, words[from + 2] == "1")
                : null;

        private static StoredPreference? ReadValue(string[] words)
        {
            if (words.Length != 4 || !TryText(words[2], out var key)) return null;
            // The second word picks the type used to read the fourth. A value that does not fit
            // its type fails its guard and falls to null.
            return words[1] switch
            {
                "i" when TryInt(words[3], out var i) => StoredPreference.OfInt(key, i),
                "f" when TryFloat(words[3], out var f) => StoredPreference.OfFloat(key, f),
                "s" when TryText(words[3], out var s) => StoredPreference.OfString(key, s),
                _ => null,
            };
        }

        /// <summary>
        /// Reads a line of the form f, delta, pose hash, then any number of entries, each a letter
        /// with its arguments. Events keep their written order; if several screens are given, the
        /// last one wins.
        /// </summary>
        private static ReplayFrame? ReadFrame(string[] words)
        {
            if (words.Length < 3 || !TryFloat(words[1], out var delta) || !TryHex(words[2], out var pose)) return null;
            ScreenState? screen = null;
            var events = new List<InputEvent>();
            // Each case advances by its own length. In f, delta, hash, t, x, y, k the index goes
            // from 3 to 6 for the tap, then to 7, the end.
            for (var i = 3; i < words.Length;)
            {
                switch (words[i])
                {
                    case "s" when ReadScreen(words, i + 1) is { } s:
                        screen = s;
                        i += 4;
                        break;
                    case "t" when Position(words, i + 1) is { } at:
                        events.Add(InputEvent.Tap(at));
                        i += 3;
                        break;
                    case "k": events.Add(InputEvent.PrimaryAction); i++; break;
                    case "b": events.Add(InputEvent.Back); i++; break;
                    case "p": events.Add(InputEvent.Pause); i++; break;
                    case "r": events.Add(InputEvent.Resume); i++; break;
                    // Takes four words: the letter, the button (0 primary, 1 secondary), x and y.
                    case "d" or "u" when i + 3 < words.Length && words[i + 1] is "0" or "1" && Position(words, i + 2) is { } at:
                        var button = words[i + 1] == "0" ? PointerButton.Primary : PointerButton.Secondary;
                        events.Add(words[i] == "d" ? InputEvent.PointerDown(button, at) : InputEvent.PointerUp(button, at));
                        i += 4;
                        break;
                    // Unknown letters land here, and so do known ones whose arguments are missing
                    // or unreadable, so one bad entry rejects the whole frame.
                    default:
                        return null;
                }
            }
            return new ReplayFrame(delta, screen, events, pose);
        }

        private static Vector2? Position(string[] words, int from) =>
            words.Length >= from + 2 && TryFloat(words[from], out var x) && TryFloat(words[from + 1], out var y) ? new Vector2(x, y) : null;

        /// <summary>
        /// Keeps the first reason, since later failures may only follow from it. The array index
        /// becomes a line number counted from 1, and the null result lets callers fail and return
        /// in one statement.
        /// </summary>
        private Replay? Fail(string reason)
        {
            Problem ??= $"'{path}' is damaged at line {_at + 1}: {reason}.";
            return null;
        }
    }
}
