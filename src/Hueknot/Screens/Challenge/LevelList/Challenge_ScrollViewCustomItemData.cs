using Hueknot.Game.Config;

namespace Hueknot.Screens.Challenge.LevelList;

/// <summary>The repeating looks of a row. The tube runs right through the even ones and left through the odd.</summary>
public enum Challenge_ListItemType { normal_0, normal_1, normal_2, normal_3 }

/// <summary>One level in a row.</summary>
/// <param name="itemClickHandle">Gets the level's id.</param>
public sealed record CustomSingleChallengeLevelData(LevelChallengeConfig challengeConfig, Action<int> itemClickHandle)
{
    public bool IsShowNew { get; set; }
}

/// <summary>The item that closes the list, above a row of that kind.</summary>
public sealed record Challenge_ScrollViewEndItemData(Challenge_ListItemType joinItemType);

/// <summary>One row of the challenge list, with one or two levels.</summary>
public sealed class Challenge_ScrollViewCustomItemData(Challenge_ListItemType itemType)
{
    public readonly Challenge_ListItemType itemType = itemType;
    public readonly List<CustomSingleChallengeLevelData> singleInfos = [];

    public void AddChallengeData(LevelChallengeConfig? config, Action<int> itemClickHandle)
    {
        if (config is not null)
            singleInfos.Add(new(config, itemClickHandle));
    }

    public int GetChallengeCount() => singleInfos.Count;

    public bool HasNewTage() => singleInfos.Exists(level => level.IsShowNew);

    public CustomSingleChallengeLevelData? GetNewChallengeLevelData() =>
        singleInfos.Find(level => ChallengeListDataModel.IsNewChallengeLevel(level.challengeConfig));
}
