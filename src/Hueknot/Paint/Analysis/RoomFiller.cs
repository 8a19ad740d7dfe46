using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hueknot.Paint.Files;
using Hueknot.Paint.Model;

namespace Hueknot.Paint.Analysis;

/// <summary>What all fills of one picture share.</summary>
public sealed record RoomSearch(GridFlag Flags, int Width, int Height, bool ExtrudeOutline, bool Compress);

/// <summary>Collects one room after another on one thread, reusing its working lists.</summary>
public sealed class RoomFiller
{
    private readonly Stack<int> m_GridStack = new();
    private readonly List<int> m_RoomGrids = [];
    private readonly List<int> m_OutlineGrids = [];
    private RoomBounds m_Bounds;
    private volatile bool m_ForceStop;

    /// <summary>While set, a flood fill ends early with what it has. May be set from any thread.</summary>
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

    /// <summary>The seed and the free pixels of the runs, which are clipped to the grid.</summary>
    public Room FromRuns(RoomSearch search, int seed, RoomAreaRawData area)
    {
        Begin(search, seed);
        foreach (var (start, size) in (area.indexList ?? []).Zip(area.sizeList ?? []))
        {
            long end = Math.Min((long)start + size, search.Flags.flags.Length);
            for (int index = Math.Max(start, 0); index < end; index++)
                TryTake(search, index, index % search.Width, index / search.Width);
        }

        return End(search);
    }

    private void Begin(RoomSearch search, int seed)
    {
        m_GridStack.Clear();
        m_RoomGrids.Clear();
        m_OutlineGrids.Clear();
        m_Bounds = new RoomBounds(seed, search.Width);
        m_RoomGrids.Add(seed);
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
        m_RoomGrids.Add(index);
        m_Bounds.EncapsulateXY(x, y);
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
        m_Bounds.EncapsulateXY(x, y);
    }

    private Room End(RoomSearch search)
    {
        var room = new Room(search.Compress ? GridStructureType.CompressedList : GridStructureType.NormalList);
        room.bounds = m_Bounds;
        room.SetOutline([.. m_OutlineGrids]);
        foreach (int index in m_RoomGrids)
            room.Add(index);
        if (search.Compress)
            AddRuns(room, CollectionsMarshal.AsSpan(m_RoomGrids));
        return room;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddRuns(Room room, Span<int> grids)
    {
        grids.Sort();
        room.InitIndexAndSizeList(room.bounds.height + 1);
        int first = 0;
        for (int i = 1; i <= grids.Length; i++)
        {
            if (i < grids.Length && grids[i] == grids[i - 1] + 1)
                continue;

            room.AddIndexAndSize(grids[first], i - first);
            first = i;
        }
    }
}
