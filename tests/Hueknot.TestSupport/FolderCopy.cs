namespace Hueknot.TestSupport;

/// <summary>Copies a folder with everything in it.</summary>
public static class FolderCopy
{
    public static void Make(string source, string copy)
    {
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(copy, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
