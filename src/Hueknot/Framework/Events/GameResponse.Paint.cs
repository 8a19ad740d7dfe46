/*
 * Announces the stages of painting a picture, from set-up through single rooms and groups to
 * completion, saving and leaving, so that the paint code needs no reference to the code that
 * reacts. Raising a slot calls its handlers in the order they were added, before the raiser goes
 * on, and an exception in one keeps the later ones from running. The slots are static: a handler
 * that is not removed keeps its object alive and is called again for the next picture. Args
 * classes are one object shared by the handlers of a raise, while args structs are copied for
 * each.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Paint.Progress;

namespace Hueknot.Framework.Events;

public static partial class GameResponse
{
    /// <summary>The painting of the current picture.</summary>
    public static class Paint
    {
        public static Action<PaintInitProcessArgs>? onPaintInitProcess;
        public static Action<PrePaintInitFinishArgs>? onPrePaintInitFinish;
        public static Action<PaintInitFinishArgs>? onPaintInitFinish;
        public static Action<PaintRoomArgs>? onPaintRoom;
        public static Action<PaintRoomHitFailedArgs>? onPaintRoomHitFailed;
        public static Action<FinishRoomGroupArgs>? onFinishRoomGroup;
        public static Action<PreFinishAllPaintArgs>? onPreFinishAllPaint;
        public static Action<FinishAllPaintArgs>? onFinishAllPaint;
        public static Action<SavePaintedDataArgs>? onSavePaintedData;
        public static Action<AfterSavePaintedDataArgs>? onAfterSavePaintedData;
        public static Action<PaintByPaintBucketArgs>? onPaintByPaintBucket;

        public static Action<PaintHintArgs>? onPaintHint;
        public static Action<ZoomChangedArgs>? onZoomChanged;
        public static Action<DragCtrlChangedArgs>? onDragCtrlChanged;
        public static Action<NeedShowOrHideResetViewButtonArgs>? onNeedShowOrHideResetViewButton;
        public static Action<MinimapStateChangedArgs>? onMinimapStateChanged;
        public static Action<HighlightRoomGroupChangedArgs>? onHighlightRoomGroupChanged;
        public static Action<SelectedRoomGroupArgs>? onSelectedRoomGroup;
        public static Action<ExitPaintArgs>? onExitPaint;

        public static Action<PaintPreProcessArgs>? ___onPaintPreProcess;
        public static Action<PaintCollectionNewItemArgs>? onPaintCollectionNewItem;
        public static Action<ADAwardHintShowArgs>? onADAwardHintShow;
        public static Action<TriggerPaintBucketArgs>? onTriggerPaintBucket;
    }
}

/// <summary>
/// Success is the zero value, so args whose result was not set read as a painted room.
/// </summary>
public enum PaintResultType { Success, WrongColor, AlreadyPaint }

public sealed class PaintInitProcessArgs
{
    public enum ProcessPhase { LoadImageData, LoadImageDataFailed, ProcessTexture, LoadBackupTextureAssets }

    public ProcessPhase phase;
}

/// <summary>
/// Brings the picture's size but no runtimeData, so a handler that needs the paint state has to use
/// onPaintInitFinish instead.
/// </summary>
public sealed class PrePaintInitFinishArgs
{
    public string picNameID = "";
    public bool isFinishPaint;
    public int paintWidth;
    public int paintHeight;
}

public sealed class PaintInitFinishArgs
{
    public string picNameID = "";
    public bool isFinishPaint;
    public bool isDetectedBlackTexture;
    /// <summary>
    /// Being required, it cannot be left out of an object initializer without a compile error, so
    /// handlers can count on it. The fields beside it quietly keep their defaults when forgotten.
    /// </summary>
    public required IPaintRuntimeData runtimeData;
}

/// <summary>
/// Can report a refused try as well as a painted room: a handler that counts or celebrates must
/// first test result for Success, or WrongColor and AlreadyPaint will count too.
/// </summary>
public sealed class PaintRoomArgs
{
    public PaintResultType result;
    public string picNameID = "";
    public int roomID;
    public int groupID;
    public Vector3 triggerdWorldPos;
    public Vector2 triggeredScreenPos;
    public bool isPaintAllGroup;
    public required IPaintRuntimeData runtimeData;
}

/// <summary>
/// Carries no room ID, unlike PaintRoomArgs, whose WrongColor and AlreadyPaint results still name a
/// room.
/// </summary>
public sealed class PaintRoomHitFailedArgs
{
    public enum FailedType { NotHit, NoSelectedGroup, NotFindRoom }

    public FailedType type;
}

public sealed class FinishRoomGroupArgs
{
    public string picNameID = "";
    public int groupID;
    public required IPaintRuntimeData runtimeData;
}

/// <summary>
/// Has the same fields as FinishAllPaintArgs but is a separate type, so a handler for one slot does
/// not fit the other, and a field wanted in both must be added twice.
/// </summary>
public sealed class PreFinishAllPaintArgs
{
    public string picNameID = "";
    public bool isUseOriginalPicColors;
    public bool isUseAPScene;
    public required IPaintRuntimeData runtimeData;
}

public sealed class FinishAllPaintArgs
{
    public string picNameID = "";
    public bool isUseOriginalPicColors;
    public bool isUseAPScene;
    public required IPaintRuntimeData runtimeData;
}

public sealed class SavePaintedDataArgs
{
    public string picNameID = "";
    public bool isFinishPaint;
    public required IPaintRuntimeData runtimeData;
}

/// <summary>
/// Does not even name the picture; a handler that needs the name must remember it from
/// onSavePaintedData.
/// </summary>
public sealed class AfterSavePaintedDataArgs;

public sealed class PaintByPaintBucketArgs
{
    public string picNameID = "";
    public int paintCountProgress;
}

public sealed class PaintHintArgs
{
    /// <summary>
    /// Two of the three results are successes, and the free one is the zero value. On
    /// HintFailed_WatchAdFailed the IDs may be plain zeros, so check result before using them.
    /// </summary>
    public enum HintResult { HintSuccess_Free, HintSuccess_WatchAdSuccess, HintFailed_WatchAdFailed }

    public int roomID;
    public int groupID;
    public HintResult result;
}

public struct ZoomChangedArgs
{
    public float curSize;
    public float scaleMin;
    public float scaleMax;
}

public struct DragCtrlChangedArgs
{
    public bool isChangedByFocusTween;
}

public struct NeedShowOrHideResetViewButtonArgs
{
    public bool isShow;
}

public sealed class MinimapStateChangedArgs
{
    public bool isShow;
    /// <summary>
    /// Can be null, and nothing here ties it to isShow, so test it even when the minimap is to be
    /// shown.
    /// </summary>
    public Texture? minimapTexture;
    public Rect viewport;
}

/// <summary>
/// Show and group 0 are the defaults, so announcing a hidden highlight takes two settings: type to
/// Hide and groupID to -1.
/// </summary>
public sealed class HighlightRoomGroupChangedArgs
{
    public enum ChangeType { Show, Hide }

    /// <summary>-1 when the highlight is hidden.</summary>
    public int groupID;
    public ChangeType type;
}

public sealed class SelectedRoomGroupArgs
{
    /// <summary>
    /// Manual is the zero value, so an automatic selection must set its type or handlers will take
    /// it for the player's own choice.
    /// </summary>
    public enum TriggerType { Manual, FirstAutoSelected, AutoSelected }

    public int groupID;
    public bool isNewGroup;
    public TriggerType type;
    public required IPaintRuntimeData runtimeData;
}

public sealed class ExitPaintArgs
{
    public string picNameID = "";
    public bool isPainted;
    public bool isFinishPaint;
    public float paintDuration;
    public required IPaintRuntimeData runtimeData;
}

/// <summary>
/// A struct without initializers: strings that were not set are null here, whereas the args classes
/// start theirs as empty text.
/// </summary>
public struct PaintPreProcessArgs
{
    public bool isFinish;
    public string msg;
    public string timeCostMsg;
    public string paintTextureInfo;
    public string paintColorInfo;
}

public sealed class PaintCollectionNewItemArgs
{
    public string picNameID = "";
    public string storyName = "";
    public string storyID = "";
    public string collectedItemName = "";
    public Vector3 itemWorldPos;
    public Vector2 itemScreenPos;
}

public sealed class ADAwardHintShowArgs
{
    public int awardCount;
    public bool shouldKeepStay;
}

public sealed class TriggerPaintBucketArgs
{
    public float duration;
    /// <summary>
    /// A negative flag: left unset it is false, which leaves the countdown on.
    /// </summary>
    public bool dontCountdown;
}
