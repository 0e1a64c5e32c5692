using System.Runtime.InteropServices;

namespace ZigzagKick.App;

/// <summary>
/// How the C heap, which raylib, the GL driver and the physics draw on, hands out large blocks. By default glibc gives
/// a block of its own pages, returned when it is freed, only to blocks larger than the largest freed so far: after
/// the start-up frees a few images of several MB (the font atlas as it is packed), every block below that size comes
/// from the heap and stays there once freed. Held at one megabyte, the big start-up blocks go back to the system.
/// The frame loop makes no blocks that large, so it makes no more system calls for it.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int OwnPagesFrom = 1 << 20;

    /// <summary>Sets the limit; false where the C library has no such setting (not glibc).</summary>
    public static bool HoldLargeBlockLimit()
    {
        try
        {
            return mallopt(MmapThreshold, OwnPagesFrom) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
