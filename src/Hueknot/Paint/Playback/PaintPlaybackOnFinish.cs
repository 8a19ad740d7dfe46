/*
 * Washes the paint off a finished picture and repaints its recorded steps through the controller,
 * in a routine that the controller runs. StartPlayback first stops an earlier run, and leaving the
 * paint session stops it as well. Destroy has to be called at the end, since the exit event
 * otherwise keeps this object subscribed.
 */
using System.Collections;
using Hueknot.Framework.Events;
using Hueknot.Paint.Session;

namespace Hueknot.Paint.Playback;

/// <summary>Paints a finished picture over again in the paint controller itself, one recorded room a frame.</summary>
public sealed class PaintPlaybackOnFinish
{
    private readonly PaintController m_Controller;
    private Routine? m_Playing;

    public PaintPlaybackOnFinish(PaintController controller)
    {
        m_Controller = controller;
        GameResponse.Paint.onExitPaint += OnExitPaint;
    }

    /// <param name="onFinish">Runs only when every step has been played.</param>
    public void StartPlayback(Action? onFinish)
    {
        Stop();
        // In any other state nothing starts and onFinish is not called.
        if (m_Controller.CurrentState == PaintController.State.Finished)
            m_Playing = m_Controller.StartRoutine(_DoPlayback(onFinish));
    }

    public void Stop() => m_Playing?.Stop();

    public void Destroy() => GameResponse.Paint.onExitPaint -= OnExitPaint;

    private void OnExitPaint(ExitPaintArgs args) => Stop();

    private IEnumerator _DoPlayback(Action? onFinish)
    {
        m_Controller.WashOffPaint();
        // The copy lets the loop go on if the recorder's list changes between frames.
        foreach (var step in m_Controller.recorder.GetResult().steps!.ToArray())
        {
            yield return null;
            var room = m_Controller.GetCurrentPaintTextureData()!.GetRoom(step.roomID);
            m_Controller.PaintRoom(new(room, step.x, step.y, PaintCheckResult.Result.Success), PaintOptions.None);
        }

        onFinish?.Invoke();
    }
}
