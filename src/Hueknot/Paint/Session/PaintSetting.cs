using Hueknot.Paint.Analysis;

namespace Hueknot.Paint.Session;

/// <summary>
/// When a highlighted group blinks: never, always, when it is not the one highlighted already, or only its first time.
/// </summary>
public enum RoomGroupHighlightBlinkType { None, EveryTime, EveryTimeNotSame, Once }

public enum RoomNumberShowType { Normal }

/// <summary>The painting engine's fixed settings.</summary>
public static class PaintSetting
{
    public const bool kPaintTween = true;

    public static readonly bool AllowPaintTween = kPaintTween;
    public static readonly bool AllowUsePremultipliedLineTex = true;
    public static readonly RoomGroupSortType roomGroupSortType = RoomGroupSortType.色块最多的排前面;
    public static readonly RoomGroupHighlightBlinkType roomGroupHighlightBlinkType = RoomGroupHighlightBlinkType.EveryTime;
    public static readonly RoomNumberShowType roomNumberShowType = RoomNumberShowType.Normal;

    public static readonly float paintScale_Min = 1;
    public static readonly float paintScale_Max = 15;
    public static readonly float paintScale_Min_APScene = 1;
    public static readonly float paintScale_Max_APScene = 8;
}
