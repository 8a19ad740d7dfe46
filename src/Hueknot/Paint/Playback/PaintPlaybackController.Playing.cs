/*
 * Replays the saved steps of a prepared picture, either timed for watching or spread over a set
 * number of frames for a film. Play picks one of two coroutines, and both paint through Paint,
 * whose changes OnLateUpdate draws and, for a film, captures. The finish handler moves the state
 * from Playing to Finished and closes the film.
 */
using System.Collections;
using Hueknot.Data.Files;
using Hueknot.Framework.Core;
using Hueknot.Paint.Progress;

namespace Hueknot.Paint.Playback;

public sealed partial class PaintPlaybackController
{
    private CoroutineInfo? m_Playing;
    private PaintPlaybackFrameRenderer? m_FrameRenderer;

    /// <summary>Plays a prepared playback.</summary>
    /// <param name="onFinish">Told whether there was a record to play.</param>
    /// <param name="capture">Films the playback with these settings.</param>
    public void Play(Action<bool>? onFinish, PaintPlaybackRecordContextData? capture = null)
    {
        if (CurrentState != State.Ready)
            return;

        if (FileHelper.LoadPicSaveData(Picture!.picNameID)?.record?.steps is not { } steps)
        {
            Debuger.LogWarning($"找不到回放数据! picNameID = {Picture.picNameID}");
            CurrentState = State.Finished;
            onFinish?.Invoke(false);
            return;
        }

        CurrentState = State.Playing;
        m_Playing = new CoroutineInfo(capture is null ? _DoPlay(steps) : _DoFilm(steps, capture));
        m_Playing.onFinished += () =>
        {
            // The fields are cleared before the callback, so a reset made inside it does not
            // release the film a second time; the local still closes it afterwards.
            var film = m_FrameRenderer;
            (CurrentState, m_Playing, m_FrameRenderer) = (State.Finished, null, null);
            onFinish?.Invoke(true);
            film?.Close();
        };
        m_Playing.Start();
    }

    public void PlayToEnd() => m_Playing?.ExecuteToEnd(callFinishEvent: true);

    private IEnumerator _DoPlay(List<StepInfo> steps)
    {
        float interval = steps.Count switch { <= 50 => 0.1f, <= 100 => 0.05f, <= 150 => 0.04f, <= 200 => 0.03f, _ => 0 };
        yield return Wait.EndOfFrame;
        foreach (StepInfo step in steps)
        {
            yield return Wait.Seconds(interval);
            Paint(step);
        }
    }

    private IEnumerator _DoFilm(List<StepInfo> steps, PaintPlaybackRecordContextData capture)
    {
        int paintingFrames = Math.Min(steps.Count, Math.Max(1, capture.maxFrameCount));
        int totalFrames = paintingFrames + (m_IsUseAPScene ? capture.apPicVideoEndingFrameCount : 0);
        m_FrameRenderer = new PaintPlaybackFrameRenderer(capture, totalFrames);
        yield return Wait.EndOfFrame;
        for (int frame = 1, painted = 0; frame <= totalFrames; frame++)
        {
            yield return null;
            // 250 steps in 100 frames paint 2 rooms in the first frame and 3 in the second.
            // Testing painted first also avoids dividing by zero when an empty record still has
            // ending frames.
            while (painted < steps.Count && painted < (long)steps.Count * frame / paintingFrames)
                Paint(steps[painted++]);
            m_FrameRenderer.Mark();
        }

        // Gives OnLateUpdate the chance to capture the last marked frame before the finish handler
        // drops the renderer.
        yield return null;
    }

    private void Paint(StepInfo? step)
    {
        if (step is null || Picture?.GetRoom(step.roomID) is not { } room)
            return;

        m_Processor!.PaintRoom(room);
        if (m_IsUseAPScene)
            AnimatedPicture?.OnPaintRoom(room);
    }
}
