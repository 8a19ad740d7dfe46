using Hueknot.Game;
using Hueknot.Game.Config;

namespace Hueknot.Screens.Challenge;

/// <summary>Which challenge levels the player may enter, and which of them wait to be beaten.</summary>
public static class ChallengeListDataModel
{
    public static bool IsChallengeLevelUnlock(LevelChallengeConfig? config) =>
        config is not null && DataHelper.IsLevelPassed(config.unlockLevelID);

    public static bool IsNewChallengeLevel(LevelChallengeConfig? config) =>
        IsChallengeLevelUnlock(config) && DataHelper.GetLevelPassInfo_Challenge(config!.levelId) is null;

    public static bool HasNewChallengeLevel(List<LevelChallengeConfig>? configs) => configs?.Exists(IsNewChallengeLevel) ?? false;
}
