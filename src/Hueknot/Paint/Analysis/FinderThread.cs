/*
 * Runs one background thread that takes seeds from the room finder and turns them into rooms. A
 * caller hands over a search with StartRun, waits with WaitForFinish, and then reads Result and
 * Failure. The worker fills those two without the lock; setting m_Search back to null under it is
 * what hands them over.
 */
using Hueknot.Paint.Files;
using Hueknot.Paint.Model;

namespace Hueknot.Paint.Analysis;

/// <summary>A long-lived worker of the room finder: it fills seeds until the shared queue is empty, then waits.</summary>
internal sealed class FinderThread
{
    private readonly TextureRoomFinder m_RoomFinder;
    private readonly RoomFiller m_Filler = new();

    // Guards the two fields below, and is pulsed whenever they change.
    private readonly object m_FinishLock = new();
    private RoomSearch? m_Search;
    private bool m_Run = true;

    public FinderThread(TextureRoomFinder roomFinder)
    {
        m_RoomFinder = roomFinder;
        // Started last, since the loop uses the finder at once. As a background thread, it does
        // not keep the process alive.
        new Thread(Loop) { IsBackground = true, Name = nameof(FinderThread) }.Start();
    }

    /// <summary>To be read only while the thread is finished, like <see cref="Failure"/>.</summary>
    public List<Room> Result { get; } = [];

    public Exception? Failure { get; private set; }

    public bool IsFinish
    {
        get
        {
            lock (m_FinishLock)
                return m_Search is null;
        }
    }

    /// <summary>
    /// Call only while finished, because Clear empties the list that a running worker adds to.
    /// </summary>
    public void StartRun(RoomSearch search)
    {
        lock (m_FinishLock)
        {
            Clear();
            if (!m_Run)
                return;

            // Reset before the search is published, or an earlier ForceStop would end the new run
            // at once.
            m_Filler.ForceStop = false;
            m_Search = search;
            Monitor.PulseAll(m_FinishLock);
        }
    }

    public void WaitForFinish()
    {
        lock (m_FinishLock)
        {
            while (m_Search is not null)
                Monitor.Wait(m_FinishLock);
        }
    }

    /// <summary>
    /// Ends only the current search; a room cut short still lands in Result.
    /// </summary>
    public void ForceStop()
    {
        lock (m_FinishLock)
            m_Filler.ForceStop = true;
    }

    /// <summary>
    /// Lets a search already handed over finish; the thread ends when it next looks for work.
    /// </summary>
    public void StopRun()
    {
        lock (m_FinishLock)
        {
            m_Run = false;
            Monitor.PulseAll(m_FinishLock);
        }
    }

    public void Clear()
    {
        Result.Clear();
        Failure = null;
    }

    private void Loop()
    {
        while (WaitForSearch() is { } search)
        {
            try
            {
                while (!m_Filler.ForceStop && m_RoomFinder.TakeSeed() is { } seed)
                    Find(search, seed);
            }
            catch (Exception e)
            {
                // Ends this run but not the thread, and keeps the rooms found so far.
                Failure = e;
            }

            // Reached after a failure too, so that WaitForFinish returns.
            lock (m_FinishLock)
            {
                m_Search = null;
                Monitor.PulseAll(m_FinishLock);
            }
        }
    }

    private RoomSearch? WaitForSearch()
    {
        lock (m_FinishLock)
        {
            while (m_Run && m_Search is null)
                Monitor.Wait(m_FinishLock);
            return m_Search;
        }
    }

    private void Find(RoomSearch search, RoomData seed)
    {
        if (seed.notPaintCol != 0)
            return;

        // Row by row: with width 100, pixel (3, 2) has index 203.
        int index = seed.px + seed.py * search.Width;
        // A seed that asks for area data but has none is flooded instead.
        Room room = seed.useAreaData != 0 && m_RoomFinder.FindArea(seed.id) is { } area
            ? m_Filler.FromRuns(search, index, area)
            : m_Filler.Flood(search, index);
        room.roomID = seed.id;
        Result.Add(room);
    }
}
