namespace Hueknot.Engine.Platform;

/// <summary>
/// Bytes of a length not known ahead, gathered in blocks below the size from which arrays go to the large-object heap and
/// joined once at the end. A growing array would hold its old copy beside the new one at every doubling, and leave both
/// to the rarest collection.
/// </summary>
public sealed class ByteBlocks
{
    public const int BlockSize = 64 * 1024;

    private readonly List<byte[]> m_Blocks = [];
    private int m_InLast = BlockSize;

    public long Length { get; private set; }

    /// <summary>Where the next bytes are to be written.</summary>
    public Memory<byte> Space
    {
        get
        {
            if (m_InLast == BlockSize)
            {
                m_Blocks.Add(new byte[BlockSize]);
                m_InLast = 0;
            }
            return m_Blocks[^1].AsMemory(m_InLast);
        }
    }

    /// <summary>Takes <paramref name="count"/> bytes written to <see cref="Space"/>, and answers the length so far.</summary>
    public long Add(int count)
    {
        m_InLast += count;
        return Length += count;
    }

    public byte[] ToArray()
    {
        var all = new byte[Length];
        for (int i = 0; i < m_Blocks.Count; i++)
            m_Blocks[i].AsSpan(0, i < m_Blocks.Count - 1 ? BlockSize : m_InLast).CopyTo(all.AsSpan(i * BlockSize));
        return all;
    }
}
