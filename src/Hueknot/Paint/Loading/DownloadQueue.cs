namespace Hueknot.Paint.Loading;

/// <summary>Picture ids waiting for their turn. One that fails goes to the tail and sits out longer each time.</summary>
internal sealed class DownloadQueue
{
    private const float kFirstDelay = 2;
    private const float kLongestDelay = 60;

    private readonly List<(string Id, float DueTime, float Delay)> m_Entries = [];

    public bool Contains(string id) => IndexOf(id) >= 0;

    public void Add(string? id)
    {
        if (!string.IsNullOrEmpty(id) && !Contains(id))
            m_Entries.Add((id, 0, kFirstDelay));
    }

    /// <summary>The first id that is not sitting out. It stays queued until <see cref="Report"/>.</summary>
    public string? PeekDue()
    {
        foreach (var entry in m_Entries)
        {
            if (entry.DueTime <= Clock.RealTime)
                return entry.Id;
        }

        return null;
    }

    public void Report(string id, bool succeeded)
    {
        int index = IndexOf(id);
        if (index < 0)
            return;

        float delay = m_Entries[index].Delay;
        m_Entries.RemoveAt(index);
        if (!succeeded)
            m_Entries.Add((id, Clock.RealTime + delay, MathF.Min(2 * delay, kLongestDelay)));
    }

    private int IndexOf(string id) => m_Entries.FindIndex(entry => entry.Id == id);
}
