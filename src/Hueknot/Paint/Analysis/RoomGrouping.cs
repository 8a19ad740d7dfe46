using Hueknot.Paint.Files;
using Hueknot.Paint.Model;

namespace Hueknot.Paint.Analysis;

/// <summary>Which group comes first: the largest in all, the fewest rooms, the most rooms, or the largest rooms.</summary>
public enum RoomGroupSortType { 总面积最大的排前面, 块数最少的排前面, 色块最多的排前面, 色块平均像素数量大的排前面 }

/// <summary>Sorts the paintable rooms into numbered groups, whose colours they take.</summary>
internal static class RoomGrouping
{
    private const int kToleranceStep = 10;
    private const int kLastToleranceToWiden = 250;

    /// <summary>In the order of the picture's table. Rooms that it leaves out make one last group.</summary>
    public static List<RoomGroup> FromTable(List<Room> rooms, List<RoomGroupData> table)
    {
        Dictionary<int, Room> candidates = rooms.Where(room => room.CanPaint).ToDictionary(room => room.roomID);
        var groups = new List<RoomGroup>();
        foreach (RoomGroupData entry in table)
        {
            var group = new RoomGroup { color = PaintColorUtil.Opaque(entry.R, entry.G, entry.B) };
            foreach (int id in entry.roomIds ?? [])
            {
                if (candidates.Remove(id, out Room? room))
                    group.Add(room);
            }

            if (group.rooms.Count > 0)
                groups.Add(group);
        }

        if (rooms.FindAll(room => candidates.ContainsKey(room.roomID)) is [var first, ..] rest)
        {
            groups.Add(new RoomGroup { color = first.color });
            groups[^1].rooms.AddRange(rest);
        }

        return Number(groups);
    }

    /// <param name="countLimit">When 1 or more, the tolerance widens until there are no more groups than this.</param>
    public static List<RoomGroup> ByColor(List<Room> rooms, int tolerance, int countLimit, RoomGroupSortType sortType)
    {
        tolerance = Math.Max(tolerance, -1);
        List<RoomGroup> groups = Merge(rooms, tolerance);
        while (countLimit >= 1 && groups.Count > countLimit && tolerance <= kLastToleranceToWiden)
        {
            tolerance += kToleranceStep;
            groups = Merge(rooms, tolerance);
        }

        return Number([.. groups.OrderBy(group => sortType switch
        {
            RoomGroupSortType.总面积最大的排前面 => -group.CalcTotalGridCount(),
            RoomGroupSortType.块数最少的排前面 => group.rooms.Count,
            RoomGroupSortType.色块平均像素数量大的排前面 => -group.CalcAverageGridCount(),
            _ => -group.rooms.Count,
        })]);
    }

    // From the last room to the first, each joins the first group whose founding colour is near its own.
    private static List<RoomGroup> Merge(List<Room> rooms, int tolerance)
    {
        var groups = new List<RoomGroup>();
        foreach (Room room in rooms.Where(room => room.CanPaint).Reverse())
        {
            RoomGroup? group = groups.Find(group => PaintColorUtil.IsSameRGB(group.color, room.color, tolerance));
            if (group is null)
                groups.Add(group = new RoomGroup { color = room.color });
            group.Add(room);
        }

        return groups;
    }

    private static List<RoomGroup> Number(List<RoomGroup> groups)
    {
        for (int i = 0; i < groups.Count; i++)
        {
            groups[i].groupID = i + 1;
            groups[i].UpdateRoomsData();
        }

        return groups;
    }
}
