using System.Runtime.CompilerServices;
using System.Text;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Core;
using Hueknot.Services.Sdk;

namespace Hueknot.Data.Files;

/// <summary>File operations that log their failures. Those on folders throw instead.</summary>
public static class FileUtil
{
    public const string kFileScheme = "file://";

    public static Action? onDiskFullErrorMessageReceived;

    /// <summary>Missing parents are always created too.</summary>
    public static void CreateDirectoryIfNeed(string? path, bool createParent = true)
    {
        if (!string.IsNullOrEmpty(path))
            Directory.CreateDirectory(path);
    }

    /// <summary>Replaces the file in one step or not at all. Unless the disk is full, the device gets a second try.</summary>
    /// <param name="useTempFile">Makes no difference: every write goes through a temporary file.</param>
    public static bool WriteAllBytes(string path, byte[]? bytes, bool useTempFile = false) => WriteAllBytes(path, bytes, out _);

    /// <inheritdoc cref="WriteAllBytes(string, byte[], bool)"/>
    /// <param name="failure">What the file system said when the write failed, if it said anything.</param>
    public static bool WriteAllBytes(string path, byte[]? bytes, out Exception? failure)
    {
        failure = null;
        if (bytes is null)
            return false;
        try
        {
            SafeFile.Write(path, bytes);
            if (new FileInfo(path) is { Exists: true } file && file.Length == bytes.Length)
                return true;
        }
        catch (Exception e)
        {
            LogFailure(e);
            failure = e;
            if (SafeFile.IsDiskFull(e) || e.Message.Contains("disk full", StringComparison.OrdinalIgnoreCase))
            {
                onDiskFullErrorMessageReceived?.Invoke();
                return false;
            }
        }
        if (WriteByNative(path, bytes))
        {
            failure = null;
            return true;
        }
        if (failure is DirectoryNotFoundException)
            failure = MakeFolderOf(path) ?? failure;
        return false;
    }

    public static bool WriteAllText(string path, string? text) => WriteAllText(path, text, Encoding.UTF8);

    public static bool WriteAllText(string path, string? text, Encoding? encoding) =>
        text is not null && encoding is not null && WriteAllBytes(path, encoding.GetBytes(text));

    public static string? ReadAllText(string path, Encoding encoding) => Try(() => File.ReadAllText(path, encoding));

    public static byte[]? ReadAllBytes(string path) => Try(() => File.ReadAllBytes(path));

    public static bool Copy(string source, string destination) => Try(() =>
    {
        File.Copy(source, destination);
        return true;
    });

    /// <summary>False when there was no such file.</summary>
    public static bool DeleteFile(string? path) => File.Exists(path) && Try(() =>
    {
        File.Delete(path);
        return true;
    });

    /// <summary>Empties the folder and keeps it. False when there is no such folder.</summary>
    public static bool DeleteFolderContentRecursive(string? path)
    {
        if (!Directory.Exists(path))
            return false;
        foreach (string folder in Directory.GetDirectories(path))
            Directory.Delete(folder, recursive: true);
        foreach (string file in Directory.GetFiles(path))
            File.Delete(file);
        return true;
    }

    public static void DeleteFolderRecursive(string? path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }

    /// <summary>The address of the streaming files that ship with the game, ending in a slash.</summary>
    public static string GetStreamingAssetsPathForWWW() =>
        kFileScheme + (Folders.Streaming.StartsWith('/') ? "" : "/") + Folders.Streaming + "/";

    public static string GetDesktopPath() => Folders.Desktop;

    // The game's folders are made at its start. One that has gone since is made again for the next write; one that cannot be
    // made tells what keeps the write from being made.
    private static Exception? MakeFolderOf(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return null;
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            return e;
        }
    }

    private static bool WriteByNative(string path, byte[] bytes)
    {
        try
        {
            return SDKManager.Instance?.WriteFileByNative(path, bytes) ?? false;
        }
        catch (Exception e)
        {
            LogFailure(e, "WriteAllBytes(): SDKManager.Instance.WriteFileByNative");
            return false;
        }
    }

    private static T? Try<T>(Func<T> operation, [CallerMemberName] string caller = "")
    {
        try
        {
            return operation();
        }
        catch (Exception e)
        {
            LogFailure(e, caller);
            return default;
        }
    }

    private static void LogFailure(Exception e, [CallerMemberName] string operation = "") =>
        Debuger.LogCaught($"FileUtil: {operation}() error! msg = {e.Message}", e);
}
