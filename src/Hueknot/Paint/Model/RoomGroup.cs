namespace Hueknot.Paint.Model;

/// <summary>The rooms of one colour number.</summary>
public sealed class RoomGroup
{
    public int groupID;
    public Color32 color;
    public readonly List<Room> rooms = [];

    public void Add(Room room) => rooms.Add(room);

    /// <summary>Hands the group's number and colour to its rooms.</summary>
    public void UpdateRoomsData()
    {
        foreach (Room room in rooms)
        {
            room.groupID = groupID;
            room.color = color;
        }
    }

    public int CalcTotalGridCount() => rooms.Sum(room => room.GridCount);

    public int CalcAverageGridCount() => rooms.Count == 0 ? 0 : CalcTotalGridCount() / rooms.Count;
}
