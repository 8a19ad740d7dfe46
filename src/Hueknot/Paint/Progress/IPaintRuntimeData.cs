namespace Hueknot.Paint.Progress;

/// <summary>Reads the progress of the picture being painted. The lists are live unless a clone is asked for.</summary>
public interface IPaintRuntimeData
{
    List<RuntimeRoom> GetRemainRooms(bool clone = false);
    List<RuntimeRoomGroup> GetRemainGroups(bool clone = false);
    List<RuntimeRoom> GetFinishedRooms(bool clone = false);
    List<RuntimeRoomGroup> GetFinishedGroups(bool clone = false);
    RuntimeRoom? GetRoom(int roomID);
    RuntimeRoomGroup? GetRoomGroup(int groupID);

    /// <summary>The painted share of the rooms, which never rounds to 100 % while one is left.</summary>
    float CalculateTotalPaintProgress();

    bool IsWallpaper();
}
