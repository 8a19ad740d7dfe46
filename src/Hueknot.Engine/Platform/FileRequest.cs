namespace Hueknot.Engine.Platform;

/// <summary>Reads a whole file in the background, starting at once.</summary>
public sealed class FileRequest : Request
{
    private const string Scheme = "file://";

    private readonly Task<(byte[]? Bytes, string? Error)> m_Read;

    /// <param name="address">A path, or "file://" followed by a path as it stands (nothing in it is escaped).</param>
    public FileRequest(string address)
    {
        string path = PathOf(address);
        m_Read = Task.Run(() => Read(path));
    }

    /// <summary>
    /// Set where frames are stepped faster than the disk: every read then takes exactly one frame, and so does a download whose
    /// handler answers at once.
    /// </summary>
    internal static bool WaitsForDisk { get; set; }

    /// <summary>The contents, once the request has succeeded.</summary>
    public byte[]? Bytes => Succeeded ? m_Read.Result.Bytes : null;

    /// <summary>The path behind a "file://" address; a plain path is returned unchanged.</summary>
    public static string PathOf(string address)
    {
        if (!address.StartsWith(Scheme, StringComparison.Ordinal))
            return address;
        string path = address[Scheme.Length..];
        return OperatingSystem.IsWindows() && path is ['/', _, ':', ..] ? path[1..] : path;
    }

    protected override bool TryFinish(out string? error)
    {
        bool isRead = WaitsForDisk || m_Read.IsCompleted;
        error = isRead ? m_Read.Result.Error : null;
        return isRead;
    }

    private static (byte[]?, string?) Read(string path)
    {
        try
        {
            return (File.ReadAllBytes(path), null);
        }
        catch (Exception error) when (SafeFile.IsFileError(error) || error is ArgumentException)
        {
            return (null, error.Message);
        }
    }
}
