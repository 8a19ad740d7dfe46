using System.Collections;

namespace Hueknot.Data.Loading;

/// <summary>The waiting and the running requests of one kind of file.</summary>
internal sealed class LoadLane<T> where T : BaseLoadRequest<T>
{
    private readonly CustomQueue<T> m_Waiting = new();
    private readonly List<T> m_Running = [];

    /// <summary>Queues the request, unless the caller can join one for the same file.</summary>
    public void Ask(T request, Action<T, int>? onFinish, Action<float>? onProgress, int callbackID)
    {
        bool IsSameFile(T other) => !other.isDone && other.filePath == request.filePath;
        if ((m_Running.Find(IsSameFile) ?? m_Waiting.Find(IsSameFile)) is { } existing)
        {
            existing.Join(onFinish, onProgress, callbackID);
            return;
        }

        request.AddCallbackListener(onFinish, onProgress, callbackID);
        if (request.priority == LoadPriority.High)
            m_Waiting.InsertBefore(other => other.priority <= LoadPriority.Normal, request);
        else if (request.priority is LoadPriority.Top or LoadPriority.Independent or LoadPriority.Immediate)
            m_Waiting.InsertToFirst(request);
        else
            m_Waiting.Enqueue(request);
    }

    public bool AbortRunning(string srcPath) => Abort(m_Running.Find(request => !request.isDone && request.srcPath == srcPath));

    public bool AbortWaiting(string srcPath) => Abort(m_Waiting.Find(request => request.srcPath == srcPath));

    /// <summary>One worker: it serves a request at a time with <paramref name="load"/>, which finishes the request.</summary>
    public IEnumerator Serve(Func<T, IEnumerator> load)
    {
        while (true)
        {
            T? request = m_Waiting.Dequeue();
            if (request is { isAbort: true })
                continue;
            if (request is not null)
            {
                m_Running.Add(request);
                request.OnStart();
                yield return load(request);
                m_Running.Remove(request);
            }
            yield return null;
        }
    }

    private static bool Abort(T? request)
    {
        request?.Abort();
        return request is not null;
    }
}
