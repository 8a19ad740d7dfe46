using Hueknot.Engine.Assets;
using SkiaSharp;

namespace Hueknot.Engine.Rendering;

public sealed partial class PixelTexture
{
    // Downloaded bytes must not be able to ask for hundreds of megabytes, in memory and again on the graphics side: four
    // times the largest picture or line art that the game shows (1024) is the most that a texture may have of a side.
    private const int MaxDecodedSide = 4096;

    /// <summary>
    /// A readable texture of a PNG or JPEG file's bytes, or null when they are damaged. Any thread may call it.
    /// </summary>
    public static PixelTexture? Decode(ReadOnlySpan<byte> bytes)
    {
        var texture = new PixelTexture(1, 1);
        return texture.TryLoad(bytes) ? texture : null;
    }

    /// <summary>
    /// Takes the size and pixels of a PNG or JPEG file, as <see cref="PixelFormat.Rgba8"/>, and uploads them.
    /// Bytes that are damaged or cut short leave the texture as it was.
    /// </summary>
    public unsafe bool TryLoad(ReadOnlySpan<byte> bytes, bool keepPixels = true)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (bytes.IsEmpty)
            return false;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg })
            return false;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (Math.Max(info.Width, info.Height) > MaxDecodedSide)
            return false;

        var decoded = GC.AllocateUninitializedArray<byte>(info.BytesSize);
        fixed (byte* pixels = decoded)
        {
            if (codec.GetPixels(info, (nint)pixels) != SKCodecResult.Success)
                return false;
        }
        FlipRows(decoded, info.RowBytes);

        // A texture of another size or layout cannot be rewritten where it lies.
        Forget();
        (Width, Height, Format, m_Pixels) = (info.Width, info.Height, PixelFormat.Rgba8, decoded);
        Upload(keepPixels);
        return true;
    }

    public unsafe byte[] ToPng()
    {
        fixed (byte* pixels = Pixels)
            return PngFile.Encode(Info, (nint)pixels);
    }

    /// <param name="quality">From 1 to 100.</param>
    public unsafe byte[] ToJpeg(int quality = 75)
    {
        var alpha = Format == PixelFormat.Rgb8 ? SKAlphaType.Opaque : SKAlphaType.Unpremul;
        using var file = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, alpha));
        fixed (byte* pixels = Pixels)
        {
            using var own = new SKPixmap(Info, (nint)pixels);
            own.ReadPixels(file.Info, file.GetPixels(), file.RowBytes);
        }
        FlipRows(file.GetPixelSpan(), file.RowBytes);
        using var pixmap = file.PeekPixels();
        using var data = pixmap.Encode(SKEncodedImageFormat.Jpeg, quality)
            ?? throw new InvalidOperationException($"Texture '{Name}' could not be encoded.");
        return data.ToArray();
    }

    /// <summary>An SVG file gives a pixel for each of its units.</summary>
    internal static unsafe PixelTexture FromFile(AssetFile file)
    {
        PixelTexture texture;
        if (file.Extension == ".svg")
        {
            using var image = new VectorArt(file.Bytes).Rasterise(1);
            texture = new PixelTexture(image.Width, image.Height);
            fixed (byte* pixels = texture.Pixels)
                image.ReadPixels(texture.Info, (nint)pixels);
        }
        else
        {
            texture = Decode(file.Bytes) ?? throw new InvalidDataException("It is not a whole PNG or JPEG file.");
        }
        texture.Name = file.Name;
        return texture;
    }

    private static void FlipRows(Span<byte> pixels, int rowBytes)
    {
        Span<byte> spare = new byte[rowBytes];
        for (int low = 0, high = pixels.Length - rowBytes; low < high; low += rowBytes, high -= rowBytes)
        {
            pixels.Slice(low, rowBytes).CopyTo(spare);
            pixels.Slice(high, rowBytes).CopyTo(pixels[low..]);
            spare.CopyTo(pixels[high..]);
        }
    }
}
