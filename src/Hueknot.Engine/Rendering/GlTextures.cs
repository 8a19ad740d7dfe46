using SkiaSharp;

namespace Hueknot.Engine.Rendering;

/// <summary>
/// Textures that are rewritten where they lie. A picture's masks are uploaded at every room painted, and through Skia each
/// upload would be a new texture in fresh memory. Only the main thread draws.
/// </summary>
internal static unsafe class GlTextures
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba = 0x1908;
    private const uint Rgba8 = 0x8058;
    private const uint UnsignedByte = 0x1401;
    private const uint UnpackAlignment = 0x0CF5;
    private const uint UnpackRowLength = 0x0CF2;
    private const uint PixelUnpackBuffer = 0x88EC;
    private const uint MinFilter = 0x2801;
    private const uint MagFilter = 0x2800;
    private const uint MaxLevel = 0x813D;
    private const int Linear = 0x2601;

    /// <summary>OpenGL keeps one error of each kind; a lost context keeps answering one.</summary>
    private const int StaleErrorsRead = 8;

    // A quarter of a megabyte: enough rows that a band is worth a call, few enough to stay in the cache.
    private const int BandPixels = 64 << 10;

    // A picture's mask is a new texture with each picture, and a texture in fresh memory is cleared at its making, which
    // takes longer than writing it: the last picture's is kept a second for the next of its size.
    private const int FramesKeptSpare = 60;

    // Skia lets go of an image's texture once the draws that read it have been sent; an image that was not disposed lets go of
    // it on the finaliser's thread.
    private static readonly List<Spare> s_Spares = [];
    private static readonly Lock s_SparesLock = new();
    private static readonly List<Spare> s_Expired = [];
    private static readonly SKImageTextureReleaseDelegate s_OnReleased = context =>
    {
        lock (s_SparesLock)
            s_Spares.Add((Spare)context);
    };

    private static Func<string, nint>? s_LoadedFrom;
    private static uint[]? s_Band;
    private static Functions? s_Functions;

    /// <summary>
    /// A texture of sixteen-bit <paramref name="pixels"/> widened to eight-bit R, G, B and A, not premultiplied, which lasts as
    /// long as the image; or null where OpenGL cannot make one.
    /// </summary>
    public static (SKImage Image, uint Name)? Create(GRContext gpu, int width, int height, ReadOnlySpan<ushort> pixels)
    {
        if (Loaded() is not { } gl)
            return null;

        var spare = TakeSpare(gpu, width, height);
        uint name = spare?.Name ?? 0;
        if (name == 0)
            gl.GenTextures(1, &name);
        if (name == 0)
            return null;
        gl.BindTexture(Texture2D, name);
        Unpack(gl);
        bool isMade = spare is not null || Allocate(gl, width, height);
        if (isMade)
            WriteInBands(gl, width, height, pixels);
        gpu.ResetContext();

        // Without its memory the texture would draw as nothing; Skia's own upload can still fall back to the CPU.
        var texture = new GRBackendTexture(width, height, mipmapped: false, new GRGlTextureInfo(Texture2D, name, Rgba8));
        if (isMade && SKImage.FromTexture(gpu, texture, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, SKAlphaType.Unpremul, null,
            s_OnReleased, new Spare(gpu, name, width, height)) is { } image)
        {
            return (image, name);
        }
        // Skia lets go at once of what it could not wrap.
        Forget(gpu, name);
        gl.DeleteTextures(1, &name);
        gpu.ResetContext();
        return null;
    }

    /// <summary>Replaces every pixel of a texture that <see cref="Create"/> made. What was drawn before still sees the old ones.</summary>
    public static void Rewrite(GRContext gpu, uint name, int width, int height, ReadOnlySpan<ushort> pixels)
    {
        var gl = Loaded() ?? throw new InvalidOperationException("OpenGL has gone.");

        // Skia keeps its draws until a flush, and those of this frame must sample what the texture held when they were made.
        gpu.Flush();
        gl.BindTexture(Texture2D, name);
        Unpack(gl);
        WriteInBands(gl, width, height, pixels);
        gpu.ResetContext();
    }

    /// <summary>Called once a frame: deletes the textures that no picture of their size has taken for a while.</summary>
    /// <param name="framesKept">With 0, all of them go.</param>
    internal static void TrimSpares(int framesKept = FramesKeptSpare)
    {
        lock (s_SparesLock)
        {
            for (int i = s_Spares.Count - 1; i >= 0; i--)
            {
                var spare = s_Spares[i];
                if (++spare.IdleFrames <= framesKept && spare.Gpu == RenderDevice.Gpu)
                    continue;
                s_Spares.RemoveAt(i);
                s_Expired.Add(spare);
            }
        }
        // A context that has gone took its textures with it.
        foreach (var spare in s_Expired)
        {
            if (spare.Gpu != RenderDevice.Gpu || Loaded() is not { } gl)
                continue;
            uint name = spare.Name;
            gl.DeleteTextures(1, &name);
            spare.Gpu.ResetContext();
        }
        s_Expired.Clear();
    }

    private static Spare? TakeSpare(GRContext gpu, int width, int height)
    {
        lock (s_SparesLock)
        {
            int index = s_Spares.FindIndex(spare => spare.Gpu == gpu && spare.Width == width && spare.Height == height);
            if (index < 0)
                return null;
            var taken = s_Spares[index];
            s_Spares.RemoveAt(index);
            return taken;
        }
    }

    private static void Forget(GRContext gpu, uint name)
    {
        lock (s_SparesLock)
            s_Spares.RemoveAll(kept => kept.Gpu == gpu && kept.Name == name);
    }

    /// <summary>Storage of the size, not yet written.</summary>
    private static bool Allocate(Functions gl, int width, int height)
    {
        gl.TexParameteri(Texture2D, MinFilter, Linear);
        gl.TexParameteri(Texture2D, MagFilter, Linear);
        gl.TexParameteri(Texture2D, MaxLevel, 0);
        for (int stale = 0; stale < StaleErrorsRead && gl.GetError() != 0; stale++)
        {
        }
        gl.TexImage2D(Texture2D, 0, (int)Rgba8, width, height, 0, Rgba, UnsignedByte, null);
        return gl.GetError() == 0;
    }

    /// <summary>
    /// Widens the rows a band at a time into memory that stays warm, where widening a whole picture's mask at once took
    /// fresh memory of its size, and touching that cost several times as long as the widening.
    /// </summary>
    private static void WriteInBands(Functions gl, int width, int height, ReadOnlySpan<ushort> pixels)
    {
        int rows = Math.Clamp(BandPixels / width, 1, height);
        if (s_Band is not { } band || band.Length < rows * width)
            s_Band = band = GC.AllocateUninitializedArray<uint>(Math.Max(BandPixels, width));
        fixed (uint* wide = band)
        {
            for (int y = 0; y < height; y += rows)
            {
                int count = Math.Min(rows, height - y);
                PixelTexture.Widen(pixels.Slice(y * width, count * width), band);
                gl.TexSubImage2D(Texture2D, 0, 0, y, width, count, Rgba, UnsignedByte, wide);
            }
        }
    }

    private static void Unpack(Functions gl)
    {
        gl.BindBuffer(PixelUnpackBuffer, 0);
        gl.PixelStorei(UnpackAlignment, 4);
        gl.PixelStorei(UnpackRowLength, 0);
    }

    private static Functions? Loaded()
    {
        if (RenderDevice.GlFunction is not { } find)
            return null;
        // A context that lacks one of them is asked once.
        if (s_LoadedFrom != find)
            (s_LoadedFrom, s_Functions) = (find, Functions.Load(find));
        return s_Functions;
    }

    private sealed class Functions
    {
        public required delegate* unmanaged<int, uint*, void> GenTextures { get; init; }
        public required delegate* unmanaged<int, uint*, void> DeleteTextures { get; init; }
        public required delegate* unmanaged<uint, uint, void> BindTexture { get; init; }
        public required delegate* unmanaged<uint, uint, void> BindBuffer { get; init; }
        public required delegate* unmanaged<uint, uint, int, void> TexParameteri { get; init; }
        public required delegate* unmanaged<uint, int, void> PixelStorei { get; init; }
        public required delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage2D { get; init; }
        public required delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D { get; init; }
        public required delegate* unmanaged<uint> GetError { get; init; }

        /// <summary>Null when any of them is missing.</summary>
        public static Functions? Load(Func<string, nint> find)
        {
            string[] names =
            [
                "glGenTextures", "glDeleteTextures", "glBindTexture", "glBindBuffer", "glTexParameteri", "glPixelStorei",
                "glTexImage2D", "glTexSubImage2D", "glGetError",
            ];
            nint[] found = Array.ConvertAll(names, name => find(name));
            if (Array.IndexOf(found, 0) >= 0)
                return null;
            return new Functions
            {
                GenTextures = (delegate* unmanaged<int, uint*, void>)found[0],
                DeleteTextures = (delegate* unmanaged<int, uint*, void>)found[1],
                BindTexture = (delegate* unmanaged<uint, uint, void>)found[2],
                BindBuffer = (delegate* unmanaged<uint, uint, void>)found[3],
                TexParameteri = (delegate* unmanaged<uint, uint, int, void>)found[4],
                PixelStorei = (delegate* unmanaged<uint, int, void>)found[5],
                TexImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)found[6],
                TexSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)found[7],
                GetError = (delegate* unmanaged<uint>)found[8],
            };
        }
    }

    private sealed record Spare(GRContext Gpu, uint Name, int Width, int Height)
    {
        public int IdleFrames { get; set; }
    }
}
