namespace Hueknot.Engine.Hosting;

/// <summary>Runs frames without a window, on a clock that the caller steps. One per process or load context.</summary>
/// <remarks>
/// Disposing it ends the application, and throws if an error was logged that nobody took with <see cref="TakeErrors"/>.
/// An error that says the install is damaged is one of those too, unless <see cref="InstallFaults"/> takes it.
/// </remarks>
public sealed partial class HeadlessHost : GameHost, IDisposable
{
    private readonly List<LogEntry> m_Log = [];
    private readonly List<LogEntry> m_Errors = [];
    private readonly Lock m_LogLock = new();
    private readonly HashSet<string> m_InstallFaultsSaid = [];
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

    /// <summary>
    /// Where the errors that say the install is damaged (<see cref="LogEntry.IsDamagedInstall"/>) are written, each line the
    /// first time it is logged, as it is. They are then none of the errors to take: a file that ships with the game is missing
    /// from the start, whatever the game is given to do. Unless set, they are errors like any other.
    /// </summary>
    public TextWriter? InstallFaults { get; init; }

    /// <summary>Whether a line was written to <see cref="InstallFaults"/>.</summary>
    public bool IsInstallDamaged
    {
        get
        {
            lock (m_LogLock)
                return m_InstallFaultsSaid.Count > 0;
        }
    }

    /// <summary>Everything logged so far.</summary>
    public IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (m_LogLock)
                return [.. m_Log];
        }
    }

    /// <summary>
    /// Writes <paramref name="line"/>, a damaged install found before the game read the file itself, to
    /// <see cref="InstallFaults"/>, so that the game's own line of it is not said again.
    /// </summary>
    public void SayInstallFault(string line)
    {
        lock (m_LogLock)
            Say(line);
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
            if (entry.IsDamagedInstall && InstallFaults is not null)
                Say(entry.ToString());
            else if (entry.IsFailure)
                m_Errors.Add(entry);
        }
    }

    private void Say(string line)
    {
        if (m_InstallFaultsSaid.Add(line))
            InstallFaults?.WriteLine(line);
    }
}
