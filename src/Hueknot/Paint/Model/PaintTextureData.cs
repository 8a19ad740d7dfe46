using Hueknot.Data.Caches;
using Hueknot.Engine.Rendering;

namespace Hueknot.Paint.Model;

/// <summary>An analysed picture. It owns its grid, its rooms and the textures marked as new.</summary>
public sealed class PaintTextureData
{
    public string picNameID = "";
    public int width;
    public int height;
    public readonly GridCoreData gridData = new();
    public required LineLayer lineLayer;

    /// <summary>In the order of their numbers, which is the order in which buckets paint them.</summary>
    public List<RoomGroup> roomGroups = [];

    /// <summary>By ascending id.</summary>
    public List<Room> rooms = [];

    public int paintValidRoomCount;
    public Dictionary<int, Room> roomsDic = [];

    public PixelTexture? lineTexture;
    public bool isNewLineTex;
    public bool useOriginalLineTexColors;
    public Color32[]? lineTextureColors;
    public bool isLineTexPremultiplied;
    public bool useCustomLineColor;
    public Color customLineColor = Color.Black;
    public bool useLineCutout = true;
    public float lineCutoutThreshold = 0.5f;

    /// <summary>On only when there is an <see cref="originalColorTex"/> to show.</summary>
    public bool useOriginalPicColors;

    public Texture? originalColorTex;
    public bool isNewOriginalColorTex;
    public bool? originalColorTex_loadImageReturnValue;

    public int colorDiff;
    public bool hasDividedArea;

    /// <summary>
    /// Rooms are painted together with the line pixels that border them, so that no gap shows under a soft line.
    /// </summary>
    public bool isExtrudeRoomOutline;

    public bool isWallpaper => 2 * width == height;
    public int lineFactorDiff => lineLayer.lineFactorDiff;

    public void ProcessData()
    {
        roomsDic = rooms.ToDictionary(room => room.roomID);
        paintValidRoomCount = roomGroups.Sum(group => group.rooms.Count);
    }

    public Room? GetRoom(int roomID) => roomsDic.GetValueOrDefault(roomID);

    public RoomGroup? GetRoomGroup(int groupID) => roomGroups.Find(group => group.groupID == groupID);

    public (int gx, int gy) GetLabelPoint(Room room) => (room.centerGrid % width, room.centerGrid / width);

    /// <summary>Also lets the next analysis have the grid slot.</summary>
    public void Dispose()
    {
        gridData.Release();
        (roomGroups, rooms, roomsDic) = ([], [], []);

        if (isNewLineTex)
            lineTexture?.DestroyNow();
        else if (lineTexture is not null)
            DataCacheManager.InstanceNotAutoCreate?.ReleaseTexture(picNameID, PicTextureType.NoPaint_High, false);
        if (isNewOriginalColorTex)
            originalColorTex?.DestroyNow();
        (lineTexture, lineTextureColors, originalColorTex, originalColorTex_loadImageReturnValue) = (null, null, null, null);
    }
}
