using System.Runtime.InteropServices;

namespace Hueknot.Engine.Hosting.Windowing;

/// <summary>How the C library's heap, where software OpenGL keeps its textures, gives memory back to the system.</summary>
internal static class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int OwnMappingFrom = 64 << 10;

    /// <summary>
    /// Gives every block from 64 KB up a mapping of its own, returned to the system as soon as it is freed. Left alone, glibc
    /// raises that size to the largest such block freed so far, so that textures freed later stay in a heap that seldom
    /// shrinks, and the pages of the textures a picture or a pager left behind stay the process's own.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            mallopt(MmapThresholdOption, OwnMappingFrom);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without the option, or one that goes by another name, manages its heap its own way.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int option, int value);
}
