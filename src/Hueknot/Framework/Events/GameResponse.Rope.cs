/*
 * Reports what happens in a rope level: its loading, the picking up and putting down of ropes,
 * step limits and bombs, pauses, and the win or loss. The Action slots are one-way news, while the
 * two Func slots put a question to their subscribers and hand back the answer. Starting, winning
 * and losing each have a process slot whose args carry a Phase, so a handler must test the phase
 * and not take each call for a new level or result. The slots hold only handlers; the state of the
 * level lives with whoever raises them.
 */
namespace Hueknot.Framework.Events;

public static partial class GameResponse
{
    /// <summary>The course of a rope level.</summary>
    public static class Rope
    {
        public static Action<RopeLevelStartProcessArgs>? onRopeLevelStartProcess;
        public static Action<RopeLevelPreEndArgs>? onRopeLevelPreEnd;
        public static Action<RopeLevelPreWinArgs>? onRopeLevelPreWin;
        public static Action<RopeLevelWinProcessArgs>? onRopeLevelWinProcess;
        public static Action<RopeLevelPreLoseArgs>? onRopeLevelPreLose;
        public static Action<RopeLevelLoseProcessArgs>? onRopeLevelLoseProcess;
        public static Action<RopeGameStatusChangedArgs>? onRopeGameStatusChanged;
        public static Action<RopeGamePauseOrResumeArgs>? onRopeGamePauseOrResume;
        public static Action<RopeFreeStartArgs>? onRopeFreeStart;
        public static Action<RopeHandlePickUpArgs>? onRopeHandlePickUp;
        public static Action<RopeHandlePutdownArgs>? onRopeHandlePutDown;
        public static Action<RopeStepLimitCountChangedArgs>? onRopeStepLimitCountChanged;
        public static Action<RopeBombRemainStepRefreshArgs>? onRopeBombRemainStepRefresh;
        public static Action<RopeBombRemovedArgs>? onRopeBombRemoved;
        public static Action<PigmentGetArgs>? onPigmentGet;

        // Questions: an empty slot allows, and of several handlers the last one decides.
        public static Func<RopeHandleCanPiclUpExternalCheckArgs, bool>? onRopeHandleCanPiclUpExternalCheck;
        public static Func<RopeHandleCanPutDownExternalCheckArgs, bool>? onRopeHandleCanPutDownExternalCheck;
    }
}

public enum RopeLevelType { Normal, Challenge }

public enum LoseType
{
    /// <summary>Out of steps or out of time.</summary>
    Normal,

    /// <summary>A bomb rope reached its step limit.</summary>
    RopeStepLimit,
}

/// <summary>The picture's painted share before and after a won level.</summary>
public struct LevelPaintProgressInfo
{
    public float lastProgress;
    public float currentProgress;
    public bool isAllFinish;
}

public sealed class RopeLevelStartProcessArgs
{
    /// <summary>
    /// Each process has its own nested Phase type, and only this one has LoadingFailed.
    /// DirectFinish is the zero value in all three, so a phase that was not set reads as finished.
    /// </summary>
    public enum Phase { DirectFinish, LoadingData, LoadingSuccess, LoadingFailed }

    public int levelID;
    public Phase phase;
}

/// <summary>
/// Does not tell a win from a loss; a handler that needs the outcome must use onRopeLevelPreWin or
/// onRopeLevelPreLose.
/// </summary>
public sealed class RopeLevelPreEndArgs
{
    public RopeLevelType levelType;
    public int levelID;
}

public sealed class RopeLevelPreWinArgs
{
    public RopeLevelType levelType;
    public int levelID;
    public int stepCount;

    /// <summary>Seconds played in a challenge level, 0 in a normal one.</summary>
    public float passTime;
}

public sealed class RopeLevelWinProcessArgs
{
    public enum Phase { DirectFinish, LoadingData, LoadingSuccess }

    public RopeLevelType levelType;
    public int levelID;
    public Phase phase;

    /// <summary>-1 for a challenge level that may not pay coins.</summary>
    public int rewardGoldCoin;
    public LevelPaintProgressInfo paintProgressInfo;
}

public sealed class RopeLevelPreLoseArgs
{
    public RopeLevelType levelType;
    public int levelID;
    public LoseType loseType;
    /// <summary>
    /// Left unset it is 0, which can look like a real rope, so read loseType first.
    /// </summary>
    public int loseRopeID;
}

public sealed class RopeLevelLoseProcessArgs
{
    public enum Phase { DirectFinish }

    public RopeLevelType levelType;
    public int levelID;
    public Phase phase;
    public LoseType loseType;
    public int loseRopeID;
}

/// <summary>
/// Says only which type of level changed its status, not the new status, which a handler has to
/// look up itself.
/// </summary>
public struct RopeGameStatusChangedArgs
{
    public RopeLevelType levelType;
}

public sealed class RopeGamePauseOrResumeArgs
{
    public RopeLevelType levelType;
    public bool isPause;
}

public sealed class RopeFreeStartArgs
{
    /// <summary>
    /// One event can name several ropes, or none. The handlers share the array, so they should only
    /// read it.
    /// </summary>
    public int[] ropeIDs = [];
}

public sealed class RopeHandlePickUpArgs
{
    public int ropeID;
    public int handleSlotID;
}

public sealed class RopeHandlePutdownArgs
{
    public int ropeID;
    public int handleSlotID;
    public bool isMoveEnd;
}

public sealed class RopeStepLimitCountChangedArgs
{
    public enum ChangeType { Increase }

    public int ropeID;
    public ChangeType type;
}

public sealed class RopeBombRemainStepRefreshArgs
{
    public int ropeID;
    public int remainStep;
}

public sealed class RopeBombRemovedArgs
{
    public int ropeID;
}

public sealed class PigmentGetArgs;

/// <summary>
/// Handlers get copies of this struct, so they can influence the outcome only through the bool they
/// return, not by writing to its fields.
/// </summary>
public struct RopeHandleCanPiclUpExternalCheckArgs
{
    public int levelID;
    public int ropeID;
    public int handleSlotID;
}

public struct RopeHandleCanPutDownExternalCheckArgs
{
    public int levelID;
    public int ropeID;
    public int handleSlotID;
}
