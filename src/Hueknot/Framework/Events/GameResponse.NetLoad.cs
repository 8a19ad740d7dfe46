/*
 * Carries the news that remote settings, lists or a reward confirmation have arrived, from the
 * code that fetches them to the code that uses or shows them. An onFinish slot and its
 * onAfterFinish partner take the same args type, so one object can go through both. The slots only
 * hold handlers and enforce no order, so whoever raises a pair must call the onFinish one first.
 * Handlers that store data belong there, and views that read the stored data belong in the
 * partner.
 */
using Hueknot.Engine.Platform;

namespace Hueknot.Framework.Events;

public static partial class GameResponse
{
    /// <summary>
    /// Remote configuration has arrived. Each topic has two slots, so that views can follow the data they show.
    /// </summary>
    public static class NetLoad
    {
        public static Action<FinishLoadLanguageConfigArgs>? onFinishLoadLanguageConfig;
        public static Action<FinishLoadLanguageConfigArgs>? onAfterFinishLoadLanguageConfig;
        public static Action<FinishLoadBannerConfigArgs>? onFinishLoadBannerConfig;
        public static Action<FinishLoadBannerConfigArgs>? onAfterFinishLoadBannerConfig;
        public static Action<FinishLoadEventConfigArgs>? onFinishLoadEventConfig;
        public static Action<FinishLoadEventConfigArgs>? onAfterFinishLoadEventConfig;
        public static Action<FinishLoadFacebookPicConfigArgs>? onFinishLoadFacebookPicConfig;
        public static Action<FinishLoadFacebookPicConfigArgs>? onAfterFinishLoadFacebookPicConfig;
        public static Action<FinishLoadGroupConfigArgs>? onFinishLoadGroupConfig;
        public static Action<FinishLoadGroupConfigArgs>? onAfterFinishLoadGroupConfig;
        public static Action<FinishLoadNetPictureDataListArgs>? onFinishLoadNetPictureDataList;
        public static Action<FinishLoadNetPictureDataListArgs>? onAfterFinishLoadNetPictureDataList;
        public static Action<FinishLoadDailyPictureListArgs>? onFinishLoadDailyPictureList;
        public static Action<FinishLoadDailyPictureListArgs>? onAfterFinishLoadDailyPictureList;
        public static Action<FinishLoadPictureConfigArgs>? onFinishLoadPictureConfig;
        public static Action<FinishLoadPictureConfigArgs>? onAfterFinishLoadPictureConfig;
        public static Action<FinishLoadFeatureConfigArgs>? onFinishLoadFeatureConfig;
        public static Action<FinishLoadFeatureConfigArgs>? onAfterFinishLoadFeatureConfig;
        public static Action<FinishLoadTargetFeatureConfigArgs>? onFinishLoadTargetFeatureConfig;
        public static Action<FinishLoadTargetFeatureConfigArgs>? onAfterFinishLoadTargetFeatureConfig;
        public static Action<FinishConfirmRewardArgs>? onFinishConfirmReward;
        public static Action<FinishConfirmRewardArgs>? onAfterFinishConfirmReward;
    }
}

/// <summary>
/// Add is the zero value, so args whose loadType was not set say Add; a full refresh has to be
/// stated.
/// </summary>
public enum LoadType { Add, RefreshAll }

/// <summary>
/// This type and the next three carry no data: a handler learns only that the topic has arrived and
/// must read the result elsewhere.
/// </summary>
public sealed class FinishLoadBannerConfigArgs;
public sealed class FinishLoadFacebookPicConfigArgs;
public sealed class FinishLoadPictureConfigArgs;
public sealed class FinishLoadTargetFeatureConfigArgs;

public sealed class FinishLoadLanguageConfigArgs
{
    public DeviceLanguage languageKey;
}

public sealed class FinishLoadEventConfigArgs
{
    public LoadType loadType;
}

public sealed class FinishLoadGroupConfigArgs
{
    /// <summary>
    /// Starts empty, not null, so lookups work at once but must allow for a missing key. The
    /// handlers share this one dictionary, so a change made by one shows in those that run later.
    /// </summary>
    public Dictionary<string, string> globalConfig = [];
}

public sealed class FinishLoadNetPictureDataListArgs
{
    public LoadType loadType;
    public bool isEnd;
    public string picClassName = "";
}

public sealed class FinishLoadDailyPictureListArgs
{
    public bool isEnd;
    public LoadType loadType;
}

public sealed class FinishLoadFeatureConfigArgs
{
    public bool isEnd;
    public LoadType loadType;
}

public sealed class FinishConfirmRewardArgs
{
    public string eventId = "";
}
