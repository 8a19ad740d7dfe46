/*
 * Takes write requests into two queues. OnUpdate writes one request a frame from the first; the
 * second is emptied by a background thread that starts with the first WriteFileAsync and hands
 * each finished request to MainLoop, so that its listeners run there. FlushWriteProcess empties
 * both queues on the calling thread. Where both locks are needed, m_Lock_AsyncWrite is taken
 * before m_Lock_AsyncWriteRequestQueue, and that order must be kept to avoid a deadlock.
 */
using Hueknot.Engine.Platform;
using Hueknot.Framework.Core;

namespace Hueknot.Data.Files;

/// <summary>Writes downloaded content to disk: one file a frame, or on a thread of its own.</summary>
public class FileWriter : VantorSingleton<FileWriter>
{
    /// <summary>
    /// An idle thread looks again after this pause, so a new request may wait about 50 ms before
    /// its write begins.
    /// </summary>
    private const int kIdleMilliseconds = 50;

    /// <summary>
    /// Has no lock, so WriteFile and FlushWriteProcess belong on the thread that runs OnUpdate.
    /// </summary>
    private readonly Queue<FileWriteRequest> m_WriteRequestQueue = new();
    private readonly Queue<FileWriteRequest> m_AsyncWriteRequestQueue = new();
    /// <summary>
    /// Held just to add or take a request, so WriteFileAsync does not wait for a disk write.
    /// </summary>
    private readonly Lock m_Lock_AsyncWriteRequestQueue = new();

    // Held for the length of a background write, so that a flush returns only when that file is on disk too.
    private readonly Lock m_Lock_AsyncWrite = new();
    private Thread? m_WriteThread;
    private volatile bool m_IsWriteThreadStart;

    public void WriteFile(string path, byte[] bytes, Action<FileWriteRequest>? onFinish = null) =>
        WriteFile(path, bytes, useTempFile: true, onFinish);

    public void WriteFile(string path, byte[] bytes, bool useTempFile, Action<FileWriteRequest>? onFinish = null) =>
        m_WriteRequestQueue.Enqueue(NewRequest(path, bytes, useTempFile, onFinish));

    /// <summary>
    /// Bypasses the queues: a request for the same path that still waits there will later replace
    /// what is written here.
    /// </summary>
    public bool WriteFileImmediate(string? path, byte[]? bytes, bool useTempFile = true) =>
        !string.IsNullOrEmpty(path) && FileUtil.WriteAllBytes(path, bytes, useTempFile);

    /// <summary><paramref name="onFinish"/> runs on the main thread, also after a write that failed.</summary>
    public void WriteFileAsync(string path, byte[] bytes, Action<FileWriteRequest>? onFinish = null) =>
        AddAsyncWriteRequest(NewRequest(path, bytes, useTempFile: false, onFinish));

    /// <summary>Writes everything that waits, now.</summary>
    public void FlushWriteProcess(bool callFinish)
    {
        while (m_WriteRequestQueue.TryDequeue(out FileWriteRequest? request))
            Write(request, callFinish);
        // Waits for a background write in progress, then keeps the thread out until the queue is
        // empty. With callFinish false, the requests written here never become isDone.
        lock (m_Lock_AsyncWrite)
        {
            while (DequeueAsyncRequest() is { } request)
                Write(request, callFinish);
        }
    }

    protected override void OnInit() { }

    protected override void OnUpdate()
    {
        if (m_WriteRequestQueue.TryDequeue(out FileWriteRequest? request))
            Write(request, callFinish: true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The thread notices at its next loop check, after any write in progress; it takes no
        // further requests from the queue.
        m_IsWriteThreadStart = false;
    }

    private static FileWriteRequest NewRequest(string path, byte[] bytes, bool useTempFile, Action<FileWriteRequest>? onFinish)
    {
        var request = new FileWriteRequest(path, bytes, useTempFile);
        request.AddFinishListener(onFinish);
        return request;
    }

    private static void Write(FileWriteRequest request, bool callFinish)
    {
        FileUtil.WriteAllBytes(request.filePath, request.bytes, request.useTempFile);
        if (callFinish)
            request.OnFinish();
    }

    private void AddAsyncWriteRequest(FileWriteRequest request)
    {
        CheckInitAsyncWriteProcess();
        lock (m_Lock_AsyncWriteRequestQueue)
            m_AsyncWriteRequestQueue.Enqueue(request);
    }

    private FileWriteRequest? DequeueAsyncRequest()
    {
        lock (m_Lock_AsyncWriteRequestQueue)
            return m_AsyncWriteRequestQueue.TryDequeue(out FileWriteRequest? request) ? request : null;
    }

    private void CheckInitAsyncWriteProcess()
    {
        if (m_WriteThread is not null)
            return;
        MainLoop.Init();
        // Must be set before Start, or the thread could read false and leave its loop at once.
        m_IsWriteThreadStart = true;
        m_WriteThread = new Thread(AsyncWriteProcess) { IsBackground = true, Name = nameof(FileWriter) };
        m_WriteThread.Start();
    }

    private void AsyncWriteProcess()
    {
        while (m_IsWriteThreadStart)
        {
            if (WriteNextAsyncRequest() is { } request)
                MainLoop.DispatchMainQueue(request.OnFinish);
            else
                Thread.Sleep(kIdleMilliseconds);
        }
    }

    private FileWriteRequest? WriteNextAsyncRequest()
    {
        lock (m_Lock_AsyncWrite)
        {
            // The request is taken inside the write lock. Taken outside, it could be missing from
            // the queue yet not on disk while a flush finds nothing left and returns.
            if (DequeueAsyncRequest() is not { } request)
                return null;
            try
            {
                // Calls SafeFile directly, so a failure here gets neither FileUtil's native second
                // try nor its disk-full callback; it is logged and the request still counts as
                // finished.
                SafeFile.Write(request.filePath, request.bytes);
            }
            catch (Exception e)
            {
                Debuger.LogCaught($"FileWriter: _WriteAllBytesByAsyncProcess() error! msg = {e.Message}", e);
            }
            return request;
        }
    }
}
