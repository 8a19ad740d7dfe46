using System.Collections;
using Hueknot.Engine.Platform;

namespace Hueknot.Data.Loading;

/// <summary>What file loads and downloads have in common: one piece of work that any number of callers wait for.</summary>
/// <typeparam name="TFinish">The finish callback.</typeparam>
public abstract class SharedRequest<TFinish>(LoadPriority priority) where TFinish : Delegate
{
    private readonly List<CallbackInfo> m_CallbackList = [];

    protected int m_ReferenceCount = 1;
    protected float m_LastProgress;

    public LoadPriority priority { get; set; } = priority;
    public bool isDone { get; protected set; }
    public bool isAbort { get; protected set; }

    /// <summary>Null on success.</summary>
    public string? error { get; protected set; }

    /// <summary>The same callbacks under the same id are added only once.</summary>
    public void AddCallbackListener(TFinish? finishCallback, Action<float>? progressCallback, int callbackID)
    {
        var listener = new CallbackInfo(finishCallback, progressCallback, callbackID);
        if ((finishCallback is not null || progressCallback is not null) && !m_CallbackList.Contains(listener))
            m_CallbackList.Add(listener);
    }

    /// <summary>One caller gives up. The request is aborted when all have.</summary>
    public void Abort()
    {
        m_ReferenceCount = Math.Max(0, m_ReferenceCount - 1);
        isAbort |= m_ReferenceCount == 0;
    }

    public void IncreaseReferenceCount() => m_ReferenceCount++;

    public void Restore()
    {
        isAbort = false;
        m_ReferenceCount = Math.Max(1, m_ReferenceCount);
    }

    /// <summary>One more caller wants the result, which revives a request that all others had given up.</summary>
    public void Join(TFinish? finishCallback, Action<float>? progressCallback, int callbackID)
    {
        if (isAbort)
            Restore();
        else
            IncreaseReferenceCount();
        AddCallbackListener(finishCallback, progressCallback, callbackID);
    }

    public void CallOnProgress(float progress, bool ignoreIfSame)
    {
        if (ignoreIfSame && Scalar.Approximately(progress, m_LastProgress))
            return;
        for (int i = 0; i < m_CallbackList.Count; i++)
            Log.Guard(progress, m_CallbackList[i].progressCallback);
    }

    /// <summary>Waits for one stage of the work. An abort of this request aborts the stage, which then has no result.</summary>
    /// <param name="onTick">Is given the stage's progress each frame.</param>
    internal IEnumerator Await(Request stage, Action<float>? onTick = null)
    {
        while (!isAbort && !stage.IsDone)
        {
            onTick?.Invoke(stage.Progress);
            if (!isAbort)
                yield return null;
        }
        stage.Abort();
    }

    /// <summary>A callback that throws is logged; it neither keeps the others waiting nor ends the loader's worker.</summary>
    /// <param name="call">Takes a callback, its place among the listeners and its id.</param>
    protected void CallFinishCallbacks(Action<TFinish, int, int> call)
    {
        foreach ((int index, CallbackInfo listener) in m_CallbackList.ToArray().Index())
        {
            if (listener.finishCallback is { } callback)
                Log.Guard(() => call(callback, index, listener.callbackID));
        }
    }

    private readonly record struct CallbackInfo(TFinish? finishCallback, Action<float>? progressCallback, int callbackID);
}
