using System.ComponentModel;
using System.Diagnostics;

namespace ZigzagKick.Engine.Desktop.Text;

/// <summary>
/// Picks the font file for every text of the game. DejaVu Sans covers Latin and the Arabic
/// presentation forms the Persian texts use, so one file serves all of them.
/// </summary>
public static class FontLocator
{
    public const string DefaultPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private const string FamilyFileName = "DejaVuSans";

    /// <summary>
    /// The font to load: the requested file when it exists, else DejaVu Sans at the usual Debian
    /// path or where fontconfig has it, else null (raylib's built-in font). Every choice
    /// other than the plain default is explained through <paramref name="log"/>.
    /// </summary>
    public static string? Locate(string? requested, Func<string, bool> fileExists, Func<string?> askFontconfig, Action<string> log)
    {
        if (!string.IsNullOrEmpty(requested))
        {
            if (fileExists(requested)) return requested;
            log($"Font file '{requested}' was not found; looking for DejaVu Sans instead.");
        }

        // fc-match is a process of its own, and starting one loads the process machinery into the game: it is
        // asked only where the usual path lacks the file.
        if (fileExists(DefaultPath)) return DefaultPath;
        var matched = askFontconfig();
        if (!string.IsNullOrEmpty(matched) && Path.GetFileNameWithoutExtension(matched) == FamilyFileName && fileExists(matched))
            return matched;

        log("No usable font found (DejaVu Sans is missing; install fonts-dejavu-core): using raylib's built-in font, which has no Persian letters.");
        return null;
    }

    /// <summary>The file fontconfig gives for DejaVu Sans, or null when fc-match is missing or fails.</summary>
    public static string? AskFontconfig()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("--format=%{file}");
            start.ArgumentList.Add("DejaVu Sans");
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(2000) || process.ExitCode != 0) return null;
            return output.Trim();
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
