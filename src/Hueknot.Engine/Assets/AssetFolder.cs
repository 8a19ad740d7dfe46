namespace Hueknot.Engine.Assets;

/// <summary>The assets under a folder on disk. No path leads out of it.</summary>
public sealed class AssetFolder(string root) : AssetSource
{
    private readonly string m_Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;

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

    private string? Locate(string relative)
    {
        string path = Path.GetFullPath(m_Root + relative);
        return path.StartsWith(m_Root, StringComparison.Ordinal) ? path : null;
    }
}
