using System.Text.Json.Nodes;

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

    /// <summary>Replaces a file's text, by its path under the resources.</summary>
    public static void Write(string fileName, string text) =>
        File.WriteAllText(Path.Combine(ResourcesCopy.Folder(), fileName), text);

    /// <summary>Writes the first row of a level table twice in a row.</summary>
    public static void RepeatFirstRow(string fileName)
    {
        string path = Path.Combine(ResourcesCopy.Folder(), fileName);
        var rows = JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        rows.Insert(1, rows[0]!.DeepClone());
        File.WriteAllText(path, rows.ToJsonString());
    }
}
