using System.Text;

namespace Hueknot.Engine.Platform;

/// <summary>Writes files so that a crash or a full disk leaves either the old contents or the new, never a mix.</summary>
public static class SafeFile
{
    private const int NoSpaceLeft = 28;
    private const int QuotaExceeded = 122;
    private const int ReadOnlyFileSystem = 30;
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsWriteProtected = unchecked((int)0x80070013);

    /// <summary>A younger sibling may be a write that another run of the program has under way.</summary>
    private static readonly TimeSpan s_AbandonedAfter = TimeSpan.FromMinutes(1);

    /// <summary>Puts the new contents of a path in the open file that is to replace it. Tests stand in a kill halfway.</summary>
    internal static Action<string, FileStream, ReadOnlySpan<byte>> WriteContents { get; set; } =
        static (_, file, bytes) => file.Write(bytes);

    /// <summary>Writes a sibling, flushes it and renames it. The folder must exist. Failures throw. Any thread.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string sibling = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            using (var file = new FileStream(sibling, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                WriteContents(path, file, bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(sibling, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(sibling))
                File.Delete(sibling);
        }
    }

    /// <summary>Writes UTF-8 without a byte-order mark.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Deletes the siblings that a run killed in mid-write has left in a folder and below it. Failures throw.</summary>
    public static void DeleteAbandonedSiblings(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        foreach (string file in Directory.GetFiles(folder, "*.*-*.tmp", new EnumerationOptions { RecurseSubdirectories = true }))
        {
            if (DateTime.UtcNow - File.GetLastWriteTimeUtc(file) > s_AbandonedAfter)
                File.Delete(file);
        }
    }

    /// <summary>
    /// Moves a file that is kept for its owner to look at out of the way, to the first free name of <paramref name="path"/>
    /// and <paramref name="suffix"/>, then 2, 3 and on, and answers that name. Failures throw.
    /// </summary>
    /// <remarks>A name is taken by whatever holds it: a file, a folder, or a link, even one to nothing.</remarks>
    public static string MoveAside(string path, string suffix)
    {
        string aside = path + suffix;
        for (int number = 2; Path.Exists(aside); number++)
            aside = $"{path}{suffix}{number}";
        File.Move(path, aside);
        return aside;
    }

    /// <summary>Tells a full disk by its error code, since the message differs between systems and languages.</summary>
    public static bool IsDiskFull(Exception error) =>
        error is IOException { HResult: NoSpaceLeft or QuotaExceeded or WindowsHandleDiskFull or WindowsDiskFull };

    /// <summary>Why <paramref name="path"/> could not be written, from what the file system said, if it said anything.</summary>
    public static WriteFault FaultOf(Exception? error, string path)
    {
        // Checked first: a file cannot be made where a folder stands, which the system calls a want of permission.
        if (Directory.Exists(path))
            return WriteFault.FolderInTheWay;
        if (error is not null && IsDiskFull(error))
            return WriteFault.DiskFull;
        return error is UnauthorizedAccessException or IOException { HResult: ReadOnlyFileSystem or WindowsWriteProtected }
            ? WriteFault.NotAllowed
            : WriteFault.Other;
    }

    /// <summary>Whether the file system raises <paramref name="error"/> in the ordinary course of things.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}

/// <summary>Why a file could not be written, in the terms that its owner can do something about.</summary>
public enum WriteFault
{
    DiskFull,

    /// <summary>The folder is read-only, or the program may not write there.</summary>
    NotAllowed,

    /// <summary>A folder stands where the file should be.</summary>
    FolderInTheWay,

    Other,
}
