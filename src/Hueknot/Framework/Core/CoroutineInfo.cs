using System.Collections;
using Hueknot.Framework.Utilities;

namespace Hueknot.Framework.Core;

/// <summary>
/// The handle of one routine on the <see cref="CoroutineController"/>, which can be paused, stopped or hurried to its end.
/// </summary>
public sealed class CoroutineInfo(IEnumerator? routine)
{
    private IEnumerator? m_Coroutine = routine;
    private bool m_CallFinishEvent;

    public delegate void FinishedDelegate();

    public event FinishedDelegate? onFinished;

    public bool isRunning { get; private set; }
    public bool isPaused { get; private set; }

    /// <summary>Null when it is already running.</summary>
    public Routine? Start()
    {
        if (isRunning)
            return null;
        isRunning = m_CallFinishEvent = true;
        return CoroutineController.DoCoroutine(_DoRun(m_Coroutine));
    }

    public void Pause() => isPaused = true;

    public void Unpause() => isPaused = false;

    /// <summary>Takes effect when the routine's current wait, or the routine nested in it, has ended.</summary>
    public void Stop(bool callFinishEvent = false)
    {
        isRunning = isPaused = false;
        m_CallFinishEvent = callFinishEvent;
    }

    /// <summary>Runs all remaining steps inside this call, skipping their waits.</summary>
    public void ExecuteToEnd(bool callFinishEvent = false)
    {
        Stop(callFinishEvent: false);
        m_Coroutine.ExecuteToEnd();
        Finish(callFinishEvent);
    }

    public void Dispose()
    {
        m_Coroutine = null;
        onFinished = null;
    }

    private IEnumerator _DoRun(IEnumerator? steps)
    {
        while (isRunning)
        {
            if (isPaused)
                yield return null;
            else if (steps != null && steps.MoveNext())
                yield return steps.Current;
            else
                isRunning = false;
        }
        Finish(m_CallFinishEvent);
    }

    private void Finish(bool callFinishEvent)
    {
        if (callFinishEvent)
            onFinished?.Invoke();
        Dispose();
    }
}
