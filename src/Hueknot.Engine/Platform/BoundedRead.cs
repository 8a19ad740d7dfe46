namespace Hueknot.Engine.Platform;

/// <summary>Reads streams whose length their maker may have lied about, such as those that unpack bytes from outside.</summary>
public static class BoundedRead
{
    // Below the size from which arrays go to the large-object heap.
    private const int BlockSize = 64 * 1024;

    /// <summary>
    /// The rest of the stream, or null as soon as it passes <paramref name="largest"/> bytes, of which it reads at most one
    /// block more. The blocks are joined once at the end, so that no growing array leaves its old copies behind.
    /// </summary>
    public static byte[]? ReadToEnd(Stream stream, int largest)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(largest);
        List<byte[]> blocks = [];
        int inLast = BlockSize;
        long written = 0;
        while (true)
        {
            if (inLast == BlockSize)
            {
                blocks.Add(new byte[BlockSize]);
                inLast = 0;
            }
            int count = stream.Read(blocks[^1], inLast, BlockSize - inLast);
            if (count == 0)
                break;
            (inLast, written) = (inLast + count, written + count);
            if (written > largest)
                return null;
        }

        var all = new byte[written];
        for (int i = 0; i < blocks.Count; i++)
            blocks[i].AsSpan(0, i < blocks.Count - 1 ? BlockSize : inLast).CopyTo(all.AsSpan(i * BlockSize));
        return all;
    }

    /// <summary>A size for a message: "16 MB", or "128 KB" below a megabyte.</summary>
    public static string Describe(int bytes) => bytes >= 1 << 20 ? $"{bytes / (double)(1 << 20):0.#} MB" : $"{bytes >> 10} KB";
}
