using System.Runtime.InteropServices;

namespace Hueknot.Engine.Rendering;

/// <summary>
/// The memory that sixteen-bit pixels are widened into on their way to the graphics card. A picture's masks are uploaded at
/// every room painted, and touching fresh memory of their size costs several times as long as the widening; so it is kept
/// for as long as a texture that has been widened into it may be uploaded again, and given back a while after the last of
/// them has gone.
/// </summary>
internal static unsafe class WideningBuffer
{
    internal const int FramesKeptIdle = 180;

    private static uint* s_Memory;
    private static int s_Length;
    private static int s_IdleFrames;
    private static int s_Holders;

    internal static bool HasMemory => s_Memory != null;

    /// <summary>Good until the next call. Only the main thread uploads.</summary>
    public static Span<uint> Take(int length)
    {
        if (length > s_Length)
        {
            Free();
            s_Memory = (uint*)NativeMemory.Alloc((nuint)length, sizeof(uint));
            s_Length = length;
        }
        s_IdleFrames = 0;
        return new Span<uint>(s_Memory, length);
    }

    /// <summary>Keeps the memory until as many <see cref="LetGo"/> calls have come.</summary>
    public static void Hold() => s_Holders++;

    public static void LetGo() => s_Holders--;

    /// <summary>Called once a frame.</summary>
    public static void Trim()
    {
        if (s_Memory != null && s_Holders == 0 && ++s_IdleFrames > FramesKeptIdle)
            Free();
    }

    private static void Free()
    {
        NativeMemory.Free(s_Memory);
        s_Memory = null;
        s_Length = 0;
    }
}
