namespace Hueknot.Rope.Levels;

/// <summary>The two slot rows of a level: which templates, where they stand and how the pin slots are coloured.</summary>
public class RopeSceneData
{
    public string? pinObjName;
    public string? handleObjName;
    public SVector3 pinObjPos;
    public SVector3 handleObjPos;
    public RopeSceneColorStyleData? colorStyleData;

    /// <summary>Challenge levels only.</summary>
    public DeviceData[]? deviceDatas;
}

/// <summary>The colour names of the pin slots, in ascending slot id order.</summary>
public class RopeSceneColorStyleData
{
    public string[]? pinColorStyles;
}

/// <summary>A device and the pin slot it stands on.</summary>
public class DeviceData
{
    public string? deviceObjName;
    public int pinSlotID;
}
