using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Hueknot.Engine.Hosting.Windowing;

/// <summary>How the C library's heap, where software OpenGL keeps its textures, gives memory back to the system.</summary>
internal static class NativeHeap
{
    private const int MmapThresholdOption = -3;

    // Just above the 64 KB blocks that software OpenGL takes and frees for its drawing many times a frame: given mappings of
    // their own, each of them was a fresh mapping to fault in and one to take down again, dozens of times a frame.
    private const int OwnMappingFrom = 72 << 10;

    private static readonly long s_TrimEvery = Stopwatch.Frequency;
    private static bool s_IsTuned;
    private static long s_LastTrim;

    /// <summary>
    /// Gives every block from 72 KB up a mapping of its own, returned to the system as soon as it is freed. Left alone, glibc
    /// raises that size to the largest such block freed so far, so that textures freed later stay in a heap that seldom
    /// shrinks, and the pages of the textures a picture or a pager left behind stay the process's own.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            s_IsTuned = mallopt(MmapThresholdOption, OwnMappingFrom) == 1;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without the option, or one that goes by another name, manages its heap its own way.
        }
    }

    /// <summary>
    /// Once a second, gives back the free pages of the smaller blocks, which the heap would otherwise keep wherever something
    /// still lies above them. Called after a frame has been shown; it takes about a millisecond.
    /// </summary>
    public static void TrimWhenDue()
    {
        if (Stopwatch.GetTimestamp() - s_LastTrim >= s_TrimEvery)
            TrimNow();
    }

    /// <summary>Gives back the free pages of the smaller blocks at once.</summary>
    public static void TrimNow()
    {
        if (!s_IsTuned)
            return;
        s_LastTrim = Stopwatch.GetTimestamp();
        malloc_trim(0);
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);
}
