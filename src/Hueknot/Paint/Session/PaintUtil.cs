using Hueknot.Paint.Model;

namespace Hueknot.Paint.Session;

/// <summary>Where rooms are in the current picture. Without a picture the answers are zero or null.</summary>
public static class PaintUtil
{
    private static PaintController? Controller => PaintController.InstanceNotAutoCreate;
    private static PaintTextureData? Picture => Controller?.GetCurrentPaintTextureData();

    /// <summary>The first of the rooms with the widest space around their label.</summary>
    public static Room? GetMaxSizeRoom(IEnumerable<Room>? rooms) => rooms?.MaxBy(room => room.centerGridRadius);

    /// <summary>The first of the rooms whose label is nearest to the middle of them all.</summary>
    public static Room? GetCenterRoom(IReadOnlyList<Room>? rooms)
    {
        if (rooms is not { Count: > 0 } || Picture is not { } picture)
            return null;

        var bounds = RoomBounds.Around(rooms);
        return rooms.MinBy(room => SquaredDistance(picture.GetLabelPoint(room), (bounds.centerX, bounds.centerY)));
    }

    public static Vector3 GetRoomWorldPos(int roomID) => GetRoomWorldPos(Picture?.GetRoom(roomID));

    public static Vector3 GetRoomWorldPos(Room? room) =>
        LabelPointOf(room) is var (gx, gy) ? Controller!.GridPosToWorldPos(gx, gy) : default;

    public static Vector2 GetRoomScreenPos(int roomID) =>
        LabelPointOf(Picture?.GetRoom(roomID)) is var (gx, gy) ? Controller!.GridPosToScreenPos(gx, gy) : default;

    /// <summary>Between the label points, in pixels of the grid.</summary>
    public static float CalcRoomGridDistance(Room? room1, Room? room2, bool squared)
    {
        float square = LabelPointOf(room1) is { } a && LabelPointOf(room2) is { } b ? SquaredDistance(a, b) : 0;
        return squared ? square : MathF.Sqrt(square);
    }

    private static (int gx, int gy)? LabelPointOf(Room? room) => room is null ? null : Picture?.GetLabelPoint(room);

    private static int SquaredDistance((int X, int Y) a, (int X, int Y) b) =>
        (a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y);
}
