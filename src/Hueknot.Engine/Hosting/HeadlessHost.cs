namespace Hueknot.Engine.Hosting;

/// <summary>Runs frames without a window, on a clock that the caller steps. One per process or load context.</summary>
/// <remarks>
/// Disposing it ends the application, and throws if an error was logged that nobody took with <see cref="TakeErrors"/>.
/// </remarks>
public sealed partial class HeadlessHost : GameHost, IDisposable
{
    private readonly List<LogEntry> m_Log = [];
    private readonly List<LogEntry> m_Errors = [];
    private readonly Lock m_LogLock = new();
    private TimeSpan m_CalendarShift;
    private bool m_IsDisposed;

    /// <param name="dataFolder">The player's data; unless named, a fresh folder that goes with the host.</param>
    /// <exception cref="Platform.DataFolderInUseException">A game in another process runs on that folder.</exception>
    /// <exception cref="IOException">
    /// None is named, and none can be made in the temporary folder; so can <see cref="UnauthorizedAccessException"/>.
    /// </exception>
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

    public void Dispose()
    {
        if (m_IsDisposed)
            return;
        m_IsDisposed = true;
        Lifecycle.Shutdown();
        ClosePlatform();
        Log.Written -= Record;
        if (TakeErrors() is { Count: > 0 } errors)
            throw new InvalidOperationException($"{errors.Count} unexpected errors:\n{string.Join('\n', errors.Take(5))}");
    }

    private protected override void RunFrame(float seconds) => Frame.Run(seconds);

    private protected override string DescribeErrors() => string.Join('\n', TakeErrors());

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
