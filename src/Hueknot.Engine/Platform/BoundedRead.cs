using System.Buffers;

namespace Hueknot.Engine.Platform;

/// <summary>Reads streams whose length their maker may have lied about, such as those that unpack bytes from outside.</summary>
public static class BoundedRead
{
    /// <summary>
    /// The rest of the stream, or null as soon as it passes <paramref name="largest"/> bytes, of which it reads at most one
    /// block more.
    /// </summary>
    public static byte[]? ReadToEnd(Stream stream, int largest)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(largest);
        var blocks = new ByteBlocks();
        for (int count; (count = stream.Read(blocks.Space.Span)) > 0;)
        {
            if (blocks.Add(count) > largest)
                return null;
        }
        return blocks.ToArray();
    }

    /// <summary>Whether the stream runs past <paramref name="largest"/> bytes, read a block at a time and kept nowhere.</summary>
    public static bool RunsPast(Stream stream, int largest)
    {
        byte[] scratch = ArrayPool<byte>.Shared.Rent(ByteBlocks.BlockSize);
        try
        {
            long length = 0;
            for (int count; (count = stream.Read(scratch)) > 0;)
            {
                if ((length += count) > largest)
                    return true;
            }
            return false;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(scratch);
        }
    }

    /// <summary>A size for a message: "16 MB", or "128 KB" below a megabyte.</summary>
    public static string Describe(int bytes) => bytes >= 1 << 20 ? $"{bytes / (double)(1 << 20):0.#} MB" : $"{bytes >> 10} KB";
}
