/*
 * Shares the search for a picture's rooms among a fixed set of threads. StartRun fills one queue
 * with seeds and starts the threads, TakeSeed hands each seed out once, and FindArea looks up the
 * stored area for a room. A caller waits for the last run, calls StartRun, waits again, then calls
 * GetResult and at last ClearAll, which drops the results. The queue is guarded by a lock, while
 * the area table is replaced only between runs.
 */
using System.Runtime.ExceptionServices;
using Hueknot.Framework.Core;
using Hueknot.Paint.Files;
using Hueknot.Paint.Model;

namespace Hueknot.Paint.Analysis;

/// <summary>Finds the pixels of a picture's rooms from their seeds, on threads of its own.</summary>
public sealed class TextureRoomFinder : Singleton<TextureRoomFinder>
{
    public const int kThreadCount = 2;
    public const bool kCompressRoomGridList = true;

    private readonly FinderThread[] m_FinderThreadList;
    private readonly Queue<RoomData> m_RoomDataQueue = new();
    private readonly Lock m_Lock_RoomDataQueue = new();
    private Dictionary<int, RoomAreaRawData> m_RoomAreaData = [];

    public TextureRoomFinder() => m_FinderThreadList = [.. Enumerable.Range(0, kThreadCount).Select(_ => new FinderThread(this))];

    /// <summary>The seeds must lie inside the grid, and the last run must have finished.</summary>
    public void StartRun(
        IEnumerable<RoomData> seeds, RoomAreaData? areas, GridFlag gridFlag, int width, int height, bool extrudeRoomOutline)
    {
        lock (m_Lock_RoomDataQueue)
        {
            // Drops seeds that a stopped run may have left, which belong to another picture.
            m_RoomDataQueue.Clear();
            foreach (RoomData seed in seeds)
                m_RoomDataQueue.Enqueue(seed);
        }

        // Must be set before the threads start, since FindArea reads it without a lock.
        m_RoomAreaData = ByRoom(areas);
        var search = new RoomSearch(gridFlag, width, height, extrudeRoomOutline, kCompressRoomGridList);
        foreach (FinderThread thread in m_FinderThreadList)
            thread.StartRun(search);
        Debuger.Log($"TextureRoomFinder: thread count: {GetThreadCount()}");
    }

    public bool IsAllFinish() => m_FinderThreadList.All(thread => thread.IsFinish);

    /// <summary>
    /// Blocks the caller until the slowest thread is done; waiting for them in turn costs no more
    /// than that.
    /// </summary>
    public void WaitForAllFinish() => Array.ForEach(m_FinderThreadList, thread => thread.WaitForFinish());

    /// <summary>Adds the finished run's rooms and sorts the list by id. Throws what a finder thread threw.</summary>
    public void GetResult(List<Room> rooms)
    {
        foreach (FinderThread thread in m_FinderThreadList)
        {
            // Rethrown this way, the exception keeps the stack trace of the thread where it arose.
            // Rooms of the threads before it are already in the list.
            if (thread.Failure is { } failure)
                ExceptionDispatchInfo.Throw(failure);
            rooms.AddRange(thread.Result);
        }

        // Which thread takes which seed depends on timing, so the sort is what makes the order
        // repeatable.
        rooms.Sort((a, b) => a.roomID.CompareTo(b.roomID));
    }

    public void ClearAll()
    {
        lock (m_Lock_RoomDataQueue)
            m_RoomDataQueue.Clear();
        m_RoomAreaData = [];
        Array.ForEach(m_FinderThreadList, thread => thread.Clear());
    }

    public void ForceStopAll() => Array.ForEach(m_FinderThreadList, thread => thread.ForceStop());

    public int GetThreadCount() => m_FinderThreadList.Length;

    public void OnGameQuit()
    {
        ForceStopAll();
        Array.ForEach(m_FinderThreadList, thread => thread.StopRun());
    }

    internal RoomData? TakeSeed()
    {
        // Null tells the caller that no seeds are left.
        lock (m_Lock_RoomDataQueue)
            return m_RoomDataQueue.TryDequeue(out RoomData? seed) ? seed : null;
    }

    internal RoomAreaRawData? FindArea(int roomID) => m_RoomAreaData.GetValueOrDefault(roomID);

    // Of two entries for one room, the first counts.
    private static Dictionary<int, RoomAreaRawData> ByRoom(RoomAreaData? areas)
    {
        var byRoom = new Dictionary<int, RoomAreaRawData>();
        // Missing area data gives an empty table, so FindArea returns null for every room.
        foreach (RoomAreaRawData? area in areas?.datas ?? [])
        {
            if (area is not null)
                byRoom.TryAdd(area.roomID, area);
        }

        return byRoom;
    }
}
