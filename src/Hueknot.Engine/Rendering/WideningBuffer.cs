using System.Runtime.InteropServices;

namespace Hueknot.Engine.Rendering;

/// <summary>
/// The memory that sixteen-bit pixels are widened into when Skia uploads them whole, as it does for a mipmapped texture.
/// Touching fresh memory of a picture's size costs several times as long as the widening, so it is kept while uploads follow
/// one another, and given back once none has come for a while. Textures that lie in OpenGL are widened a band at a time.
/// </summary>
internal static unsafe class WideningBuffer
{
    private const int FramesKeptIdle = 180;

    private static uint* s_Memory;
    private static int s_Length;
    private static int s_IdleFrames;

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

    /// <summary>Called once a frame.</summary>
    public static void Trim()
    {
        if (s_Memory != null && ++s_IdleFrames > FramesKeptIdle)
            Free();
    }

    private static void Free()
    {
        NativeMemory.Free(s_Memory);
        s_Memory = null;
        s_Length = 0;
    }
}
