/*
 * Takes paint requests to the texture, the progress, the record and the animated picture, and
 * closes the picture once no room remains. PaintRooms and PaintRoom both end in Paint, where the
 * options choose the side effects; a check that is no success goes to ReportMiss instead. With
 * MarkDirty set, CheckFinishPaint may start _DoFinishPaint, a routine that spreads waiting for the
 * wipes, saving and the finishing events over several frames.
 */
using System.Collections;
using Hueknot.Framework.Core;
using Hueknot.Framework.Events;
using Hueknot.Paint.Model;
using Hueknot.Paint.Progress;
using Result = Hueknot.Paint.Session.PaintCheckResult.Result;

namespace Hueknot.Paint.Session;

// Painting rooms, and finishing the picture after its last one.
public sealed partial class PaintController
{
    /// <summary>
    /// Added to the usual cache time of both images, so the thumbnail stays 3.5 seconds instead of
    /// 3.
    /// </summary>
    private const float kAPSceneExtraCacheTime = 0.5f;

    public bool _IsFinishAllPaint() => m_PaintRuntimeData.IsFinishAll();

    public bool GetIsFinishAllPaint() => _IsFinishAllPaint();

    public bool IsPaintAnimationFinish() => m_PaintRoomAnimation.IsAllFinish();

    /// <param name="tween">Reveals them with one wipe, unless three are running already.</param>
    /// <param name="fromCenter">Starts the wipe in the middle of the rooms instead of in the largest.</param>
    public void PaintRooms(Room[]? rooms, bool tween, bool fromCenter = false)
    {
        if (rooms is not { Length: > 0 })
            return;

        // The largest room also steps in when no centre room is found. The array is not empty
        // here, so there is a largest one.
        Room anchor = (fromCenter ? PaintUtil.GetCenterRoom(rooms) : null) ?? PaintUtil.GetMaxSizeRoom(rooms)!;
        __PaintRooms(rooms, AimAt(anchor), PaintOptions.Fresh | (tween ? PaintOptions.Tween : PaintOptions.None));
    }

    /// <summary>Paints the room that was found, or reports why there is none to paint.</summary>
    public void PaintRoom(PaintCheckResult check, PaintOptions options)
    {
        if (m_PaintTextureData is null)
            Debuger.LogError("PaintController : PaintRoom(): can't paint room, because m_PaintTextureData is null!");
        else
            Paint(check.room is null ? [] : [check.room], check, options, _ => (check.gx, check.gy));
    }

    /// <summary>Shows the picture unpainted. Its progress and its record stay.</summary>
    internal void WashOffPaint()
    {
        m_PaintProcessor.RestartToInitialColor();
        AnimatedPicture?.ResetDataToInit();
    }

    private PaintCheckResult AimAt(Room room)
    {
        // Without a picture the point is (0, 0), which does no harm, as __PaintRooms then logs an
        // error and paints nothing.
        var (gx, gy) = m_PaintTextureData?.GetLabelPoint(room) ?? default;
        return new PaintCheckResult(room, gx, gy, Result.Success);
    }

    private void __PaintRooms(Room[] rooms, PaintCheckResult check, PaintOptions options)
    {
        if (GetCurrentPaintTextureData() is { } picture)
            Paint(rooms, check, options, picture.GetLabelPoint);
        else
            Debuger.LogError("PaintController : __PaintRooms(): can't paint room, because m_PaintTextureData is null!");
    }

    /// <summary>
    /// The check's point serves the wipe and the events, while recordedPoint supplies what goes
    /// into the record: the point that was hit for a single room, and each room's own label point
    /// for a batch.
    /// </summary>
    private void Paint(Room[] rooms, PaintCheckResult check, PaintOptions options, Func<Room, (int, int)> recordedPoint)
    {
        bool raiseEvents = options.HasFlag(PaintOptions.RaiseEvents);
        // The last value comes from the paint mode, not from the number of rooms: one room painted
        // outside Normal mode is still reported as painting the whole group.
        var info = new PaintParamsInfo(
            GridPosToWorldPos(check.gx, check.gy), GridPosToScreenPos(check.gx, check.gy), currentPaintMode != PaintMode.Normal);
        if (check.result != Result.Success)
        {
            ReportMiss(check, info, raiseEvents);
            return;
        }

        // When wipes are not allowed or no further one can start, the rooms are coloured directly,
        // so a request is never dropped for lack of a wipe.
        if (options.HasFlag(PaintOptions.Tween) && m_PaintRoomAnimation.IsAllowed && m_PaintRoomAnimation.CanPlay())
            m_PaintRoomAnimation.PlayPaintRooms(m_PaintProcessor, rooms, check.gx, check.gy);
        else
            Array.ForEach(rooms, m_PaintProcessor.PaintRoom);

        foreach (Room room in rooms)
        {
            var (x, y) = recordedPoint(room);
            // This raises the room's events before its step is added, so a handler sees the new
            // progress but not yet the new step.
            if (options.HasFlag(PaintOptions.UpdateRuntime))
                m_PaintRuntimeData.OnPaintRoom(room, PaintResultType.Success, info, raiseEvents);
            if (options.HasFlag(PaintOptions.Record))
                recorder.AddStep(room, x, y);
            AnimatedPicture?.OnPaintRoom(room);
        }

        // Done once after the loop, so the finish check sees the whole batch. Restore leaves this
        // flag out: loaded rooms are not new work, and _DoOpen makes the finish check itself.
        if (options.HasFlag(PaintOptions.MarkDirty))
        {
            IsPaintDirty = m_SaveDataDirty = true;
            CheckFinishPaint();
        }
    }

    private void ReportMiss(PaintCheckResult check, PaintParamsInfo info, bool raiseEvents)
    {
        // These two results concern a known room and are reported through the progress. Without a
        // room they fall through to the switch below, where the default arm turns them into
        // NotFindRoom.
        if (check is { room: { } room, result: Result.AlreadyPaint or Result.WrongColor })
        {
            var result = check.result == Result.AlreadyPaint ? PaintResultType.AlreadyPaint : PaintResultType.WrongColor;
            m_PaintRuntimeData.OnPaintRoom(room, result, info, raiseEvents);
            return;
        }

        GameResponse.Paint.onPaintRoomHitFailed?.Invoke(new PaintRoomHitFailedArgs
        {
            type = check.result switch
            {
                Result.NotHit => PaintRoomHitFailedArgs.FailedType.NotHit,
                Result.NoSelectedGroup => PaintRoomHitFailedArgs.FailedType.NoSelectedGroup,
                _ => PaintRoomHitFailedArgs.FailedType.NotFindRoom,
            },
        });
    }

    private void CheckFinishPaint()
    {
        // The routine's first statement moves currentFinishState away from None, which keeps later
        // paint calls from starting a second one.
        if (CurrentState == State.Ready && currentFinishState == FinishState.None && _IsFinishAllPaint())
            StartRoutine(_DoFinishPaint(m_PaintTextureData!));
    }

    private IEnumerator _DoFinishPaint(PaintTextureData picture)
    {
        currentFinishState = FinishState.WillFinish;
        GameResponse.Paint.onPreFinishAllPaint?.Invoke(new PreFinishAllPaintArgs
        {
            picNameID = PicNameID,
            isUseOriginalPicColors = picture.useOriginalPicColors,
            isUseAPScene = IsUseAPScene,
            runtimeData = m_PaintRuntimeData,
        });

        // Waits at least one frame even when no wipe is running, then for as long as one is.
        do
            yield return null;
        while (!IsPaintAnimationFinish());
        yield return null;

        ApplyPaintNow();
        // Has to come before the save, which reads this state to report the picture as finished
        // and to decide whether the image of an earlier stage must be deleted.
        CurrentState = State.Finished;
        yield return null;

        // Forced, because a save during the last wipe has left nothing dirty, and only this one says "finished".
        _DoSavePicData(forceSave: true, IsUseAPScene ? kAPSceneExtraCacheTime : 0);
        yield return null;

        GameResponse.Paint.onFinishAllPaint?.Invoke(new FinishAllPaintArgs
        {
            picNameID = PicNameID,
            isUseOriginalPicColors = picture.useOriginalPicColors,
            isUseAPScene = IsUseAPScene,
            runtimeData = m_PaintRuntimeData,
        });

        // A handler may have reset the session.
        if (m_PaintTextureData == picture)
            currentFinishState = FinishState.AlreadyFinish;
    }
}
