using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Hueknot.Engine.Rendering;

/// <summary>
/// Writes pixels as a PNG file a row at a time, so that a large picture is not copied whole on its way: each row is turned
/// top first and widened to eight bits a channel by itself.
/// </summary>
internal static class PngFile
{
    private const int CompressionLevel = 3;
    private const byte SubFilter = 1;
    private const byte TrueColour = 2;
    private const byte TrueColourWithAlpha = 6;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <param name="layout">Of the pixels, which lie bottom row first. An opaque layout gives a file without alpha.</param>
    public static unsafe byte[] Encode(SKImageInfo layout, nint pixels)
    {
        bool isOpaque = layout.AlphaType == SKAlphaType.Opaque;
        int channels = isOpaque ? 3 : 4;
        using var file = new MemoryStream(layout.Width * layout.Height);
        file.Write(Signature);
        WriteChunk(file, "IHDR"u8, Header(layout.Width, layout.Height, isOpaque ? TrueColour : TrueColourWithAlpha));

        // One IDAT chunk, whose length and checksum are filled in once the compressor has written its data after them.
        int data = (int)file.Position;
        file.Write([0, 0, 0, 0, .. "IDAT"u8]);
        var options = new ZLibCompressionOptions { CompressionLevel = CompressionLevel };
        using (var compressor = new ZLibStream(file, options, leaveOpen: true))
        {
            var wide = new byte[layout.Width * 4];
            var line = new byte[1 + layout.Width * channels];
            var wideAlpha = isOpaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul;
            var wideLayout = new SKImageInfo(layout.Width, 1, SKColorType.Rgba8888, wideAlpha);
            using var row = new SKPixmap();
            fixed (byte* widened = wide)
            {
                for (int y = layout.Height - 1; y >= 0; y--)
                {
                    row.Reset(layout.WithSize(layout.Width, 1), pixels + y * layout.RowBytes, layout.RowBytes);
                    if (!row.ReadPixels(wideLayout, (nint)widened, wide.Length))
                        throw new InvalidOperationException($"Pixels of {layout.ColorType} cannot be written as PNG.");
                    FilterSub(wide, line, channels);
                    compressor.Write(line);
                }
            }
        }

        Span<byte> chunk = file.GetBuffer().AsSpan(data, (int)file.Position - data);
        BinaryPrimitives.WriteInt32BigEndian(chunk, chunk.Length - 8);
        WriteBigEndian(file, Crc32.HashToUInt32(chunk[4..]));
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    private static byte[] Header(int width, int height, byte colourType)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, colourType);
        return header;
    }

    /// <summary>Each byte less the same channel of the pixel to its left: little change of colour compresses well.</summary>
    /// <remarks>Pictures are saved seldom, so this would otherwise run as code compiled without optimisation.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FilterSub(ReadOnlySpan<byte> rgba, Span<byte> line, int channels)
    {
        line[0] = SubFilter;
        Span<byte> filtered = line[1..];
        if (channels == 3)
        {
            for (int source = 0, target = 0; target < filtered.Length; source += 4, target += 3)
            {
                for (int c = 0; c < 3; c++)
                    filtered[target + c] = (byte)(rgba[source + c] - (source == 0 ? 0 : rgba[source - 4 + c]));
            }
            return;
        }

        rgba[..4].CopyTo(filtered);
        int i = 4;
        for (; i + Vector<byte>.Count <= rgba.Length; i += Vector<byte>.Count)
            (new Vector<byte>(rgba[i..]) - new Vector<byte>(rgba[(i - 4)..])).CopyTo(filtered[i..]);
        for (; i < rgba.Length; i++)
            filtered[i] = (byte)(rgba[i] - rgba[i - 4]);
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> content)
    {
        WriteBigEndian(file, (uint)content.Length);
        file.Write(type);
        file.Write(content);
        var crc = new Crc32();
        crc.Append(type);
        crc.Append(content);
        WriteBigEndian(file, crc.GetCurrentHashAsUInt32());
    }

    private static void WriteBigEndian(Stream file, uint value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        file.Write(bytes);
    }
}
