/*
 * Turns the argument list into an immutable record that the launcher reads to choose between
 * printing help, playing a replay and opening a window. Parse walks the arguments once, replacing
 * the record with a changed copy for each option, then checks the combinations. It throws nothing
 * for bad input: the failure comes back as a record with Error set, so a caller must look at Error
 * before any other property. SceneList is separate from parsing and only formats the scene names
 * for the help text.
 */
using System.Globalization;

namespace ZigzagKick.App;

/// <summary>The command line of the game, parsed; <see cref="Error"/> is set when it was not understood.</summary>
internal sealed record AppOptions
{
    public const string Usage =
        """
        Usage: ZigzagKick [options]

          --scene NAME        start in the scene NAME instead of the first of the build list
          --data-dir DIR      keep the player's data in DIR
          --seed N            seed the random source with the integer N
          --frames N          run N frames (each 1/60 s of game time), then exit
          --screenshot FILE   save a PNG of the window after the last frame (60 frames unless --frames)
          --font FILE         draw every text with this TTF font instead of DejaVu Sans
          --record FILE       write a replay of this session to FILE when the window closes
          --replay FILE       play the replay FILE back in the window, in a data folder of its own
          --headless          with --replay: play it back without a window and report the end state
          --help              show this text
        """;

    /// <summary>
    /// The line of --help that names what --scene takes, in build order; the seasons' run of numbers is written as its
    /// first and last.
    /// </summary>
    public static string SceneList(IReadOnlyList<string> names)
    {
        var parts = new List<string>();
        for (var i = 0; i < names.Count; i++)
        {
            if (!IsNumber(names[i]))
            {
                parts.Add(names[i]);
                continue;
            }
            // Finds the end of the run of numeric names starting here: "Menu", "1", "2", "3",
            // "End" comes out as "Menu, 1..3 (the seasons), End", while a lone number is listed
            // plainly.
            var last = i;
            while (last + 1 < names.Count && IsNumber(names[last + 1])) last++;
            parts.Add(last == i ? names[i] : $"{names[i]}..{names[last]} (the seasons)");
            // The loop's own i++ then steps past the run, so its numbers are not listed again.
            i = last;
        }
        return "Scenes for --scene: " + string.Join(", ", parts);
    }

    /// <summary>
    /// The length test is needed because All is true for an empty string.
    /// </summary>
    private static bool IsNumber(string name) => name.Length > 0 && name.All(char.IsAsciiDigit);

    /// <summary>Frames run before a screenshot when --frames is not given.</summary>
    public const int DefaultScreenshotFrames = 60;

    public string? Scene { get; init; }

    public string? DataDir { get; init; }

    public int? Seed { get; init; }

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public string? Font { get; init; }

    public string? Record { get; init; }

    public string? Replay { get; init; }

    public bool Headless { get; init; }

    public bool Help { get; init; }

    public string? Error { get; init; }

    /// <summary>
    /// Stops at the first argument it cannot accept, even after --help. An option given twice keeps
    /// its last value.
    /// </summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is "--help" or "-h")
            {
                options = options with { Help = true };
                continue;
            }
            if (name == "--headless")
            {
                options = options with { Headless = true };
                continue;
            }
            // Checked before the value, so a mistyped last option is reported as unknown, not as
            // lacking a value. A new option that takes a value must be added both here and in the
            // switch, which has no default case.
            if (name is not ("--scene" or "--data-dir" or "--seed" or "--frames" or "--screenshot" or "--font" or "--record" or "--replay"))
                return Fail($"Unknown option '{name}'.");
            // The next argument is taken as the value even if it starts with a dash, which is what
            // lets "--seed -5" work.
            if (i + 1 >= args.Count || args[i + 1].Length == 0)
                return Fail($"Option '{name}' needs a value.");
            var value = args[++i];
            switch (name)
            {
                case "--scene": options = options with { Scene = value }; break;
                case "--data-dir": options = options with { DataDir = value }; break;
                case "--font": options = options with { Font = value }; break;
                case "--record": options = options with { Record = value }; break;
                case "--replay": options = options with { Replay = value }; break;
                case "--screenshot":
                    if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        return Fail($"--screenshot saves a PNG: give a file name ending in .png, not '{value}'.");
                    options = options with { Screenshot = value };
                    break;
                case "--seed":
                    // Accepts "-5" and "+5", but not spaces, thousands separators or numbers
                    // outside the int range.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        return Fail($"--seed needs an integer, not '{value}'.");
                    options = options with { Seed = seed };
                    break;
                case "--frames":
                    // Digits only, so "-1" and "+5" fail to parse; "0" parses and is turned down
                    // by the range test.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                        return Fail($"--frames needs a whole number of at least 1, not '{value}'.");
                    options = options with { Frames = frames };
                    break;
            }
        }
        // Combinations are judged after the loop because options may come in any order.
        if (options.Replay is not null && (options.Scene is not null || options.DataDir is not null || options.Record is not null || options.Seed is not null))
            return Fail("--replay takes its scene, seed and stored values from the file: it cannot be combined with --scene, --seed, --data-dir or --record.");
        if (options.Headless && options.Replay is null)
            return Fail("--headless only goes with --replay.");
        // Filled in last, so an explicit --frames wins whether it stands before or after
        // --screenshot.
        if (options.Screenshot is not null && options.Frames is null)
            options = options with { Frames = DefaultScreenshotFrames };
        return options;
    }

    /// <summary>
    /// Starts from a fresh record, dropping whatever was parsed before the failure.
    /// </summary>
    private static AppOptions Fail(string message) => new() { Error = message };
}
