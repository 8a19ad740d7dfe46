/*
 * Takes encoded frames from the caller and writes them to disk in the background, so the caller
 * doesn't wait for the disk. The first Write starts the thread, and Run then takes one frame after
 * another from the queue. One lock guards both the queue and the frame in hand, which IsFinish
 * reads together. Wait for IsFinish before Dispose, which leaves queued frames unwritten.
 */
using Hueknot.Framework.Core;

namespace Hueknot.Tools.Recorder;

public enum TextureFileFormat { PNG, JPG }

/// <summary>Writes encoded frames to numbered files, on a thread of its own.</summary>
public sealed class RopeRecordTextureFileWriter : IDisposable
{
    private readonly Queue<TexWriteInfo> m_WriteInfoQueue = new();
    private readonly Lock m_WriteQueueLock = new();
    private Thread? m_Thread;
    private volatile bool m_IsStart;
    /// <summary>
    /// Stays set while its file is being written, and turns null when the worker next finds the
    /// queue empty.
    /// </summary>
    private TexWriteInfo? m_CurrentWriteInfo;
    private int m_WrittenCount;

    /// <summary>The frames that have reached the disk since the writer was made.</summary>
    public int WrittenCount => Volatile.Read(ref m_WrittenCount);

    /// <summary>A frame for a folder that does not exist is dropped.</summary>
    public void Write(string outputFolderPath, int frame, TextureFileFormat fileFormat, byte[] bytes)
    {
        CheckThreadInit();
        // The bytes are queued without a copy, so the caller must not change the array until it is
        // written.
        lock (m_WriteQueueLock)
            m_WriteInfoQueue.Enqueue(new TexWriteInfo(outputFolderPath, frame, fileFormat, bytes));
    }

    /// <summary>
    /// Tells that no work is left, not that it succeeded: dropped and failed frames count as done,
    /// so compare WrittenCount as well.
    /// </summary>
    public bool IsFinish()
    {
        lock (m_WriteQueueLock)
            return m_WriteInfoQueue.Count == 0 && m_CurrentWriteInfo is null;
    }

    public void Dispose() => m_IsStart = false;

    private void CheckThreadInit()
    {
        if (m_Thread is not null)
            return;
        m_IsStart = true;
        m_Thread = new Thread(Run) { Name = nameof(RopeRecordTextureFileWriter), IsBackground = true };
        m_Thread.Start();
    }

    private void Run()
    {
        while (m_IsStart)
        {
            if (TakeNext() is { } info)
                WriteFile(info);
            else
                Thread.Sleep(50);
        }
    }

    private TexWriteInfo? TakeNext()
    {
        // Taking the frame and noting it are one step under the lock. Otherwise IsFinish could see
        // an empty queue and no current frame while the last one was still unwritten.
        lock (m_WriteQueueLock)
            return m_CurrentWriteInfo = m_WriteInfoQueue.TryDequeue(out var info) ? info : null;
    }

    private void WriteFile(TexWriteInfo info)
    {
        if (!Directory.Exists(info.outputFolderPath))
            return;
        string extension = RopeRecordVideoDefine.ExtensionOf(info.fileFormat);
        // Frame 7 is named 00007, which fits the %05d pattern in FFmpegCmdInfo.
        string path = Path.Combine(info.outputFolderPath, $"{info.frame:D5}.{extension}");
        try
        {
            File.WriteAllBytes(path, info.bytes);
            // Reached only after a full write, so a failed frame is logged but not counted.
            Interlocked.Increment(ref m_WrittenCount);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Debuger.LogError($"The frame {path} could not be written: {failure.Message}");
        }
    }

    private sealed record TexWriteInfo(string outputFolderPath, int frame, TextureFileFormat fileFormat, byte[] bytes);
}
