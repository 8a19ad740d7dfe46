namespace Hueknot.Paint.Files;

/// <summary>A picture's rooms, colour numbers and drawing options. Field names are JSON keys; a flag is on when not 0.</summary>
public sealed class ImageMetaData
{
    public List<RoomData>? roomDatas;

    /// <summary>The colour numbers in painting order. Without any, rooms are grouped by <see cref="colorDiff"/>.</summary>
    public List<RoomGroupData>? roomGroupsData;

    public List<ImageItemData>? itemDatas;
    public int colorDiff;

    /// <summary>A pixel is line when its alpha in the line image is at least 255 minus this.</summary>
    public int lineFactorDiff;

    public int size;
    public int width;
    public int height;
    public int useOriginLineColor;
    public int useOriginPicColor;
    public int useCustomLineColor;
    public int customLineColor_R;
    public int customLineColor_G;
    public int customLineColor_B;
    public int hasDividedArea;
    public int useLineCutout = 1;
    public double lineCutoutThreshold = 0.5;
}

/// <summary>One room: its colour, and the seed pixel it is filled from, with rows counted from the bottom.</summary>
public sealed class RoomData
{
    public int id;
    public int valid;
    public int notPaintCol;
    public int px;
    public int py;

    /// <summary>The radius, in pixels, of the free space around the seed.</summary>
    public int pr;

    public int R;
    public int G;
    public int B;
    public int useAreaData;
}

/// <summary>One colour number. Its rooms take its colour; its number is its position in the list, not <see cref="id"/>.</summary>
public sealed class RoomGroupData
{
    public int id;
    public List<int>? roomIds;
    public int R;
    public int G;
    public int B;
}

/// <summary>A named thing in the picture.</summary>
public sealed class ImageItemData
{
    public string? itemName;
    public string? itemType;
    public List<int>? roomdIds;
    public int cx;
    public int cy;
}
