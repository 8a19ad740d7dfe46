namespace Hueknot.Tests.Game;

/// <summary>Gives the game a copy of its resources in which shipped files are damaged, as on a player's broken install.</summary>
internal static class DamagedInstall
{
    /// <summary>Keeps the first <paramref name="length"/> bytes of a file, by its path under the resources; null deletes it.</summary>
    public static void Cut(string fileName, int? length)
    {
        string path = Path.Combine(ResourcesCopy.Folder(), fileName);
        if (length is int kept)
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..kept]);
        else
            File.Delete(path);
    }
}
