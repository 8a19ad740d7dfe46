using Hueknot.Engine.Platform;

namespace Hueknot.TestSupport;

/// <summary>Copies a folder with everything in it, but for the lock of a game that runs on it.</summary>
public static class FolderCopy
{
    /// <param name="leftOut">Files not to copy either, such as one that the game holds open.</param>
    public static void Make(string source, string copy, params string[] leftOut)
    {
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            // Held, it cannot even be read; and it belongs to the game on the original.
            if (Path.GetFileName(file) == DataFolderLock.FileName || leftOut.Contains(Path.GetFullPath(file)))
                continue;
            string target = Path.Combine(copy, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            try
            {
                File.Copy(file, target);
            }
            catch (FileNotFoundException)
            {
                // A write of the game's that has been renamed over its file since the listing: the copy holds that file as
                // it was before or after, as a kill at either moment would leave it.
            }
        }
    }
}
