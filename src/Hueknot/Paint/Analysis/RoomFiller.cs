using System.Runtime.CompilerServices;
using Hueknot.Paint.Files;
using Hueknot.Paint.Model;

namespace Hueknot.Paint.Analysis;

/// <summary>What all fills of one picture share.</summary>
public sealed record RoomSearch(GridFlag Flags, int Width, int Height, bool ExtrudeOutline, bool Compress)
{
    internal SeenPixels Seen { get; } = new(Flags.flags.Length);
}

/// <summary>Collects one room after another on one thread, reusing its working lists.</summary>
public sealed class RoomFiller
{
    private readonly Stack<int> m_GridStack = new();
    private readonly List<int> m_OutlineGrids = [];

    // The pixels of the room being found. Reading the runs of a flood-filled room off this is much quicker than sorting a
    // list of them.
    private bool[] m_IsInRoom = [];
    private Room m_Room = null!;
    private volatile bool m_ForceStop;

    /// <summary>While set, a fill ends early with what it has. May be set from any thread.</summary>
    public bool ForceStop
    {
        get => m_ForceStop;
        set => m_ForceStop = value;
    }

    /// <summary>The seed, whatever it is, and all that can be reached from it without crossing a line or another room.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Room Flood(RoomSearch search, int seed)
    {
        Begin(search, seed);
        m_GridStack.Push(seed);
        int width = search.Width, height = search.Height;
        while (!m_ForceStop && m_GridStack.TryPop(out int index))
        {
            var (y, x) = Math.DivRem(index, width);
            if (x > 0 && TryTake(search, index - 1, x - 1, y))
                m_GridStack.Push(index - 1);
            if (y > 0 && TryTake(search, index - width, x, y - 1))
                m_GridStack.Push(index - width);
            if (y < height - 1 && TryTake(search, index + width, x, y + 1))
                m_GridStack.Push(index + width);
            if (x < width - 1 && TryTake(search, index + 1, x + 1, y))
                m_GridStack.Push(index + 1);
        }

        return End(search);
    }

    /// <summary>
    /// The seed and the free pixels of the runs, which are clipped to the grid. However often the runs of a picture list a
    /// pixel, it is looked at once.
    /// </summary>
    public Room FromRuns(RoomSearch search, int seed, RoomAreaRawData area)
    {
        Begin(search, seed);
        List<int> grids = [seed];
        SeenPixels seen = search.Seen;
        lock (seen.Lock)
        {
            foreach (var (start, size) in (area.indexList ?? []).Zip(area.sizeList ?? []))
            {
                if (m_ForceStop)
                    break;
                int first = Math.Max(start, 0), end = (int)Math.Min((long)start + size, search.Flags.flags.Length);
                if (first >= end)
                    continue;

                for (int index = seen.Next(first); index < end && !m_ForceStop; index = seen.Next(index + 1))
                {
                    seen.MarkSeen(index);
                    if (TryTake(search, index, index % search.Width, index / search.Width))
                        grids.Add(index);
                }
            }
        }

        return EndFromList(grids);
    }

    private void Begin(RoomSearch search, int seed)
    {
        m_GridStack.Clear();
        m_OutlineGrids.Clear();
        if (m_IsInRoom.Length != search.Flags.flags.Length)
            m_IsInRoom = new bool[search.Flags.flags.Length];
        m_Room = new Room(search.Compress ? GridStructureType.CompressedList : GridStructureType.NormalList);
        m_Room.bounds = new RoomBounds(seed, search.Width);
        m_Room.Add(seed);
        m_IsInRoom[seed] = true;
        search.Flags.MarkUsed(seed);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool TryTake(RoomSearch search, int index, int x, int y)
    {
        if (search.Flags.CheckLineOrUsed(index))
            return false;

        Take(search, index, x, y);
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Take(RoomSearch search, int index, int x, int y)
    {
        search.Flags.MarkUsed(index);
        m_Room.Add(index);
        m_IsInRoom[index] = true;
        m_Room.bounds.EncapsulateXY(x, y);
        if (!search.ExtrudeOutline)
            return;

        TakeIfLine(search, x - 1, y);
        TakeIfLine(search, x + 1, y);
        TakeIfLine(search, x, y + 1);
        TakeIfLine(search, x, y - 1);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void TakeIfLine(RoomSearch search, int x, int y)
    {
        int index = x + y * search.Width;
        if ((uint)x >= search.Width || (uint)y >= search.Height || !search.Flags.CheckLine(index))
            return;

        search.Flags.MarkUsed(index);
        m_OutlineGrids.Add(index);
        m_Room.bounds.EncapsulateXY(x, y);
    }

    private Room End(RoomSearch search)
    {
        RoomBounds bounds = m_Room.bounds;
        int first = bounds.left + bounds.down * search.Width, end = bounds.right + 1 + bounds.up * search.Width;
        m_Room.InitIndexAndSizeList(bounds.height + 1);
        ReadRuns(first, end, m_Room.AddIndexAndSize);

        var outlinedRuns = new List<(int, int)>();
        foreach (int index in m_OutlineGrids)
            m_IsInRoom[index] = true;
        ReadRuns(first, end, (start, length) => outlinedRuns.Add((start, length)));
        m_Room.SetOutline([.. m_OutlineGrids], outlinedRuns);

        m_IsInRoom.AsSpan(first..end).Clear();
        return m_Room;
    }

    private void ReadRuns(int position, int end, Action<int, int> onRun)
    {
        while (m_IsInRoom.AsSpan(position..end).IndexOf(true) is >= 0 and int gap)
        {
            int start = position + gap, length = m_IsInRoom.AsSpan(start..end).IndexOf(false);
            position = length < 0 ? end : start + length;
            onRun(start, position - start);
        }
    }

    // The same as End, from a list of the room's pixels: the pixels of runs may lie anywhere in the grid, so that the bounds
    // can hold the whole grid and little of the room.
    private Room EndFromList(List<int> grids)
    {
        foreach (int index in grids)
            m_IsInRoom[index] = false;
        grids.Sort();
        m_Room.InitIndexAndSizeList(m_Room.bounds.height + 1);
        ReadRuns(grids, m_Room.AddIndexAndSize);

        var outlinedRuns = new List<(int, int)>();
        grids.AddRange(m_OutlineGrids);
        grids.Sort();
        ReadRuns(grids, (start, length) => outlinedRuns.Add((start, length)));
        m_Room.SetOutline([.. m_OutlineGrids], outlinedRuns);
        return m_Room;
    }

    /// <param name="sorted">Ascending, and may repeat an index.</param>
    private static void ReadRuns(List<int> sorted, Action<int, int> onRun)
    {
        for (int i = 0; i < sorted.Count;)
        {
            int start = sorted[i], end = start + 1;
            while (++i < sorted.Count && sorted[i] <= end)
                end = sorted[i] + 1;
            onRun(start, end - start);
        }
    }
}
