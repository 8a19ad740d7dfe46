using System.Collections;
using Hueknot.Data.Proxies;
using Hueknot.Engine.Assets;
using Hueknot.Framework.Core;
using Hueknot.Game.Config;

namespace Hueknot.Data.Tables;

/// <summary>What is known of a level table.</summary>
public enum TableState
{
    /// <summary>Not read yet.</summary>
    Loading,
    Read,

    /// <summary>Missing or damaged, which has been said: its levels are none.</summary>
    Unreadable,
}

/// <summary>
/// The normal and the challenge levels, and the pictures that the normal levels paint. It is the one place that knows whether
/// each table read, which every screen that shows levels asks.
/// </summary>
public class LevelConfigProxy : DataProxy
{
    private const int kShortPictureCount = 2;
    private const int kShortPictureBuckets = 5;
    private const int kPictureBuckets = 10;

    private readonly List<string> m_AllLevelPicList = [];
    private readonly Dictionary<int, LevelConfig> m_LevelConfigDic = [];
    private readonly Dictionary<string, PicConfig> m_PicConfigDic = [];
    private readonly Dictionary<int, LevelChallengeConfig> m_LevelChallengeConfigDic = [];
    private readonly Dictionary<int, LevelChallengeConfig> m_LevelChallengeConfigUnlockDic = [];
    private List<LevelConfig>? m_LevelConfigList;
    private List<LevelChallengeConfig>? m_LevelChallengeConfigList;
    private bool m_HasToldNoLevels;

    public override void Load() => CoroutineController.DoCoroutine(LoadLevelConfig());

    public LevelConfig? GetLevelConfig(int levelID) => m_LevelConfigDic.GetValueOrDefault(levelID);

    public LevelChallengeConfig? GetLevelChallengeConfig(int levelID) => m_LevelChallengeConfigDic.GetValueOrDefault(levelID);

    public LevelChallengeConfig? GetLevelChallengeConfigByUnlockLevelID(int unlockLevelID) =>
        m_LevelChallengeConfigUnlockDic.GetValueOrDefault(unlockLevelID);

    public PicConfig? GetPicConfig(string? picNameID) => m_PicConfigDic.GetValueOrDefault(picNameID ?? "");

    /// <summary>Each picture once, in the order of their first levels.</summary>
    public List<string> GetAllLevelPics() => m_AllLevelPicList;

    /// <summary>The table of the normal levels. Without it, no level can be played.</summary>
    public TableState LevelTable => StateOf(m_LevelConfigList);

    public TableState ChallengeTable => StateOf(m_LevelChallengeConfigList);

    /// <summary>
    /// True the first time it is asked once the table of the normal levels is known not to have read, and then the caller tells
    /// the player: a damaged install is told once a sitting.
    /// </summary>
    public bool TakeNoLevelsNotice()
    {
        if (LevelTable != TableState.Unreadable || m_HasToldNoLevels)
            return false;
        return m_HasToldNoLevels = true;
    }

    /// <summary>By ascending id; null when the table is missing or unreadable.</summary>
    public List<LevelChallengeConfig>? GetAllLevelChallengeConfigs() => m_LevelChallengeConfigList;

    private TableState StateOf(object? rows) =>
        !m_IsDone ? TableState.Loading : rows is null ? TableState.Unreadable : TableState.Read;

    private IEnumerator LoadLevelConfig()
    {
        AssetRequest<DataAsset> normal = BuiltIn.LoadAsync<DataAsset>(ConfigDataParser.LevelTable);
        AssetRequest<DataAsset> challenge = BuiltIn.LoadAsync<DataAsset>(ConfigDataParser.ChallengeTable);
        yield return normal;
        if (!challenge.IsDone)
            yield return challenge;

        m_LevelConfigList = ConfigDataParser.ParseLevelConfig(normal.Asset?.Text, ServerConfigHelper.CanUseHammerConfig,
            ServerConfigHelper.HasDifficultyLevelTest, ServerConfigHelper.Has_Color_Level_Test);
        m_LevelChallengeConfigList = ConfigDataParser.ParseLevelChallengeConfig(challenge.Asset?.Text);
        normal.Asset?.Destroy();
        challenge.Asset?.Destroy();
        ProcessConfig();
        m_IsDone = true;
    }

    private void ProcessConfig()
    {
        m_LevelConfigList = m_LevelConfigList?.OrderBy(level => level.levelId).ToList();
        foreach (LevelConfig level in m_LevelConfigList ?? [])
        {
            m_LevelConfigDic.TryAdd(level.levelId, level);
            (GetPicConfig(level.picName) ?? AddPicture(level)).levelIds.Add(level.levelId);
        }
        GetPicConfig(m_AllLevelPicList.Find(name => m_PicConfigDic[name].levelIds.Contains(1)))?.isLocal = true;

        m_LevelChallengeConfigList = m_LevelChallengeConfigList?.OrderBy(level => level.levelId).ToList();
        foreach (LevelChallengeConfig level in m_LevelChallengeConfigList ?? [])
        {
            m_LevelChallengeConfigDic.TryAdd(level.levelId, level);
            m_LevelChallengeConfigUnlockDic.TryAdd(level.unlockLevelID, level);
        }
    }

    private PicConfig AddPicture(LevelConfig firstLevel)
    {
        var picture = new PicConfig
        {
            picName = firstLevel.picName,
            is1024 = firstLevel.picSource1024,
            requireBucketCount = m_AllLevelPicList.Count < kShortPictureCount ? kShortPictureBuckets : kPictureBuckets,
        };
        m_AllLevelPicList.Add(picture.picName);
        return m_PicConfigDic[picture.picName] = picture;
    }
}
