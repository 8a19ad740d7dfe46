namespace Hueknot.Paint.Analysis;

/// <summary>
/// The pixels that room areas have already looked at, so that areas which repeat or overlap cost no more than the grid they
/// cover. A pixel that has been looked at is line or taken for good, so every later walk jumps over it.
/// </summary>
/// <remarks>Not safe for two walkers at once: they take turns with <see cref="Lock"/>.</remarks>
internal sealed class SeenPixels(int length)
{
    // Pixels i .. i + m_Skip[i] - 1 have been looked at; 0 means not yet, so a new table needs no filling.
    // Made at the first walk, as most pictures have no room areas.
    private int[]? m_Skip;

    public Lock Lock { get; } = new();

    /// <summary>The first pixel from <paramref name="index"/> on that has not been looked at, or the grid length.</summary>
    public int Next(int index)
    {
        int[] skip = m_Skip ??= new int[length];
        int found = index;
        while (found < length && skip[found] != 0)
            found += skip[found];

        // Points the whole path at what it found, so that the next walk over it takes one step.
        while (index < found)
        {
            int next = index + skip[index];
            skip[index] = found - index;
            index = next;
        }

        return found;
    }

    /// <summary>For a pixel that <see cref="Next"/> gave.</summary>
    public void MarkSeen(int index) => m_Skip![index] = 1;
}
