namespace Hueknot.Rope;

public enum RopeColorStyle { red, blue, yellow, purple, green }

public static class RopeColorStyles
{
    /// <summary>The colour of that name in any case; red for every other text.</summary>
    public static RopeColorStyle Parse(string? name) =>
        Enum.TryParse(name, ignoreCase: true, out RopeColorStyle style) && Enum.IsDefined(style) ? style : RopeColorStyle.red;
}

/// <summary>The layers of the colliders that pointer rays are cast against.</summary>
public static class LayerDefine
{
    public const string RopeHandle = "RopeHandle";
    public const string RopeHandle_Small = "RopeHandle_Small";
    public const string RopeHandleSlot = "RopeHandleSlot";
    public const string RopePinSlot = "RopePinSlot";
}

public static class SortingLayerDefine
{
    public const string Foreground2 = "Foreground2";
    public const string Top = "Top";
}

public static class RopeSetting
{
    /// <summary>The share of a picture that is painted before its first bucket.</summary>
    public static readonly float PrePaintPercent = 0.2f;

    /// <summary>Makes sure that the values are set.</summary>
    public static void Prepare()
    {
    }
}
