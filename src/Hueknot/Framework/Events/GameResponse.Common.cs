/*
 * Declares the slots for start-up and app-wide notices, together with the argument types they
 * carry. A slot is a static delegate that is null until a handler is added, hence the
 * null-conditional call when raising it. Being static, it keeps its subscribers reachable until
 * they remove themselves with "-=". Handlers of one raise all receive the same argument object, so
 * a change made by one is seen by the next.
 */
namespace Hueknot.Framework.Events;

/// <summary>
/// The event hub. A slot is raised with <c>slot?.Invoke(new ...Args { ... })</c> on the main thread: its handlers run at once,
/// in the order they were added, and an exception in one reaches the raiser.
/// </summary>
public static partial class GameResponse
{
    /// <summary>Start-up and app-wide notices.</summary>
    public static class Common
    {
        /// <summary>
        /// Add handlers with "+=" only: these are fields, not events, so "=" compiles and drops all
        /// other subscribers.
        /// </summary>
        public static Action<DataInitStartArgs>? onDataInitStart;
        public static Action<DataInitFinishArgs>? onDataInitFinish;
        public static Action<RefreshExtraConfigArgs>? onRefreshExtraConfig;

        public static Action<DataReLoadStartArgs>? onDataReLoadStart;
        public static Action<DataReLoadFinishArgs>? onDataReLoadFinish;
        public static Action<NetDataInitStartArgs>? onNetDataInitStart;
        public static Action<NetDataInitFinishArgs>? onNetDataInitFinish;
        public static Action<DataLoadInBackgroundSingleFinishArgs>? onDataLoadInBackgroundSingleFinish;
        public static Action<FBEventDataLoadFinishArgs>? onFBEventDataLoadFinish;
        public static Action<LikeDataLoadFinishArgs>? onLikeDataLoadFinish;
        public static Action<RefreshNetGlobalConfigArgs>? onRefreshNetGlobalConfig;
        public static Action<BackToGameAndNeedShowAdPopViewArgs>? onBackToGameAndNeedShowAdPopView;
        public static Action<TriggerPopRewardArgs>? onTriggerPopReward;
        public static Action<ReceiveFacebookLinkEventArgs>? onReceiveFacebookLinkEvent;
        public static Action<GatherAchievementRewardArgs>? onGatherAchievementReward;
        public static Action<AchievementRewardStatusChangedArgs>? onAchievementRewardStatusChanged;
        public static Action<UpdateNetTimeArgs>? onUpdateNetTime;
        /// <summary>
        /// Shares its argument type with onUpdateNetTime, so one method fits both slots. Nothing
        /// here ties the two together: the raiser must invoke this one second.
        /// </summary>
        public static Action<UpdateNetTimeArgs>? onAfterUpdateNetTime;
        public static Action<EnterTomorrowArgs>? onEnterTomorrow;
        public static Action<EnterTomorrowArgs>? onAfterEnterTomorrow;
    }
}

/// <summary>
/// The types without fields carry no data. Having one per slot lets a slot gain data later without
/// changing its handlers' signatures.
/// </summary>
public sealed class DataInitStartArgs;
public sealed class DataInitFinishArgs;
public sealed class DataReLoadStartArgs;
public sealed class DataReLoadFinishArgs;
public sealed class NetDataInitStartArgs;
public sealed class NetDataInitFinishArgs;
public sealed class FBEventDataLoadFinishArgs;
public sealed class LikeDataLoadFinishArgs;
public sealed class RefreshNetGlobalConfigArgs;
public sealed class ReceiveFacebookLinkEventArgs;
public sealed class AchievementRewardStatusChangedArgs;
public sealed class UpdateNetTimeArgs;

public sealed class RefreshExtraConfigArgs
{
    public bool isOnInitDefaultData;
}

public sealed class DataLoadInBackgroundSingleFinishArgs
{
    public bool isSuccess;
}

public sealed class BackToGameAndNeedShowAdPopViewArgs
{
    public string currentPaintPicNameID = "";
}

public sealed class TriggerPopRewardArgs
{
    public enum Status { Open, Refresh, Close }

    public int count;
    public float duration;
    /// <summary>
    /// Open when the raiser leaves it unset, as the first enum member is 0.
    /// </summary>
    public Status status;
    /// <summary>
    /// May be null, so invoke it conditionally.
    /// </summary>
    public Action? confirmHandler;
}

public sealed class GatherAchievementRewardArgs
{
    /// <summary>
    /// Handlers get the raiser's own list, not a copy; copy it before keeping or changing it.
    /// </summary>
    public List<int> rewardIdList = [];
    /// <summary>
    /// Both totals are carried so that a handler can show the change: 3 to 5 is a gain of 2.
    /// </summary>
    public int oldCount;
    public int newCount;
}

public sealed class EnterTomorrowArgs
{
    public DateTime nowTime;
}
