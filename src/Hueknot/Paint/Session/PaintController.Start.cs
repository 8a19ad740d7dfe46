/*
 * Turns picture sources into a session that can be painted. SetConfig or SetTex stores the input,
 * which StartPaint reads, so they have to be called first. StartPaint runs the analysis in the
 * background, passes its result to the paint processor and, once the textures are filled, starts
 * _DoOpen. That routine sets up the material and the progress, replays the saved steps, makes the
 * state Ready and announces the picture over a few frames. ForgetSources stops a running analysis
 * and clears the input.
 */
using System.Collections;
using Hueknot.Data.Prefs;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Paint.Analysis;
using Hueknot.Paint.Files;
using Hueknot.Paint.Model;
using Hueknot.Paint.Tasks;
using Hueknot.Paint.Textures;

namespace Hueknot.Paint.Session;

// From picture data to a picture that is ready to be painted.
public sealed partial class PaintController
{
    private Mode m_Mode;
    private PixelTexture? m_SrcLineTex;
    private Texture? m_SrcColorTex;
    private PixelTexture? m_BackupTexture_line;
    private Texture? m_BackupTexture_color;
    private int m_RoomGroupCountLimit = -1;
    private TextureProcessTask? m_TexProcessTask;
    private float m_PaintStartTime;

    private bool HasAPScene => AnimatedPicture?.CanUseAPScene(PicNameID) ?? false;

    public void SetConfig(ImageData imageData, string picNameID) => SetConfig(imageData, picNameID, null, null);

    /// <summary>The backup textures stand in for the data's images, and are the session's to destroy.</summary>
    public void SetConfig(ImageData imageData, string picNameID, PixelTexture? backupLineTex, Texture? backupColorTex)
    {
        (currentImageData, PicNameID, m_Mode) = (imageData, picNameID, Mode.UseConfig);
        (m_BackupTexture_line, m_BackupTexture_color) = (backupLineTex, backupColorTex);
    }

    /// <summary>Sets up a picture that has no metadata: its rooms are worked out from the two images.</summary>
    public void SetTex(Texture colorTex, PixelTexture lineTex) =>
        (m_SrcColorTex, m_SrcLineTex, m_Mode) = (colorTex, lineTex, Mode.UseImage);

    /// <summary>
    /// Handed to the analysis when StartPaint creates it, so a later call does not affect one that
    /// is running. ForgetSources puts it back to -1.
    /// </summary>
    public void SetRoomGroupCountLimit(int count) => m_RoomGroupCountLimit = count;

    /// <summary>
    /// Counts from the moment the state became Ready, so the analysis and the restoring of saved
    /// rooms are left out.
    /// </summary>
    public float GetDurationFromPaintStart() => Clock.Time - m_PaintStartTime;

    /// <summary>
    /// Analyses the picture in the background and restores its saved painting. Ignored unless the state is None.
    /// </summary>
    /// <param name="onTexProcessed">
    /// Asked once the picture is ready; false drops <paramref name="onFinish"/> and the events.
    /// </param>
    /// <param name="onFailed">Runs instead when the picture cannot be analysed. The session has been reset by then.</param>
    public void StartPaint(Func<bool, bool, bool>? onTexProcessed, Action? onFinish, Action? onFailed = null)
    {
        if (CurrentState != State.None)
            return;

        // Set before any handler runs, so a handler that calls StartPaint again is turned away by
        // the check above.
        CurrentState = State.ProcessingTexture;
        RaiseInitProcess();
        m_TexProcessTask = CreateAnalysis();
        m_TexProcessTask.SetRoomGroupCountLimit(m_RoomGroupCountLimit);
        // Assigned before Start, so that even a very quick analysis finds its callback.
        m_TexProcessTask.onComplete = OnAnalysed;
        m_TexProcessTask.Start();

        void OnAnalysed(Task task)
        {
            // The result is taken before the task is disposed. Clearing the field then keeps
            // ForgetSources from stopping a task that is already done.
            m_PaintTextureData = m_TexProcessTask.GetResult();
            m_TexProcessTask = null;
            task.Dispose();
            m_PaintProcessor.Create(m_PaintTextureData, OnTexturesFilled);
        }

        void OnTexturesFilled(bool succeeded)
        {
            if (succeeded)
            {
                StartRoutine(_DoOpen(m_PaintTextureData!, onTexProcessed, onFinish));
                return;
            }

            ResetPaint(false);
            onFailed?.Invoke();
        }
    }

    private static void RaiseInitProcess()
    {
        // A handler's exception must not escape: the state is already ProcessingTexture, so the
        // analysis would never start and later StartPaint calls would be ignored.
        try
        {
            GameResponse.Paint.onPaintInitProcess?.Invoke(new() { phase = PaintInitProcessArgs.ProcessPhase.ProcessTexture });
        }
        catch (Exception e)
        {
            Debuger.LogCaught($"PaintController: ProcessTex(): onPaintInitProcess error!, msg = {e.Message}", e);
        }
    }

    /// <summary>
    /// UseConfig without image data falls back to the two images of SetTex. Room outlines are
    /// extruded only when the picture has no animated scene to use.
    /// </summary>
    private TextureProcessTask CreateAnalysis() => m_Mode == Mode.UseConfig && currentImageData is { } data
        ? new TextureProcessTask(
            data, PicNameID, PaintSetting.roomGroupSortType, PaintSetting.AllowUsePremultipliedLineTex,
            extrudeRoomOutline: !HasAPScene, m_BackupTexture_line, m_BackupTexture_color)
        : new TextureProcessTask(m_SrcColorTex, m_SrcLineTex, colorDiff: 2, lineFactorDiff: 0);

    private IEnumerator _DoOpen(PaintTextureData picture, Func<bool, bool, bool>? onTexProcessed, Action? onFinish)
    {
        SetPaintSizeType(picture.isWallpaper ? PaintSizeType._1_2 : PaintSizeType._1_1);
        SetUpMaterial(picture);
        // Has to come before RestorePicSaveData, which can mark only rooms that are in the
        // remaining lists.
        m_PaintRuntimeData.Initialize(picture);
        // Restoring adds every replayed step again. Starting empty, 40 saved steps give a record
        // of 40, where leftovers would be saved along with them.
        recorder.Reset();
        m_PaintRoomAnimation.ResetData();
        IsPaintDirty = m_SaveDataDirty = false;

        // Loaded before the saved steps are replayed, because Paint passes each restored room on
        // to the animated picture too.
        if (HasAPScene)
            yield return AnimatedPicture!.LoadAndStart(picture, success => IsUseAPScene = success);
        // Waits for the load, as only its callback tells whether the scene can really be used.
        currentPicMaterial.SetKeyword(PictureMaterial.kAnimatedKeyword, IsUseAPScene);

        dragCtrl.InitParams();
        paintCollectionCtrl.InitData();
        // The state is not Ready yet, so focusing and highlighting stay blocked until the saved
        // rooms are back.
        RestorePicSaveData(picture);
        paintCollectionCtrl.InitKeyItem(picture);
        (CurrentState, m_PaintStartTime) = (State.Ready, Clock.Time);
        GameUtil.ClearMemory(false);

        // The game may have ended after saving the last rooms, but before the picture counted as finished.
        if (m_PaintRuntimeData.HasPaintedRoom())
            CheckFinishPaint();

        yield return null;
        yield return null;
        // Only an explicit false ends the routine. Without a callback the expression is null,
        // which is not equal to false, and opening goes on. The state stays Ready either way.
        if (onTexProcessed?.Invoke(false, false) == false)
            yield break;

        GameResponse.Paint.onPrePaintInitFinish?.Invoke(new PrePaintInitFinishArgs
        {
            picNameID = PicNameID,
            isFinishPaint = _IsFinishAllPaint(),
            paintWidth = picture.width,
            paintHeight = picture.height,
        });

        yield return null;
        onFinish?.Invoke();
        // onFinish may have reset the session or opened another picture. The event below would
        // then combine this start with the data of another session.
        if (m_PaintTextureData != picture)
            yield break;

        GameResponse.Paint.onPaintInitFinish?.Invoke(
            new() { picNameID = PicNameID, isFinishPaint = _IsFinishAllPaint(), runtimeData = m_PaintRuntimeData });
    }

    private void SetUpMaterial(PaintTextureData picture)
    {
        Material material = currentPicMaterial;
        m_PaintHighlightTexSetting.SetType(GlobalData.paintHighlightTextureIndex);
        m_PaintHighlightTexSetting.ApplySetting(material);

        // The buffers are made in this picture's size before the tween mask is fetched and bound
        // below.
        if (m_PaintRoomAnimation.IsAllowed)
            m_PaintRoomAnimation.InitRenderBuffer(picture.width, picture.height);
        material.SetKeyword("PAINT_TWEEN", m_PaintRoomAnimation.IsAllowed);

        material.BindPicture(picture, m_PaintProcessor.GetPaintTexture());
        material.Set("_SpecialMaskTex", m_PaintProcessor.GetSpecialMaskTexture());
        material.Set("_TweenMask", m_PaintRoomAnimation.GetTweenMaskTexture());
        material.Set("_UseLineCutout", picture.useLineCutout ? 1 : 0);
        material.Set("_LineCutoutThreshold", picture.lineCutoutThreshold);
        // The same value StopBlinking returns to. A picture left in the middle of a blink may have
        // left a 0 in the material.
        material.Set(kBlinkFactor, 1);
    }

    private void ForgetSources()
    {
        // A running analysis keeps the grid slot until its worker has left, and the next one waits for that.
        m_TexProcessTask?.ForceStop();
        m_TexProcessTask.DisposeOnComplete();
        // The backup textures belong to the session and are destroyed, whereas the images given to
        // SetTex are only let go of below.
        m_BackupTexture_line?.DestroyNow();
        m_BackupTexture_color?.DestroyNow();
        (m_TexProcessTask, m_BackupTexture_line, m_BackupTexture_color) = (null, null, null);
        (m_SrcLineTex, m_SrcColorTex, currentImageData, PicNameID, m_RoomGroupCountLimit) = (null, null, null, "", -1);
    }
}
