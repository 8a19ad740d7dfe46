using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Hueknot.Engine.Platform;

/// <summary>
/// Keeps a second game off a data folder, where the two would overwrite each other's saves. The system lets go of the lock
/// when the process ends, however it ends, so a killed game never keeps the next one out; the empty file that carries the
/// lock may stay behind.
/// </summary>
/// <remarks>
/// The lock is the system's own advisory lock on the file, taken here rather than left to the runtime, which takes none
/// where it is told not to (as people do for home folders on the network) and plays on where the file system refuses one.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    // Process-wide, for games in load contexts of their own: the system refuses a second lock on the file even to this process.
    private const string TableName = "Hueknot.DataFolderLock.Held";

    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;

    // What the system answers for a lock that another holds.
    private const int WouldBlock = 11;
    private const int BsdWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);

    private readonly string? m_Path;
    private bool m_IsReleased;

    private DataFolderLock(string? path) => m_Path = path;

    /// <summary>
    /// Whether it keeps other games off: not where the folder takes no file, though a game there cannot save either, nor
    /// where the file system refuses locks.
    /// </summary>
    public bool IsHeld => m_Path is not null && !m_IsReleased;

    /// <summary>Takes the lock on an open file without waiting: 0, or the system's error number. Tests put in a refusal.</summary>
    internal static Func<SafeFileHandle, int> LockFile { get; set; } = LockExclusively;

    /// <summary>What a game that finds its folder taken says before it ends.</summary>
    public static string InUse(string folder) => $"{SystemFacts.ProductName} is already running on {folder}.";

    /// <summary>
    /// Null, having written nothing, when a game in another process holds <paramref name="folder"/>. Where it cannot be
    /// locked, a warning says so, and the lock answered keeps nobody off.
    /// </summary>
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
            FileStream file;
            try
            {
                // Opened to read, so that a folder that is only readable is still locked; nothing is ever written to it.
                // Elsewhere than on Windows the runtime takes the same exclusive lock where it takes one at all, which the
                // lock below then renews. A shared lock of its own would let two copies that start together refuse each
                // other, since turning it exclusive lets go of it first.
                file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            }
            catch (IOException error) when (error.HResult is WouldBlock or BsdWouldBlock or WindowsSharingViolation)
            {
                return null;
            }
            catch (Exception error) when (SafeFile.IsFileError(error))
            {
                return Unlocked(folder, error.Message);
            }

            int refusal = OperatingSystem.IsWindows() ? 0 : LockFile(file.SafeFileHandle);
            if (refusal != 0)
            {
                file.Dispose();
                if (refusal == (OperatingSystem.IsLinux() || OperatingSystem.IsAndroid() ? WouldBlock : BsdWouldBlock))
                    return null;
                return Unlocked(folder, Marshal.GetPInvokeErrorMessage(refusal));
            }
            held[path] = (file, 1);
            return new DataFolderLock(path);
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

    private static DataFolderLock Unlocked(string folder, string reason)
    {
        Log.Warning($"{folder} cannot be locked, so a second copy of {SystemFacts.ProductName} cannot be kept off it: {reason}");
        return new DataFolderLock(null);
    }

    /// <summary>Only types of the class library, which every load context shares, go in.</summary>
    private static Dictionary<string, (FileStream File, int Holders)> Held()
    {
        if (AppContext.GetData(TableName) is not Dictionary<string, (FileStream, int)> held)
            AppContext.SetData(TableName, held = []);
        return held;
    }

    private static int LockExclusively(SafeFileHandle file) =>
        flock(file, LockExclusive | LockNonBlocking) == 0 ? 0 : Marshal.GetLastPInvokeError();

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(SafeFileHandle file, int operation);
}

/// <summary>A game in another process runs on the data folder that a host was given.</summary>
public sealed class DataFolderInUseException(string message) : IOException(message);
