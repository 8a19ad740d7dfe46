using System.Runtime.CompilerServices;

namespace Hueknot.Engine.Hosting;

/// <summary>Runs frames without a window, on a clock that the caller steps. One per process or load context.</summary>
/// <remarks>Disposing it ends the application, and throws if an error was logged that nobody took with <see cref="TakeErrors"/>.</remarks>
public sealed partial class HeadlessHost : IDisposable
{
    public const float FrameTime = 1f / 60;

    private readonly List<LogEntry> m_Log = [];
    private readonly List<LogEntry> m_Errors = [];
    private readonly Lock m_LogLock = new();
    private TimeSpan m_CalendarShift;
    private bool m_IsDisposed;

    /// <param name="dataFolder">The player's data; unless named, a fresh folder that goes with the host.</param>
    public HeadlessHost(string? dataFolder = null)
    {
        OpenPlatform(dataFolder);
        var start = DateTime.Now;
        Clock.Calendar = () => start + m_CalendarShift + TimeSpan.FromSeconds(Clock.PreciseRealTime);
        Log.Written += Record;
    }

    /// <summary>The date and time that the game sees. It moves on with the frames.</summary>
    public DateTime Now { get => Clock.Now; set => m_CalendarShift += value - Clock.Now; }

    /// <summary>Everything logged so far.</summary>
    public IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (m_LogLock)
                return [.. m_Log];
        }
    }

    /// <summary>Answers the errors logged since the last call, which then count as expected.</summary>
    public IReadOnlyList<LogEntry> TakeErrors()
    {
        lock (m_LogLock)
        {
            LogEntry[] errors = [.. m_Errors];
            m_Errors.Clear();
            return errors;
        }
    }

    public HeadlessHost Step(int frames = 1, float frameTime = FrameTime)
    {
        for (int i = 0; i < frames; i++)
            Frame.Run(frameTime);
        return this;
    }

    public HeadlessHost StepSeconds(float seconds) => Step(Scalar.CeilToInt(seconds / FrameTime - 1e-3f));

    /// <summary>Steps until <paramref name="condition"/> holds, and throws if it does not within the limit.</summary>
    /// <param name="seconds">
    /// The limit, in stepped time. Frames far outrun worker threads and sockets, so after the limit they go on at the pace of a
    /// real window for the same length of time again.
    /// </param>
    public HeadlessHost StepUntil(
        Func<bool> condition, float seconds = 20,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        int frames = Scalar.CeilToInt(seconds / FrameTime);
        for (int i = 0; !condition(); i++)
        {
            if (i == 2 * frames)
                throw new TimeoutException($"Still waiting for {what} after {seconds} s.\n{string.Join('\n', TakeErrors())}");
            if (i >= frames)
                Thread.Sleep(TimeSpan.FromSeconds(FrameTime));
            Step();
        }
        return this;
    }

    public void Dispose()
    {
        if (m_IsDisposed)
            return;
        m_IsDisposed = true;
        Lifecycle.Shutdown();
        ClosePlatform();
        Log.Written -= Record;
        if (TakeErrors() is { Count: > 0 } errors)
            throw new InvalidOperationException($"{errors.Count} unexpected errors were logged:\n{string.Join('\n', errors.Take(5))}");
    }

    private void Record(LogEntry entry)
    {
        lock (m_LogLock)
        {
            m_Log.Add(entry);
            if (entry.IsFailure)
                m_Errors.Add(entry);
        }
    }
}
