using Hueknot.Engine.Platform;

namespace Hueknot.Engine.Tests.Platform;

/// <summary>The player's game may be running while the tests do: none of them, nor any program one starts, may meet it.</summary>
public class FoldersTests
{
    [NeedsToolsFact("sh")]
    public void TheTestsAndEachProgramTheyStartHaveFoldersOfTheirOwn()
    {
        string temporary = Path.TrimEndingDirectorySeparator(Path.GetTempPath());
        string[] own = [Folders.Data, Folders.Cache, Folders.Pictures];
        string[] first = ChildFolders(), second = ChildFolders();

        Assert.All([.. own, .. first, .. second], folder => Assert.StartsWith(temporary + "/", folder));
        string firstHome = Assert.Single(first.Select(Path.GetDirectoryName).Distinct())!;
        string secondHome = Assert.Single(second.Select(Path.GetDirectoryName).Distinct())!;
        Assert.NotEqual(firstHome, secondHome);
        Assert.False(Directory.Exists(firstHome), $"{firstHome} was left behind.");
    }

    /// <summary>The data, settings, cache and pictures folders of a program, which has ended.</summary>
    private static string[] ChildFolders()
    {
        using var child = new ChildProcess(
            ["sh", "-c", "printf '%s\\n' \"$XDG_DATA_HOME\" \"$XDG_CONFIG_HOME\" \"$XDG_CACHE_HOME\" \"$XDG_PICTURES_DIR\""]);
        return child.ReadToEnd();
    }
}
