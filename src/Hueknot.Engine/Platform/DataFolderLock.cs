namespace Hueknot.Engine.Platform;

/// <summary>
/// Keeps a second game off a data folder, where the two would overwrite each other's saves. The system lets go of the lock
/// when the process ends, however it ends, so a killed game never keeps the next one out; the empty file that carries the
/// lock may stay behind.
/// </summary>
/// <remarks>
/// Games in one process, each in a load context of its own, share their folder's lock: the table of what the process
/// holds lies with the runtime, which all contexts share.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private const string TableName = "Hueknot.DataFolderLock.Held";

    // What the system answers for a lock that another holds.
    private const int WouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);

    private readonly string? m_Path;
    private bool m_IsReleased;

    private DataFolderLock(string? path) => m_Path = path;

    /// <summary>
    /// Whether it keeps other games off: not where the folder takes no file, though a game there cannot save either.
    /// </summary>
    public bool IsHeld => m_Path is not null && !m_IsReleased;

    /// <summary>What a game that finds its folder taken says before it ends.</summary>
    public static string InUse(string folder) => $"{SystemFacts.ProductName} is already running on {folder}.";

    /// <summary>Null, having written nothing, when a game in another process holds <paramref name="folder"/>.</summary>
    public static DataFolderLock? Take(string folder)
    {
        string path = Path.GetFullPath(Path.Combine(folder, FileName));
        lock (AppDomain.CurrentDomain)
        {
            var held = Held();
            if (held.TryGetValue(path, out var entry))
            {
                held[path] = entry with { Holders = entry.Holders + 1 };
                return new DataFolderLock(path);
            }
            try
            {
                // Opened to read, so that a folder that is only readable is still locked; nothing is ever written to it.
                held[path] = (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None), 1);
                return new DataFolderLock(path);
            }
            catch (IOException error) when (error.HResult is WouldBlock or MacWouldBlock or WindowsSharingViolation)
            {
                return null;
            }
            catch (Exception error) when (SafeFile.IsFileError(error))
            {
                Log.Warning($"{folder} could not be locked against a second game: {error.Message}");
                return new DataFolderLock(null);
            }
        }
    }

    public void Dispose()
    {
        if (!IsHeld)
            return;
        m_IsReleased = true;
        lock (AppDomain.CurrentDomain)
        {
            var held = Held();
            var (file, holders) = held[m_Path!];
            if (holders > 1)
            {
                held[m_Path!] = (file, holders - 1);
                return;
            }
            held.Remove(m_Path!);
            file.Dispose();
        }
    }

    /// <summary>Only types of the class library, which every load context shares, go in.</summary>
    private static Dictionary<string, (FileStream File, int Holders)> Held()
    {
        if (AppContext.GetData(TableName) is not Dictionary<string, (FileStream, int)> held)
            AppContext.SetData(TableName, held = []);
        return held;
    }
}

/// <summary>A game in another process runs on the data folder that a host was given.</summary>
public sealed class DataFolderInUseException(string message) : IOException(message);
