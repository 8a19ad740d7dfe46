namespace Hueknot.Paint.Model;

public enum GridStructureType : byte { NormalList, CompressedList }

/// <summary>A region enclosed by line art. It keeps its pixels one by one or, compressed, as runs.</summary>
public sealed partial class Room(GridStructureType structureType)
{
    private readonly List<int>? m_Grids = structureType == GridStructureType.NormalList ? [] : null;
    private List<(int Start, int Length)> m_Runs = [];
    private int[] m_OutlineGrids = [];
    private List<(int Start, int Length)>? m_OutlinedRuns;

    public Color32 color;
    public int roomID = -1;
    public int groupID = -1;

    /// <summary>The grid index of the label point.</summary>
    public int centerGrid;

    public int centerGridRadius;

    /// <summary>Around the room and its outline.</summary>
    public RoomBounds bounds;

    public bool isValid;
    public bool isNotPaintColor;

    public int GridCount { get; private set; }

    public bool CanPaint => isValid && !isNotPaintColor;

    /// <summary>A compressed room only counts the pixel; its runs follow through <see cref="AddIndexAndSize"/>.</summary>
    public void Add(int gridIndex)
    {
        m_Grids?.Add(gridIndex);
        GridCount++;
    }

    public void InitIndexAndSizeList(int count) => m_Runs = new(count);

    public void AddIndexAndSize(int start, int length)
    {
        if (m_Grids is null)
            m_Runs.Add((start, length));
    }

    /// <param name="outlineGrids">The line pixels that border the room. They may repeat, and border other rooms too.</param>
    /// <param name="outlinedRuns">The room and its outline together, which makes painting it quicker.</param>
    public void SetOutline(int[] outlineGrids, List<(int Start, int Length)>? outlinedRuns = null) =>
        (m_OutlineGrids, m_OutlinedRuns) = (outlineGrids, outlinedRuns);

    public void ForEachGrid(Action<int>? callback) => ForEachGrid(includeOutline: true, callback);

    public void ForEachGrid(bool includeOutline, Action<int>? callback)
    {
        if (callback is null)
            return;

        ForEachRun(includeOutline: false, (start, length) =>
        {
            for (int index = start; index < start + length; index++)
                callback(index);
        });
        if (includeOutline)
            Array.ForEach(m_OutlineGrids, callback);
    }

    /// <summary>The pixels of <see cref="ForEachGrid(bool, Action{int})"/> as (start, length), for bulk writes.</summary>
    public void ForEachRun(bool includeOutline, Action<int, int> callback)
    {
        if (includeOutline && m_OutlinedRuns is not null)
        {
            m_OutlinedRuns.ForEach(run => callback(run.Start, run.Length));
            return;
        }
        m_Grids?.ForEach(index => callback(index, 1));
        m_Runs.ForEach(run => callback(run.Start, run.Length));
        if (includeOutline)
            Array.ForEach(m_OutlineGrids, index => callback(index, 1));
    }

    public bool Contains(int gridIndex) =>
        GridCoreData.current is { } grid && (uint)gridIndex < grid.roomIDs.Length && grid.roomIDs[gridIndex] == roomID;

    public bool Contains(int gx, int gy) =>
        GridCoreData.current is { } grid && grid.Contains(gx, gy) && Contains(grid.GetGridIndex(gx, gy));
}
