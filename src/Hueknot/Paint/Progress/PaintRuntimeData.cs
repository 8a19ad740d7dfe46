/*
 * Tracks progress by moving rooms and groups from the remaining lists to the finished ones.
 * Initialize fills the remaining lists from a picture, OnPaintRoom moves a room through TryFinish
 * and then raises the events, and the getters and the progress share read the same lists. The flat
 * lists and the groups hold the same RuntimeRoom instances. Initialize has to run before rooms are
 * painted, because a success for a room that is not in the lists is ignored.
 */
using Hueknot.Framework.Events;
using Hueknot.Paint.Model;

namespace Hueknot.Paint.Progress;

/// <summary>Which rooms and groups of the current picture are painted. Rooms outside every group are not tracked.</summary>
public sealed class PaintRuntimeData : IPaintRuntimeData
{
    private const float kMaxUnfinishedProgress = 0.998f;

    private readonly List<RuntimeRoom> m_RemainRooms = [];
    private readonly List<RuntimeRoomGroup> m_RemainGroups = [];
    private readonly List<RuntimeRoom> m_FinishedRooms = [];
    private readonly List<RuntimeRoomGroup> m_FinishedGroups = [];
    /// <summary>
    /// Grows until Clear; hiding a highlight takes nothing out, so it answers whether a group was
    /// ever highlighted in this picture.
    /// </summary>
    private readonly HashSet<int> m_HighlightedGroupIDs = [];
    private PaintTextureData? m_Picture;

    private string PicNameID => m_Picture?.picNameID ?? "";

    public void Initialize(PaintTextureData picture)
    {
        Clear();
        m_Picture = picture;
        foreach (RoomGroup group in picture.roomGroups.OrderBy(group => group.groupID))
        {
            List<RuntimeRoom> rooms =
                group.rooms.ConvertAll(room => new RuntimeRoom { roomID = room.roomID, color = room.color });
            rooms.Sort(ByID);
            m_RemainRooms.AddRange(rooms);
            // remainRooms gets a list of its own because TryFinish removes entries from it, while
            // allRooms has to stay whole. The entries themselves are shared.
            m_RemainGroups.Add(
                new() { groupID = group.groupID, color = group.color, allRooms = rooms, remainRooms = [.. rooms] });
        }

        // The rooms were appended group by group, so ids are ordered only within a group: rooms 5
        // and 9 of group 1 followed by room 3 of group 2 become 3, 5, 9.
        m_RemainRooms.Sort(ByID);

        static int ByID(RuntimeRoom a, RuntimeRoom b) => a.roomID.CompareTo(b.roomID);
    }

    public void Clear()
    {
        m_RemainRooms.Clear();
        m_RemainGroups.Clear();
        m_FinishedRooms.Clear();
        m_FinishedGroups.Clear();
        m_HighlightedGroupIDs.Clear();
        m_Picture = null;
    }

    public bool IsPainted(Room room) => Find(m_FinishedRooms, room.roomID) is not null;

    public bool HasPaintedRoom() => m_FinishedRooms.Count > 0;

    /// <summary>
    /// Also true when no picture is loaded, as both lists are empty then, so it means "finished"
    /// only together with a check of the session's state.
    /// </summary>
    public bool IsFinishAll() => m_RemainRooms.Count == 0 && m_RemainGroups.Count == 0;

    public void OnHighlightRoomGroup(int groupID, out bool already) => already = !m_HighlightedGroupIDs.Add(groupID);

    /// <summary>A success with a room that is not waiting to be painted changes nothing and raises nothing.</summary>
    public void OnPaintRoom(Room room, PaintResultType result, PaintParamsInfo info, bool callEvent)
    {
        bool finishedGroup = false;
        // Only a success moves a room. The other results skip TryFinish, leave finishedGroup false
        // and go straight to the event.
        if (result == PaintResultType.Success && !TryFinish(room, out finishedGroup))
            return;
        if (!callEvent)
            return;

        GameResponse.Paint.onPaintRoom?.Invoke(new PaintRoomArgs
        {
            result = result,
            picNameID = PicNameID,
            roomID = room.roomID,
            groupID = room.groupID,
            triggerdWorldPos = info.triggeredWorldPos,
            triggeredScreenPos = info.triggeredScreenPos,
            isPaintAllGroup = info.isPaintAllGroup,
            runtimeData = this,
        });
        // Raised after the room's own event. Both handlers see lists in which the room, and the
        // group it completed, have already moved.
        if (finishedGroup)
            GameResponse.Paint.onFinishRoomGroup?.Invoke(
                new() { picNameID = PicNameID, groupID = room.groupID, runtimeData = this });
    }

    public List<RuntimeRoom> GetRemainRooms(bool clone = false) => Share(m_RemainRooms, clone, room => room.Clone());

    public List<RuntimeRoomGroup> GetRemainGroups(bool clone = false) => Share(m_RemainGroups, clone, group => group.Clone());

    public List<RuntimeRoom> GetFinishedRooms(bool clone = false) => Share(m_FinishedRooms, clone, room => room.Clone());

    public List<RuntimeRoomGroup> GetFinishedGroups(bool clone = false) => Share(m_FinishedGroups, clone, group => group.Clone());

    public RuntimeRoom? GetRoom(int roomID) => Find(m_FinishedRooms, roomID) ?? Find(m_RemainRooms, roomID);

    public RuntimeRoomGroup? GetRoomGroup(int groupID) => Find(m_FinishedGroups, groupID) ?? Find(m_RemainGroups, groupID);

    public float CalculateTotalPaintProgress()
    {
        int finished = m_FinishedRooms.Count, total = finished + m_RemainRooms.Count;
        // With 999 of 1000 rooms painted the quotient 0.999 is capped to 0.998; with 500 it stays
        // 0.5. Having no rooms at all gives 0, which also avoids a division by zero.
        return total == 0 ? 0 : finished == total ? 1 : MathF.Min(kMaxUnfinishedProgress, (float)finished / total);
    }

    public bool IsWallpaper() => m_Picture?.isWallpaper ?? false;

    /// <summary>
    /// Without a clone the caller holds the live list, and painting a room during a foreach over it
    /// makes the loop throw.
    /// </summary>
    private static List<T> Share<T>(List<T> list, bool clone, Converter<T, T> copy) => clone ? list.ConvertAll(copy) : list;

    private static RuntimeRoom? Find(List<RuntimeRoom> rooms, int roomID) => rooms.Find(room => room.roomID == roomID);

    private static RuntimeRoomGroup? Find(List<RuntimeRoomGroup> groups, int id) => groups.Find(group => group.groupID == id);

    private bool TryFinish(Room room, out bool finishedGroup)
    {
        finishedGroup = false;
        // Both lookups come before the first move, so a failure leaves every list as it was. A
        // room painted a second time stops here, because it has already left m_RemainRooms.
        if (Find(m_RemainRooms, room.roomID) is not { } entry || Find(m_RemainGroups, room.groupID) is not { } group)
            return false;

        m_RemainRooms.Remove(entry);
        m_FinishedRooms.Add(entry);
        group.remainRooms.Remove(entry);
        group.paintedRooms.Add(entry);
        finishedGroup = group.remainRooms.Count == 0;
        if (finishedGroup)
        {
            m_RemainGroups.Remove(group);
            m_FinishedGroups.Add(group);
        }

        return true;
    }
}
