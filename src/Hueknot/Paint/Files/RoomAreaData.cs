namespace Hueknot.Paint.Files;

/// <summary>Precomputed pixels of the rooms that are not to be flood-filled.</summary>
public sealed class RoomAreaData
{
    public List<RoomAreaRawData>? datas;
}

/// <summary>A room as runs of consecutive grid indices: run i starts at indexList[i] and is sizeList[i] long.</summary>
public sealed class RoomAreaRawData
{
    public int roomID;
    public List<int>? indexList;
    public List<int>? sizeList;
}
