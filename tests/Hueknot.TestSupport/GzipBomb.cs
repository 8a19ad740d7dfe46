using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.IO.Compression;

namespace Hueknot.TestSupport;

/// <summary>A little packed data that unpacks to a great many zeros, made once a size and kept for the run.</summary>
public static class GzipBomb
{
    public const long Gigabyte = 1L << 30;

    private static readonly ConcurrentDictionary<long, byte[]> s_Made = new();

    /// <summary>The gzip stream of <paramref name="zeros"/> zeros, about a thousandth of their size.</summary>
    public static byte[] Of(long zeros = Gigabyte) => s_Made.GetOrAdd(zeros, size =>
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            WriteZeros(gzip, size);
        return packed.ToArray();
    });

    /// <summary>The same, with a trailer that claims a few bytes, so that only a reader which stops in time refuses it.</summary>
    public static byte[] Lying(long zeros = Gigabyte)
    {
        byte[] bomb = [.. Of(zeros)];
        BinaryPrimitives.WriteUInt32LittleEndian(bomb.AsSpan(^4), 100);
        return bomb;
    }

    public static void WriteZeros(Stream stream, long count)
    {
        var block = new byte[1 << 20];
        for (long left = count; left > 0; left -= block.Length)
            stream.Write(block, 0, (int)Math.Min(block.Length, left));
    }
}
