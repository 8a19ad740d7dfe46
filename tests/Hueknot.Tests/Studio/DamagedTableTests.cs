using System.Text.RegularExpressions;
using Hueknot.Data.Tables;
using Hueknot.Engine.Assets;
using Hueknot.Studio;
using Hueknot.Tests.Game;

namespace Hueknot.Tests.Studio;

/// <summary>Studio on a copy of the program whose level table is cut short or emptied, as in a damaged install.</summary>
public sealed class DamagedTableTests : IDisposable
{
    /// <summary>The copy: its own files and content, and the native libraries of the original, which are large.</summary>
    private readonly string m_Program = Directory.CreateTempSubdirectory("hueknot-program-").FullName;

    /// <summary>The temporary folder of the copy's process, where a game with no data folder would make one.</summary>
    private readonly string m_Temporary = Directory.CreateTempSubdirectory("hueknot-tmp-").FullName;

    /// <summary>For {new}: a folder that a command would make as it first writes there.</summary>
    private readonly string m_New = Path.Combine(Path.GetTempPath(), $"hueknot-new-{Path.GetRandomFileName()}");

    public DamagedTableTests()
    {
        string original = AppContext.BaseDirectory;
        foreach (string file in Directory.EnumerateFiles(original))
            File.Copy(file, Path.Combine(m_Program, Path.GetFileName(file)));
        foreach (string folder in Directory.EnumerateDirectories(original))
        {
            string copy = Path.Combine(m_Program, Path.GetFileName(folder));
            if (Path.GetFileName(folder) == "content")
                FolderCopy.Make(folder, copy);
            else
                Directory.CreateSymbolicLink(copy, folder);
        }
    }

    public void Dispose()
    {
        Directory.Delete(m_Program, recursive: true);
        Directory.Delete(m_Temporary, recursive: true);
        if (Directory.Exists(m_New))
            Directory.Delete(m_New, recursive: true);
    }

    [Theory]
    [InlineData(ConfigDataParser.LevelTable, "play")]
    [InlineData(ConfigDataParser.LevelTable, "play --levels 1 --data {new}/data --shots {new}/shots")]
    [InlineData(ConfigDataParser.ChallengeTable, "play --challenges 1")]
    [InlineData(ConfigDataParser.LevelTable, "play --challenges 1")]
    [InlineData(ConfigDataParser.LevelTable, "ropes --moves 5")]
    [InlineData(ConfigDataParser.ChallengeTable, "ropes --moves 5")]
    [InlineData(ConfigDataParser.LevelTable, "monkey --minutes 1 --shots {new}")]
    [InlineData(ConfigDataParser.LevelTable, "monkey --minutes 1 --level 2")]
    [InlineData(ConfigDataParser.LevelTable, "shots {new} --only Panel_Test")]
    [InlineData(ConfigDataParser.ChallengeTable, "shots {new}")]
    [InlineData(ConfigDataParser.ChallengeTable, "bench")]
    public void A_command_that_needs_a_table_that_does_not_read_says_it_once_and_runs_nothing(string table, string commandLine)
    {
        Cut(table);
        AssertRefused(table, commandLine);
    }

    // The game would find no level to offer, and Studio no level to play or to measure.
    [Theory]
    [InlineData(ConfigDataParser.LevelTable, "[]", "ropes --moves 5")]
    [InlineData(ConfigDataParser.LevelTable, "[]", "shots {new} --only Panel_Test")]
    [InlineData(ConfigDataParser.LevelTable, """[{"level_order":"x","limit_value":"5","pic_id":"a"}]""", "play")]
    [InlineData(ConfigDataParser.ChallengeTable, "[]", "shots {new} --only Panel_ChallengeLevelList")]
    [InlineData(ConfigDataParser.ChallengeTable, "[]", "play --levels 12 --challenges 1")]
    public void A_table_left_with_no_row_is_refused_as_one_that_does_not_read(string table, string rows, string commandLine)
    {
        File.WriteAllText(PathOf(table), rows);
        AssertRefused(table, commandLine);
    }

    // Studio reads the tables itself, and says what it left out on the game's host, since ropes has the game read neither.
    [Theory]
    [InlineData(ConfigDataParser.ChallengeTable, "play --levels 10 --challenges 1", "won 2 of 2")]
    [InlineData(ConfigDataParser.ChallengeTable, "ropes --moves 5", "5 moves, 0 disagreements")]
    [InlineData(ConfigDataParser.LevelTable, "ropes --moves 5", "5 moves, 0 disagreements")]
    public void A_level_written_twice_is_said_once_and_the_rest_plays(string table, string commandLine, string lastLine)
    {
        DamagedInstall.RepeatFirstRowIn(PathOf(table));
        using var studio = Run(commandLine);

        Assert.Equal(lastLine, studio.ReadToEnd()[^1]);
        Assert.NotEqual(0, studio.WaitForExit());
        Assert.Equal($"[Error] The level table {table}.json holds level 1 twice; the second row is left out.",
            Assert.Single(studio.Errors));
    }

    [Fact]
    public void A_play_that_does_not_need_the_challenge_table_goes_on()
    {
        Cut(ConfigDataParser.ChallengeTable);
        using var studio = Run("play --levels 1");

        Assert.Equal(["level_001: won after 1 move", "0 pictures finished", "won 1 of 1"], studio.ReadToEnd());
        Assert.StartsWith("[Error] The level table levelconfig_c.json could not be read: ", Assert.Single(studio.Errors));
    }

    // Studio reads the file itself, and says it as the game does.
    [Theory]
    [InlineData(ConfigDataParser.LevelTable, "play --levels 1")]
    [InlineData(ConfigDataParser.ChallengeTable, "play --challenges 1")]
    public void A_missing_table_is_said_as_the_game_says_a_missing_file(string table, string commandLine)
    {
        File.Delete(PathOf(table));
        using var studio = Run(commandLine);

        Assert.Empty(studio.ReadToEnd());
        Assert.NotEqual(0, studio.WaitForExit());
        Assert.Equal($"[Error] {BuiltIn.MissingLine($"{table}.json")}", Assert.Single(studio.Errors));
    }

    // Found as the game starts, so said before anything is played, and no fault of what the command does then. The error
    // stream is read with the output, in the order of the two; all of shots has its windows written by games side by side,
    // whose lines it passes on as they come, so the line need only come before the count.
    [Theory]
    [InlineData("Data/Language.json", "play --levels 1", "^won 1 of 1$")]
    [InlineData("Data/Language.json", "monkey --minutes 1", "^0 errors$")]
    [InlineData("Data/Language.json", "shots {new} --only Panel_Test", @"^{new}/Panel_Test\.png$")]
    [InlineData("Data/Language.json", "shots {new}", @"^(\d+) of \1 windows$", false)]
    [InlineData("levelconfig_c.json", "play --levels 1", "^won 1 of 1$")]
    public void A_missing_file_that_a_command_can_do_without_is_said_once_before_it_plays_on(
        string file, string commandLine, string lastLine, bool saidFirst = true)
    {
        File.Delete(Path.Combine(m_Program, "content", "resources", file));
        using var studio = new ChildProcess(
            ["sh", "-c", "exec \"$@\" 2>&1", "sh", .. Command(commandLine)], ("TMPDIR", m_Temporary));

        string[] lines = studio.ReadToEnd();
        Assert.NotEqual(0, studio.WaitForExit());
        int said = Assert.Single(lines.Index(), line => line.Item.StartsWith('[')).Index;
        Assert.Equal($"[Error] {BuiltIn.MissingLine(file)}", lines[said]);
        Assert.True(saidFirst ? said == 0 : said < lines.Length - 1, $"said as line {said} of {lines.Length}");
        Assert.Matches(lastLine.Replace("{new}", Regex.Escape(m_New)), lines[^1]);
    }

    /// <summary>To its first 1000 bytes, which end within a row.</summary>
    private void Cut(string table) => File.WriteAllBytes(PathOf(table), File.ReadAllBytes(PathOf(table))[..1000]);

    private string PathOf(string table) => Path.Combine(m_Program, "content", "resources", $"{table}.json");

    /// <summary>
    /// Found before a game starts, which would read the table again and say it once more, or make a folder.
    /// </summary>
    private void AssertRefused(string table, string commandLine)
    {
        using var studio = Run(commandLine);

        Assert.Empty(studio.ReadToEnd());
        Assert.NotEqual(0, studio.WaitForExit());
        Assert.StartsWith($"[Error] The level table {table}.json could not be read: ", Assert.Single(studio.Errors));
        Assert.False(Path.Exists(m_New));
        Assert.Empty(Directory.EnumerateFileSystemEntries(m_Temporary));
    }

    private ChildProcess Run(string commandLine) => new(Command(commandLine), ("TMPDIR", m_Temporary));

    private string[] Command(string commandLine) =>
        ChildProcess.DotNet(m_Program, typeof(Program), commandLine.Replace("{new}", m_New).Split(' '));
}
