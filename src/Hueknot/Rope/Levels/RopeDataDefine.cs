namespace Hueknot.Rope.Levels;

/// <summary>The names of the rope puzzle's files.</summary>
public static class RopeDataDefine
{
    public const string kDataFileExtensions = "bytes";
    public const string kRecordFileExtensions = "steps";

    /// <summary>The resource folder of the normal levels.</summary>
    public const string kLevelFolder = "绳子关卡";

    /// <summary>The resource folder of the challenge levels.</summary>
    public const string kChallengeLevelFolder = "绳子关卡_C";
}
