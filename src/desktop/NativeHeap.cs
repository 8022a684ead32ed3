using System.Runtime.InteropServices;

namespace Quillmere.Desktop;

/// <summary>Keeps the C allocator from holding on to memory that the pictures' pixels no longer use.</summary>
public static partial class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;
    private const int ArenaLimitOption = -8;
    private const int Arenas = 2;
    private const int LargestInHeap = 256 * 1024;
    private const int MostFreeAtTop = 1024 * 1024;

    /// <summary>Must come first in the process: the allocator settles how many heaps it keeps once a few threads have one.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            // A worker that draws a picture leaves its freed pixels in its own heap, where no other thread reuses them,
            // so with a heap per worker the game grew with every scene it had been to.
            _ = SetOption(ArenaLimitOption, Arenas);

            // Pixels and textures get pages of their own, which go back to the system as soon as they are freed. Left
            // to itself the allocator raises this bound to the largest block freed so far, a picture of several
            // megabytes, after which pictures are carved out of the heap and leave holes in it that nothing gives back.
            _ = SetOption(MapThresholdOption, LargestInHeap);
            _ = SetOption(TrimThresholdOption, MostFreeAtTop);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not the GNU C library: its allocator keeps no heap per thread to limit.
        }
    }

    /// <summary>Gives the pages that nothing uses any more back to the system, as a scene that has gone leaves many.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = TrimHeaps(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not the GNU C library, whose allocator gives pages back by itself.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int TrimHeaps(nuint keep);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
