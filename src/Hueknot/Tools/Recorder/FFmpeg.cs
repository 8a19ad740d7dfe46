/*
 * Runs video jobs one at a time, in the order they were added. The first AddCmd starts a
 * background thread, whose loop in _Process takes a job from the queue, has ExecuteCmd run the
 * encoder to its end, and posts the job's callback to the main thread. The queue is shared between
 * threads and is touched only under its lock. A job's arguments must be filled by its CreateCmd
 * before it is added.
 */
using Hueknot.Engine.Video;
using Hueknot.Framework.Core;

namespace Hueknot.Tools.Recorder;

/// <summary>Runs encoding jobs in turn on a thread of its own. Each calls back on the main thread, come what may.</summary>
public sealed class FFmpeg : VantorSingleton<FFmpeg>
{
    private readonly Queue<FFmpegCmdInfo> m_CmdQueue = new();
    private readonly Lock m_CmdQueueLock = new();
    private Thread? m_Thread;
    /// <summary>
    /// Volatile, so that the worker sees the false that OnDestroy writes on another thread.
    /// </summary>
    private volatile bool m_StartThread;

    public static bool CheckInputFolderFiles(string? folderPath) => !string.IsNullOrEmpty(folderPath);

    public void AddCmd(FFmpegCmdInfo? cmd)
    {
        if (cmd is null)
            return;
        CheckInit();
        EnqueueCmd(cmd);
    }

    protected override void OnInit() => MainLoop.Init();

    /// <summary>The running job goes on to its end; those that wait are dropped.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_StartThread = false;
    }

    private static bool ExecuteCmd(FFmpegCmdInfo cmd)
    {
        Log.Info($"start execute ffmpeg cmd, cmd = {cmd.GetCmd()}");
        if (cmd.GetInputFolderPath().Length == 0 || !Directory.Exists(cmd.GetOutputFolderPath()))
            return false;

        try
        {
            // The job's arguments hold no switch for overwriting, so an older video of the same
            // name goes first. Delete does nothing if there is none.
            File.Delete(cmd.GetOutputFilePath());
            using var process = FfmpegProgram.Start(cmd.GetFFmpegBinPath(), cmd.Arguments);
            // Must come before WaitForExit: if nobody read the error stream, its pipe could fill
            // up, the encoder would block, and the wait would not end.
            string lastLine = _ProcessOutput(process.StandardError);
            process.WaitForExit();
            // Thrown so that a failed run takes the same way out as a disk error: one log entry
            // and false.
            if (process.ExitCode != 0)
                throw new IOException($"ffmpeg ended with code {process.ExitCode}. {lastLine}");
            Log.Info("finish ffmpeg build!");
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{cmd.GetOutputFilePath()} was not made: {failure.Message}");
            return false;
        }
    }

    /// <summary>Logs what the encoder says until it ends, and answers its last line.</summary>
    private static string _ProcessOutput(StreamReader output)
    {
        string lastLine = "";
        while (output.ReadLine() is { } line)
        {
            // Blank lines are passed over, so the last line still has words for the error message.
            if (line.Length > 0)
                Log.Info(lastLine = line);
        }
        return lastLine;
    }

    private void CheckInit()
    {
        if (m_Thread is not null)
            return;
        // Set before the thread starts, or the loop could find it false and end at once.
        m_StartThread = true;
        m_Thread = new Thread(_Process) { Name = nameof(FFmpeg), IsBackground = true };
        m_Thread.Start();
    }

    private void EnqueueCmd(FFmpegCmdInfo cmd)
    {
        lock (m_CmdQueueLock)
            m_CmdQueue.Enqueue(cmd);
    }

    private FFmpegCmdInfo? DequeueCmd()
    {
        lock (m_CmdQueueLock)
            return m_CmdQueue.TryDequeue(out var cmd) ? cmd : null;
    }

    private void _Process()
    {
        while (m_StartThread)
        {
            if (DequeueCmd() is not { } cmd)
            {
                // Keeps an idle worker from spinning; a new job waits about 50 ms at most.
                Thread.Sleep(50);
                continue;
            }
            // Stored before the callback is posted, since the callback may read it.
            cmd.Succeeded = ExecuteCmd(cmd);
            MainLoop.DispatchMainQueue(cmd.CallFinishCallback);
            Thread.Sleep(10);
        }
    }
}
