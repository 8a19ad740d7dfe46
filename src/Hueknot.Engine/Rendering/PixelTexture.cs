using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Hueknot.Engine.Rendering;

/// <summary>The layout of one pixel in memory. Colour is never premultiplied.</summary>
public enum PixelFormat
{
    /// <summary>Four bytes: R, G, B, A.</summary>
    Rgba8,

    /// <summary>Four bytes: R, G, B and one that is not used. Always opaque.</summary>
    Rgb8,

    /// <summary>One byte, which a shader reads as alpha.</summary>
    Alpha8,

    /// <summary>One little-endian 16-bit value, R in the top nibble and A in the lowest.</summary>
    Rgba4444,
}

/// <summary>A texture whose pixels are written in memory, by any thread, and then uploaded by the main one.</summary>
public sealed partial class PixelTexture : Texture
{
    private byte[]? m_Pixels;

    /// <summary>The OpenGL texture that the image wraps and the context that made it, when it is one of <see cref="GlTextures"/>.</summary>
    private (uint Name, GRContext Gpu)? m_GlTexture;

    public PixelTexture(int width, int height, PixelFormat format = PixelFormat.Rgba8)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, Format) = (width, height, format);
        m_Pixels = new byte[checked(width * height * Info.BytesPerPixel)];
    }

    public PixelFormat Format { get; private set; }

    /// <summary>False once the pixels have been given up by <see cref="Upload"/> or the texture is destroyed.</summary>
    public bool IsReadable => m_Pixels != null;

    /// <summary>The texture's own memory, bottom row first.</summary>
    public Span<byte> Pixels => m_Pixels ?? throw new InvalidOperationException($"The pixels of texture '{Name}' are gone.");

    /// <summary><see cref="Pixels"/> of a four-byte format, pixel by pixel.</summary>
    public Span<Color32> Colors => Format is PixelFormat.Rgba8 or PixelFormat.Rgb8
        ? MemoryMarshal.Cast<byte, Color32>(Pixels)
        : throw new InvalidOperationException($"The pixels of texture '{Name}' are {Format}.");

    /// <summary><see cref="Pixels"/> of <see cref="PixelFormat.Rgba4444"/>, pixel by pixel.</summary>
    private Span<ushort> Packed => MemoryMarshal.Cast<byte, ushort>(Pixels);

    private SKImageInfo Info => Format switch
    {
        PixelFormat.Rgb8 => new(Width, Height, SKColorType.Rgb888x, SKAlphaType.Opaque),
        PixelFormat.Alpha8 => new(Width, Height, SKColorType.Alpha8, SKAlphaType.Premul),
        PixelFormat.Rgba4444 => new(Width, Height, SKColorType.Argb4444, SKAlphaType.Unpremul),
        _ => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul),
    };

    public static PixelTexture Solid(Color32 color)
    {
        var texture = new PixelTexture(1, 1);
        texture.Colors[0] = color;
        return texture;
    }

    public Color32 GetPixel(int x, int y)
    {
        int index = IndexOf(x, y);
        switch (Format)
        {
            case PixelFormat.Alpha8:
                return new Color32(0, 0, 0, Pixels[index]);
            case PixelFormat.Rgba4444:
                int packed = Packed[index];
                return new Color32(Widen(packed >> 12), Widen(packed >> 8), Widen(packed >> 4), Widen(packed));
            case PixelFormat.Rgb8:
                return Colors[index] with { A = 255 };
            default:
                return Colors[index];
        }

        static byte Widen(int nibble) => (byte)((nibble & 15) * 17);
    }

    public void SetPixel(int x, int y, Color32 color) => Colors[IndexOf(x, y)] = color;

    /// <summary>Makes what was written visible. Without <paramref name="keepPixels"/> the memory is given up for good.</summary>
    public void Upload(bool keepPixels = true)
    {
        if (m_Pixels == null)
            return;
        // A mipmapped texture is made anew by Skia, with its smaller levels.
        if (m_GlTexture is var (name, gpu) && gpu == RenderDevice.Gpu && HasImage && Filter != TextureFilter.Mipmapped)
            GlTextures.Rewrite(gpu, name, Width, Height, Packed);
        else
            Forget();
        if (keepPixels)
            return;
        _ = Image;
        m_Pixels = null;
    }

    /// <summary>Whether every pixel has full alpha. Only Rgba8 is read: other formats with alpha answer false.</summary>
    internal bool IsOpaque()
    {
        if (Format == PixelFormat.Rgb8)
            return true;
        if (Format != PixelFormat.Rgba8)
            return false;

        // Alpha is the top byte of each little-endian pixel.
        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<byte, uint>(Pixels);
        var alpha = new Vector<uint>(0xFF000000);
        int i = 0;
        for (; i + Vector<uint>.Count <= pixels.Length; i += Vector<uint>.Count)
        {
            if ((new Vector<uint>(pixels[i..]) & alpha) != alpha)
                return false;
        }
        for (; i < pixels.Length; i++)
        {
            if (pixels[i] < 0xFF000000)
                return false;
        }
        return true;
    }

    /// <summary>Fills the pixels with those of <paramref name="source"/> from (x, y) up. Does not upload.</summary>
    public unsafe void ReadFrom(RenderTarget source, int x = 0, int y = 0)
    {
        fixed (byte* pixels = Pixels)
            source.Read(Info, (nint)pixels, x, y);
    }

    protected override void ReleaseResources()
    {
        base.ReleaseResources();
        (m_Pixels, m_GlTexture) = (null, null);
    }

    /// <summary>Draws from <paramref name="image"/>, which shows the pixels as they are, until the next upload.</summary>
    internal void ShowUntilUpload(SKImage image)
    {
        m_GlTexture = null;
        ShowImage(image);
    }

    private void Forget()
    {
        DropImage();
        m_GlTexture = null;
    }

    private protected override unsafe SKImage CreateImage()
    {
        fixed (byte* pixels = Pixels)
        {
            if (RenderDevice.Gpu is not { } gpu)
                return SKImage.FromPixelCopy(Info, (nint)pixels);
            if (Format != PixelFormat.Rgba4444)
                return ToTexture(gpu, Info, (nint)pixels) ?? SKImage.FromPixelCopy(Info, (nint)pixels);
            if (Filter != TextureFilter.Mipmapped && GlTextures.Create(gpu, Width, Height, Packed) is var (kept, name))
            {
                m_GlTexture = (name, gpu);
                return kept;
            }
            return UploadWidened(gpu) ?? SKImage.FromPixelCopy(Info, (nint)pixels);
        }
    }

    private SKImage? ToTexture(GRContext gpu, SKImageInfo info, nint pixels)
    {
        using var view = SKImage.FromPixels(info, pixels);
        return view.ToTextureImage(gpu, Filter == TextureFilter.Mipmapped);
    }

    /// <remarks>
    /// Skia converts sixteen-bit pixels on their way to the graphics card several times as slowly as vectors widen them to eight
    /// bits a channel, and a picture's masks are uploaded at every room painted.
    /// </remarks>
    private unsafe SKImage? UploadWidened(GRContext gpu)
    {
        var wide = Widened();
        fixed (uint* pixels = wide)
            return ToTexture(gpu, new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), (nint)pixels);
    }

    /// <summary>The pixels of <see cref="PixelFormat.Rgba4444"/> as four bytes each, good until the next call.</summary>
    private Span<uint> Widened()
    {
        var packed = Packed;
        var wide = WideningBuffer.Take(packed.Length);
        Widen(packed, wide);
        return wide;
    }

    /// <summary>Each sixteen-bit pixel's nibbles as eight-bit R, G, B and A, in that order in memory.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Widen(ReadOnlySpan<ushort> packed, Span<uint> wide)
    {
        ref ushort from = ref MemoryMarshal.GetReference(packed);
        ref uint to = ref MemoryMarshal.GetReference(wide);
        nint i = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            for (; i <= packed.Length - Vector128<ushort>.Count; i += Vector128<ushort>.Count)
            {
                var pixels = Vector128.LoadUnsafe(ref from, (nuint)i);
                var redGreen = (pixels >>> 12) | (pixels & Vector128.Create((ushort)0x0F00));
                var blueAlpha = ((pixels >>> 4) & Vector128.Create((ushort)0x000F)) | ((pixels & Vector128.Create((ushort)0x000F)) << 8);
                var (lower, upper) = (Vector128.WidenLower(redGreen) | (Vector128.WidenLower(blueAlpha) << 16),
                    Vector128.WidenUpper(redGreen) | (Vector128.WidenUpper(blueAlpha) << 16));
                (lower | (lower << 4)).StoreUnsafe(ref to, (nuint)i);
                (upper | (upper << 4)).StoreUnsafe(ref to, (nuint)(i + Vector128<uint>.Count));
            }
        }
        for (; i < packed.Length; i++)
        {
            uint pixel = Unsafe.Add(ref from, i);
            uint nibbles = pixel >> 12 | (pixel & 0x0F00) | ((pixel >> 4) & 15) << 16 | (pixel & 15) << 24;
            Unsafe.Add(ref to, i) = nibbles | nibbles << 4;
        }
    }

    private int IndexOf(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)x, (uint)Width, nameof(x));
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)y, (uint)Height, nameof(y));
        return x + y * Width;
    }
}
