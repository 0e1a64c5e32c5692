using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ZigzagKick.Engine.Desktop.Audio;

/// <summary>
/// ALSA writes every step of a failed device probe to stderr (some forty lines on a machine without a sound card),
/// ahead of the game's own one-line warning. Its documented way to take that output over is to install an error
/// handler; this one drops the lines while the device is being opened and then gives ALSA its own printer back.
/// It leaves ALSA's configuration alone, so the device that gets chosen is the one the player's setup names.
/// </summary>
internal static partial class AlsaErrorOutput
{
    private const string Library = "libasound.so.2";

    /// <summary>Runs <paramref name="open"/> with ALSA's error lines dropped; without ALSA, just runs it.</summary>
    public static void Quietly(Action open)
    {
        var silenced = Install(Ignore());
        try
        {
            open();
        }
        finally
        {
            // A null handler is ALSA's default printer.
            if (silenced) Install(0);
        }
    }

    private static bool Install(nint handler)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return SetErrorHandler(handler) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing to quieten, and whatever plays sound says what it has to say.
            return false;
        }
    }

    private static unsafe nint Ignore() => (nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Drop;

    // ALSA's handler is variadic; the fixed arguments come first in the same registers, and the rest are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }

    [LibraryImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(nint handler);
}
