using System.Text.Json.Nodes;

namespace Hueknot.Tests.Game;

/// <summary>Gives the game a copy of its resources in which shipped files are damaged, as on a player's broken install.</summary>
internal static class DamagedInstall
{
    /// <summary>Keeps the first <paramref name="length"/> bytes of a file, by its path under the resources; null deletes it.</summary>
    public static void Cut(string fileName, int? length)
    {
        string path = PathOf(fileName);
        if (length is int kept)
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..kept]);
        else
            File.Delete(path);
    }

    /// <summary>Replaces a file's text, by its path under the resources.</summary>
    public static void Write(string fileName, string text) => File.WriteAllText(PathOf(fileName), text);

    /// <summary>Writes the first row of a level table twice in a row, by its path under the resources.</summary>
    public static void RepeatFirstRow(string fileName) => RepeatFirstRowIn(PathOf(fileName));

    /// <summary>Writes the first row of the level table at <paramref name="path"/> twice in a row.</summary>
    public static void RepeatFirstRowIn(string path)
    {
        var rows = JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        rows.Insert(1, rows[0]!.DeepClone());
        File.WriteAllText(path, rows.ToJsonString());
    }

    private static string PathOf(string fileName) => Path.Combine(ResourcesCopy.Folder(), fileName);
}
