/*
 * Holds the entries that PaintRuntimeData moves between its lists, and copies them for callers who
 * want a snapshot.
 */
namespace Hueknot.Paint.Progress;

/// <summary>A room as the progress tracks it.</summary>
public sealed class RuntimeRoom
{
    public int roomID;
    public Color color;

    public RuntimeRoom Clone() => new() { roomID = roomID, color = color };
}

/// <summary>A colour number as the progress tracks it.</summary>
public sealed class RuntimeRoomGroup
{
    public int groupID;
    public Color color;
    public List<RuntimeRoom> remainRooms = [];
    public List<RuntimeRoom> paintedRooms = [];
    public List<RuntimeRoom> allRooms = [];

    /// <summary>
    /// Each list is copied separately, so one room becomes two objects in the clone, one of them in
    /// allRooms. Match them by roomID, not by reference.
    /// </summary>
    public RuntimeRoomGroup Clone() => new()
    {
        groupID = groupID,
        color = color,
        remainRooms = remainRooms.ConvertAll(room => room.Clone()),
        paintedRooms = paintedRooms.ConvertAll(room => room.Clone()),
        allRooms = allRooms.ConvertAll(room => room.Clone()),
    };
}
