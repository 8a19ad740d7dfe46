/*
 * Adds the slots for changes to the player's data to the same partial hub, followed by their
 * argument types. Raising and subscribing work as for the other slots. Most arguments are classes,
 * shared by all handlers of a raise, but a few are structs, which each handler receives as its own
 * copy. The arguments describe a change and do not perform it.
 */
using Hueknot.Game.Config;

namespace Hueknot.Framework.Events;

public static partial class GameResponse
{
    /// <summary>Changes to the player's data.</summary>
    public static class Data
    {
        public static Action<SaveGameDataCheckPointArgs>? onSaveGameDataCheckPoint;
        /// <summary>
        /// Reports one prop. onMultiPropCountChanged carries a list instead, and a handler on one
        /// slot hears nothing from the other unless the raiser invokes both.
        /// </summary>
        public static Action<PropCountChangedArgs>? onPropCountChanged;
        public static Action<PicDataRecoveredArgs>? onPicDataRecovered;

        public static Action<MultiPropCountChangedArgs>? onMultiPropCountChanged;
        public static Action<CollectedEventPicsArgs>? onCollectedEventPics;
        public static Action<PicLikeCountChangedArgs>? onPicLikeCountChanged;
        public static Action<PicUnlockByWatchVideoArgs>? onPicUnlockByWatchVideo;
        public static Action<BannerDataRefreshedArgs>? onBannerDataRefreshed;
        public static Action<PicWatermarkRemovedArgs>? onPicWatermarkRemoved;
        public static Action<JigsawWatermarkRemovedArgs>? onJigsawWatermarkRemoved;
        /// <summary>
        /// Takes a struct, so a handler cannot pass anything on to the next by changing the
        /// argument.
        /// </summary>
        public static Action<PlayerFinishedPicDataDirtyArgs>? onPlayerFinishedPicDataDirty;
        public static Action<SyncPicFinishArgs>? onSyncPicFinish;
        public static Action<MyPictureSyncFinishArgs>? onMyPictureSyncFinish;
        public static Action<ManualSyncProcessArgs>? onManualSyncProcess;
        public static Action<PicThemeInfoChangedArgs>? onPicThemeInfoChanged;
        public static Action<LevelInfoChangedArgs>? onLevelInfoChanged;
        public static Action<TriggerFinishPicRewardArgs>? onTriggerFinishPicReward;
        public static Action<RecordFinishPicArgs>? onRecordFinishPic;
        public static Action<CreateDailyTaskArgs>? onCreateDailyTask;
        public static Action<GatheredDailyTaskRewardArgs>? onGatheredDailyTaskReward;
        public static Action<DailyTaskFinishCountChangedArgs>? onDailyTaskFinishCountChanged;
        /// <summary>
        /// The argument type is LevelDataChangeArgs, without the "d" of the slot's name. It is
        /// distinct from LevelInfoChangedArgs, which belongs to onLevelInfoChanged.
        /// </summary>
        public static Action<LevelDataChangeArgs>? onLevelDataChanged;
        public static Action<PlayerAllExchangedArgs>? onPlayerAllExchanged;
        public static Action<PlayerLoginArgs>? onPlayerLogin;
        public static Action<PlayerNetDataSyncDateChangedArgs>? onPlayerNetDataSyncDateChanged;
        public static Action<AddOrRemoveDislikePicArgs>? onAddOrRemoveDislikePic;
        public static Action<PicClassListChangedArgs>? onPicClassListChanged;
    }
}

public sealed class SaveGameDataCheckPointArgs;
public sealed class BannerDataRefreshedArgs;
public sealed class SyncPicFinishArgs;
public sealed class MyPictureSyncFinishArgs;
public sealed class LevelInfoChangedArgs;
public sealed class CreateDailyTaskArgs;
public sealed class GatheredDailyTaskRewardArgs;
public sealed class LevelDataChangeArgs;
public sealed class PlayerAllExchangedArgs;
public sealed class PlayerLoginArgs;
public sealed class PicClassListChangedArgs;
public sealed class MergeDataFinishArgs;

public sealed class PropCountChangedArgs
{
    /// <summary>
    /// The change is count_new minus count_old: 5 to 3 gives -2, so the sign tells spending from
    /// gaining.
    /// </summary>
    public int count_old;
    public int count_new;
    public PropType type;
}

public sealed class PicDataRecoveredArgs
{
    public string picNameID = "";
}

public sealed class MultiPropCountChangedArgs
{
    /// <summary>
    /// Starts empty rather than null, so handlers can loop over it unchecked. One entry describes
    /// one prop.
    /// </summary>
    public List<PropCountChangedInfo> list = [];
}

/// <summary>
/// Has the same fields as PropCountChangedArgs but is unrelated to it by type, so a handler for
/// both slots must read each separately, and a field added to one does not appear in the other.
/// </summary>
public sealed class PropCountChangedInfo
{
    public int count_old;
    public int count_new;
    public PropType type;
}

public sealed class CollectedEventPicsArgs
{
    public string[] picNameIDs = [];
}

public sealed class PicLikeCountChangedArgs
{
    public string picNameID = "";
    public int likeCount;
    public bool isAdd;
}

public sealed class PicUnlockByWatchVideoArgs
{
    public string picNameID = "";
}

public sealed class PicWatermarkRemovedArgs
{
    public string picNameID = "";
}

public sealed class JigsawWatermarkRemovedArgs
{
    public string jigsawId = "";
}

public sealed class PicThemeInfoChangedArgs
{
    public string picName = "";
}

/// <summary>
/// A struct without initialisers: picNameID is null unless the raiser sets it, unlike in the
/// classes around it.
/// </summary>
public struct PlayerFinishedPicDataDirtyArgs
{
    public enum DirtyType { FinishPic, DeletePic }

    public string picNameID;
    public bool isFinishedPic;
    /// <summary>
    /// FinishPic when left unset, so a raiser that reports a deletion must set DeletePic
    /// explicitly.
    /// </summary>
    public DirtyType type;
}

public sealed class ManualSyncProcessArgs
{
    /// <summary>
    /// One slot reports the whole course of a manual sync, and handlers tell the steps apart by
    /// phase. Start is the default, so both outcomes must be set explicitly.
    /// </summary>
    public enum Phase { Start, Finish_Failed, Finish_Success }

    public Phase phase;
}

public sealed class TriggerFinishPicRewardArgs
{
    public int coinCount;
    public int rate;
}

public sealed class RecordFinishPicArgs
{
    public string picNameID = "";
    public bool isPure;
    public int finishCount;
}

public sealed class DailyTaskFinishCountChangedArgs
{
    /// <summary>
    /// Carries the count before and after, so a handler can tell whether a threshold was crossed:
    /// with a goal of 3, 2 to 3 crosses it and 3 to 4 does not.
    /// </summary>
    public int lastCount;
    public int curCount;
}

public struct PlayerNetDataSyncDateChangedArgs
{
    /// <summary>
    /// Left unset, this is DateTime.MinValue and not the current time.
    /// </summary>
    public DateTime dateTime;
}

public sealed class AddOrRemoveDislikePicArgs
{
    /// <summary>
    /// Applies to the whole of picList, so additions and removals need separate raises.
    /// </summary>
    public bool isAdd;
    public List<string> picList = [];
}

public sealed class LevelFailedWatchADToShowSolutionArgs
{
    public int levelID;
}
