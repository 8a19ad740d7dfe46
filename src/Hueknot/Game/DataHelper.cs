using Hueknot.Data;
using Hueknot.Data.Saves;
using Hueknot.Data.Tables;
using Hueknot.Engine.Platform;
using Hueknot.Game.Config;

namespace Hueknot.Game;

/// <summary>The player's progress, the level tables and the texts. Without a data manager every answer is a default.</summary>
public static partial class DataHelper
{
    private static PlayerDataProxy? Player => DataManager.InstanceNotAutoCreate?.playerDataProxy;
    private static LevelConfigProxy? Tables => DataManager.InstanceNotAutoCreate?.levelConfigProxy;
    private static LanguageProxy? Language => DataManager.InstanceNotAutoCreate?.languageProxy;

    /// <summary>The normal level to play next.</summary>
    public static int GetPlayerCurrentLevelID() => Player?.GetCurrentLevelID() ?? -1;

    public static int GetPlayerLastPassedLevelID() => Player?.GetPlayerLastPassedLevelID() ?? -1;

    public static List<MyPictureInfo>? GetAllMyPic() => Player?.GetAllMyPic();

    public static MyPictureInfo? GetMyPic(string? picNameID) => Player?.GetMyPic(picNameID);

    public static bool IsLevelPassed(int levelID) => Player?.IsLevelPassed(levelID) ?? false;

    public static MyLevelInfo? GetLevelPassInfo(int levelID) => Player?.GetLevelPassInfo(levelID);

    public static MyLevelInfo_Challenge? GetLevelPassInfo_Challenge(int levelID) => Player?.GetLevelPassInfo_Challenge(levelID);

    public static List<MyLevelInfo>? GetAllPassedLevels() => Player?.GetAllPassedLevels();

    public static int GetMyPropCount(PropType propType) => Player?.GetPropCount(propType) ?? -1;

    public static void AddMyPropCount(PropType propType, int addCount, bool callEvent = true) =>
        Player?.AddPropCount(propType, addCount, callEvent);

    public static int GetLifePointRestoreRemainSeconds() => Player?.GetLifePointRestoreRemainSeconds() ?? 0;

    public static LevelConfig? GetLevelConfig(int levelID) => Tables?.GetLevelConfig(levelID);

    /// <summary>Unreadable when the table of the normal levels could not be read, so that no level can be played.</summary>
    public static TableState LevelTable => Tables?.LevelTable ?? TableState.Loading;

    /// <summary>Unreadable when the table of the challenges could not be read, so that there are none.</summary>
    public static TableState ChallengeTable => Tables?.ChallengeTable ?? TableState.Loading;

    /// <inheritdoc cref="LevelConfigProxy.TakeNoLevelsNotice"/>
    public static bool TakeNoLevelsNotice() => Tables?.TakeNoLevelsNotice() ?? false;

    public static List<LevelChallengeConfig>? GetAllLevelChallengeConfigs() => Tables?.GetAllLevelChallengeConfigs();

    public static LevelChallengeConfig? GetLevelChallengeConfig(int levelID) => Tables?.GetLevelChallengeConfig(levelID);

    public static LevelChallengeConfig? GetLevelChallengeConfigByUnlockLevelID(int unlockLevelID) =>
        Tables?.GetLevelChallengeConfigByUnlockLevelID(unlockLevelID);

    public static bool IsHammerLevel(int levelID) => IsHammerLevel(GetLevelConfig(levelID));

    public static bool IsHammerLevel(LevelConfig? config) => config?.isHammerLevel ?? false;

    public static LevelDifficultType GetLevelHardType(int levelID) => GetLevelHardType(GetLevelConfig(levelID));

    public static LevelDifficultType GetLevelHardType(LevelConfig? config) => config?.difficultType ?? LevelDifficultType.Normal;

    /// <inheritdoc cref="CalcLevelChallengeStarRank(LevelChallengeConfig?, float)"/>
    public static int CalcLevelChallengeStarRank(int levelID, float passTime) =>
        CalcLevelChallengeStarRank(GetLevelChallengeConfig(levelID), passTime);

    /// <summary>1 to 3 stars, or -1 for a level without its two thresholds.</summary>
    public static int CalcLevelChallengeStarRank(LevelChallengeConfig? config, float passTime) => config?.starRank switch
    {
        [float best, _] when passTime < best => 3,
        [_, float good] when passTime < good => 2,
        [_, _] => 1,
        _ => -1,
    };

    public static PicConfig? GetPicConfig(string? picNameID) => Tables?.GetPicConfig(picNameID);

    public static IPicData? GetGenericPicData(string? picNameID) => GetPicConfig(picNameID);

    public static List<string>? GetAllLevelPics() => Tables?.GetAllLevelPics();

    public static string GetLocalizationText(string? key) => Language?.GetText(key) ?? "";

    public static DeviceLanguage GetCurrentLanguage() => Language?.currentLanguage ?? DeviceLanguage.English;

    /// <summary>Always false; a picture's state is in <see cref="GetMyPic"/>.</summary>
    public static bool IsPictureHasFinished(string? picNameID) => false;

    /// <summary>Always false: no picture is ever rebuilt from its paint record.</summary>
    public static bool IsPicShouldRecover(string? picNameID) => false;
}
