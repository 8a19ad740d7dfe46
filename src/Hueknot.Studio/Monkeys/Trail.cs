namespace Hueknot.Studio.Monkeys;

/// <summary>The last things done and seen, to tell how an error came about.</summary>
internal sealed class Trail
{
    private const int Length = 25;

    private readonly Queue<string> m_Lines = new();

    public T Note<T>(string what, T detail)
    {
        m_Lines.Enqueue($"    frame {Clock.FrameCount}: {what} {detail}");
        if (m_Lines.Count > Length)
            m_Lines.Dequeue();
        return detail;
    }

    public override string ToString() => string.Join('\n', m_Lines);
}
