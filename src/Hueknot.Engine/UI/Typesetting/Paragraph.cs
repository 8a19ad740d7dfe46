using System.Runtime.InteropServices;

namespace Hueknot.Engine.UI.Typesetting;

/// <summary>
/// The letters from <paramref name="Start"/> up to <paramref name="End"/>; the width leaves out trailing spaces.
/// </summary>
internal readonly record struct Line(int Start, int End, float Width);

/// <summary>A text's letters, broken into lines on demand. Every length is in ems.</summary>
internal sealed class Paragraph
{
    // A label that was given exactly its preferred width must not wrap over a rounding error.
    private const float Slack = 0.005f;

    private readonly List<Letter> m_Letters = [];
    private readonly List<Line> m_Lines = [];
    private float m_BrokenAt = float.NaN;

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(m_Letters);

    /// <summary>The lines of the last <see cref="Break"/>.</summary>
    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(m_Lines);

    /// <summary>The widest line when nothing wraps.</summary>
    public float NaturalWidth { get; private set; }

    /// <summary>Whether the last <see cref="Break"/> had to cut a word that is wider than a line.</summary>
    public bool CutsAWord { get; private set; }

    public void Set(string text, FontWeight weight, bool hasTags)
    {
        Markup.Read(text, weight, hasTags, m_Letters);
        m_BrokenAt = float.NaN;
        Break(float.PositiveInfinity);
        NaturalWidth = 0;
        foreach (var line in m_Lines)
            NaturalWidth = MathF.Max(NaturalWidth, line.Width);
    }

    /// <summary>Breaks the text into lines no wider than <paramref name="limit"/>, and answers how many there are.</summary>
    public int Break(float limit)
    {
        if (limit == m_BrokenAt)
            return m_Lines.Count;
        m_BrokenAt = limit;
        m_Lines.Clear();
        CutsAWord = false;
        for (int start = 0; start <= m_Letters.Count;)
            m_Lines.Add(TakeLine(ref start, limit + Slack));
        return m_Lines.Count;
    }

    public float WidthOf(int start, int end)
    {
        float width = 0;
        foreach (ref readonly var letter in Letters[start..end])
            width += letter.Glyph.Advance;
        return width;
    }

    private Line TakeLine(ref int next, float limit)
    {
        var letters = Letters;
        int start = next, end = start, lastChance = start;
        float width = 0;
        for (; end < letters.Length && !letters[end].IsLineBreak; end++)
        {
            if (end > start && letters[end].MayStartLineAfter(letters[end - 1]))
                lastChance = end;
            width += letters[end].Glyph.Advance;
            if (width <= limit || end == start || letters[end].IsSpace)
                continue;
            CutsAWord |= lastChance == start;
            next = lastChance > start ? lastChance : end;
            return Trimmed(start, next);
        }
        next = end + 1;
        return Trimmed(start, end);
    }

    private Line Trimmed(int start, int end)
    {
        while (end > start && m_Letters[end - 1].IsSpace)
            end--;
        return new Line(start, end, WidthOf(start, end));
    }
}
