using System.Text;
using Hueknot.Engine.Platform;

namespace Hueknot.Engine.Assets;

/// <summary>
/// The assets under a folder on disk. No path leads out of it. The folder may list the files that it was made with in
/// <see cref="ListingName"/>, one path a line, so that a file missing from it can be told from a path that it never had.
/// </summary>
public sealed class AssetFolder(string root) : AssetSource
{
    public const string ListingName = "files.list";

    private readonly string m_Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;
    private HashSet<string>? m_Listed;
    private bool m_IsListingRead;

    public override byte[]? ReadFile(string fileName) =>
        Locate(fileName) is { } path && File.Exists(path) ? File.ReadAllBytes(path) : null;

    /// <summary>The paths, without extensions and in order, of the files in a folder and below it.</summary>
    public IEnumerable<string> PathsIn(string folder)
    {
        if (Locate(folder + "/") is not { } path || !Directory.Exists(path))
            return [];
        return Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(file[m_Root.Length..], null).Replace('\\', '/'))
            .Distinct()
            .Order(StringComparer.Ordinal);
    }

    /// <summary>
    /// Whether the folder was made with a file, by its path with the extension. Where it lists nothing, no path can be ruled out,
    /// and every one may have been.
    /// </summary>
    public bool Ships(string fileName) => Listed() is not { } listed || listed.Contains(fileName);

    private HashSet<string>? Listed()
    {
        if (m_IsListingRead)
            return m_Listed;
        m_IsListingRead = true;
        // A listing that cannot be read is as good as none: it only decides how a missing file is said.
        try
        {
            if (ReadFile(ListingName) is { } bytes)
            {
                m_Listed = [.. Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF').Split('\n')
                    .Select(line => line.Trim().Replace('\\', '/')).Where(line => line.Length > 0)];
            }
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.DamagedInstall($"The list of built-in files {m_Root}{ListingName} could not be read: {error.Message}");
        }
        return m_Listed;
    }

    private string? Locate(string relative)
    {
        string path = Path.GetFullPath(m_Root + relative);
        return path.StartsWith(m_Root, StringComparison.Ordinal) ? path : null;
    }
}
