using System.Runtime.InteropServices;

namespace ZigzagKick.Engine.Desktop.Window;

/// <summary>
/// Checks that an X display can be reached before raylib opens a window: raylib's
/// window start-up crashes the whole process when there is none.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Null when a display answered; otherwise a sentence saying why there is none.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "No display: the DISPLAY environment variable is not set. Run the game in a desktop session, or under xvfb-run.";
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
                return $"Cannot connect to the X display '{display}'.";
            _ = XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "Cannot load libX11 (libX11.so.6), which the window needs; install libx11-6.";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr displayName);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
