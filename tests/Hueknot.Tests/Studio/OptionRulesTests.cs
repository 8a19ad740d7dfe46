using System.CommandLine;
using Hueknot.Data.Files;
using Hueknot.Data.Saves;
using Hueknot.Studio;

namespace Hueknot.Tests.Studio;

public sealed class OptionRulesTests : IDisposable
{
    /// <summary>
    /// A plain file, for {file} in a command line: unlike permissions, a file where a folder must be also stops the superuser.
    /// </summary>
    private readonly string m_File = Path.GetTempFileName();

    /// <summary>For {new}: a folder that does not exist, and that nothing but a command that runs may make.</summary>
    private readonly string m_New = Path.Combine(Path.GetTempPath(), $"hueknot-new-{Path.GetRandomFileName()}");

    /// <summary>For {saved}: a data folder whose save has passed level 3, as the game writes it.</summary>
    private readonly string m_Saved = Directory.CreateTempSubdirectory("hueknot-saved-").FullName;

    private const string NoTemporaryFolder = "TMPDIR takes a folder that can be written, not \"/proc/1\": it cannot be written.";

    public OptionRulesTests()
    {
        string save = PathDefine.GetPlayerSavePath("save", m_Saved);
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        File.WriteAllBytes(save, SerializeUtil.ToBytesAndEncode(new PlayerSaveData { lastPassedLevelID = 3 })!);
    }

    public void Dispose()
    {
        File.Delete(m_File);
        Directory.Delete(m_Saved, recursive: true);
        if (Directory.Exists(m_New))
            Directory.Delete(m_New, recursive: true);
    }

    [Theory]
    [InlineData("--levels", "play --levels 101")]
    [InlineData("--levels", "play --levels 5-3")]
    [InlineData("--levels", "play --levels 0-3")]
    [InlineData("--levels", "play --levels 1-2000000000")]
    [InlineData("--challenges", "play --levels 1-100 --challenges 999")]
    [InlineData("--challenges", "play --challenges 20-21")]
    [InlineData("--steps", "play --steps 3x")]
    [InlineData("--steps", "play --steps 123")]
    [InlineData("--steps", "play --steps F3")]
    [InlineData("--moves", "ropes --moves -5")]
    [InlineData("--moves", "ropes --moves many")]
    [InlineData("--seed", "ropes --moves 10 --seed -1")]
    [InlineData("--minutes", "monkey --minutes -1")]
    [InlineData("--minutes", "monkey --minutes NaN")]
    [InlineData("--seed", "monkey --minutes 1 --seed -3")]
    [InlineData("--level", "monkey --minutes 1 --level 101")]
    [InlineData("--level", "recorder --level 0")]
    [InlineData("--challenges", "play --challenges 1 --levels 5")]
    [InlineData("--challenges", "play --levels 1-50 --challenges 9-12")]
    [InlineData("--data", "play --data {file}")]
    [InlineData("--data", "play --data /proc/1")]
    [InlineData("--data", "play --data {new}/{long}")]
    [InlineData("--data", "play --data {saved}")]
    [InlineData("--data", "play --levels 2-5 --data {saved}")]
    [InlineData("--shots", "play --shots {file}/x")]
    [InlineData("--shots", "play --shots /proc/1/shots")]
    [InlineData("--shots", "monkey --minutes 1 --shots {file}/x/y")]
    [InlineData("--data", "monkey --minutes 1 --data {file}")]
    [InlineData("--data", "recorder --data {file}")]
    [InlineData("--data", "panels --data /proc/1")]
    [InlineData("DIR", "shots {file}/x")]
    [InlineData("--only", "shots {new} --only NoSuchWindow")]
    [InlineData("--only", "bake --only nope")]
    public void A_value_that_cannot_be_played_is_refused_in_one_line_that_names_its_option(string option, string commandLine) =>
        Assert.StartsWith($"{option} takes ", Refusal(commandLine));

    // The last would otherwise win without a word.
    [Theory]
    [InlineData("--levels", "play --levels 999 --levels 1")]
    [InlineData("--challenges", "play --challenges 1 --challenges 2")]
    [InlineData("--moves", "ropes --moves 1 --moves 2")]
    public void An_option_given_twice_is_refused_in_one_line_that_names_it(string option, string commandLine) =>
        Assert.Equal($"Option '{option}' expects a single argument but 2 were provided.", Refusal(commandLine));

    // A folder to write is made as the command first writes there, so a command line taken has made none yet either.
    [Theory]
    [InlineData("play --levels 1-100 --challenges 1-20", 100)]
    [InlineData("play --levels 100", 1)]
    [InlineData("play --challenges 20", 0)]
    [InlineData("play --levels 5-10 --challenges 1", 6)]
    [InlineData("play --steps 0342 --data {new}/data --shots {new}/shots", null)]
    [InlineData("play --levels 4 --data {saved}", 1)]
    [InlineData("play --challenges 1 --data {saved}", 0)]
    [InlineData("ropes --moves 0 --seed 0", null)]
    [InlineData("monkey --minutes 0.5 --level 100 --shots {new}", null)]
    [InlineData("recorder --level 1", null)]
    [InlineData("shots {new} --only Panel_Test", null)]
    [InlineData("bake --only sounds", null)]
    public void Values_within_the_game_are_taken(string commandLine, int? levels)
    {
        var parsed = Parse(commandLine);

        Assert.Empty(parsed.Errors);
        if (levels is not null)
            Assert.Equal(levels, parsed.GetValue<int[]>("--levels")?.Length ?? 0);
        Assert.False(Path.Exists(m_New));
    }

    [Theory]
    [InlineData("play --levels 5 --challenges 1", "not \"1\": level 10 opens challenge 1.")]
    [InlineData("play --levels 1-50 --challenges 1-20", "not \"1-20\": level 52 opens challenge 10.")]
    [InlineData("play --data {file}/data", "not \"{file}/data\": {file} is a file.")]
    [InlineData("play --shots /proc/1", "not \"/proc/1\": it cannot be written.")]
    [InlineData("play --data {new}/{long}/data", ": a name in it is too long.")]
    [InlineData("play --levels 1 --data {saved}", "--data takes a folder whose save has not passed level 1, not \"{saved}\": "
        + "its save has passed level 3.")]
    [InlineData("bake --only nope", "--only takes one of levels, pictures, sounds, not \"nope\".")]
    [InlineData("shots {new} --only Nope", ", Panel_GalleryListView, Panel_Test, not \"Nope\".")]
    public void A_refusal_says_why(string commandLine, string why) =>
        Assert.EndsWith(Fill(why), Assert.Single(Parse(commandLine).Errors).Message);

    // A folder is tried as the command line is read, and whatever the try made, its parents too, is gone again: so a refusal,
    // of that folder or of another value, or a call for help, leaves nothing made.
    [Theory]
    [InlineData("play --data {new}/data --levels 999")]
    [InlineData("play --shots {new}/a/b --challenges 99")]
    [InlineData("monkey --minutes 1 --shots {new}/shots --seed -1")]
    [InlineData("shots {new}/shots --only Nope")]
    [InlineData("play --data {new}/{long}/data")]
    [InlineData("play --data {new}/data --shots {new}/shots --help")]
    [InlineData("recorder --data {new} --help")]
    public void A_command_line_that_runs_nothing_makes_no_folder(string commandLine)
    {
        Program.Run(Parse(commandLine), new InvocationConfiguration { Output = new StringWriter(), Error = new StringWriter() });

        Assert.False(Path.Exists(m_New));
    }

    // The file that tries a folder is a new one: what has its name already is not opened, nor a link of that name followed.
    [Fact]
    public void A_folder_is_tried_by_a_file_of_its_own()
    {
        Directory.CreateDirectory(m_New);
        string probe = Path.Combine(m_New, $".probe-{Environment.ProcessId}");
        File.WriteAllText(m_File, "kept");
        File.CreateSymbolicLink(probe, m_File);
        File.WriteAllText(probe + "-2", "kept too");

        Assert.Empty(Parse("play --shots {new}").Errors);

        Assert.Equal("kept", File.ReadAllText(m_File));
        Assert.Equal("kept too", File.ReadAllText(probe + "-2"));
        Assert.Equal([probe, probe + "-2"], Directory.GetFileSystemEntries(m_New).Order());
    }

    [Theory]
    [InlineData("ropes --moves -5", null, null, "--moves takes a whole number, 0 or more, not \"-5\".")]
    [InlineData("ropes --moves 1", "TMPDIR", "/proc/1", NoTemporaryFolder)]
    [InlineData("shots {new}", "TMPDIR", "/proc/1", NoTemporaryFolder)]
    [InlineData("bench", "TMPDIR", "/proc/1", NoTemporaryFolder)]
    [InlineData("bench --report-only", "TMPDIR", "/proc/1", NoTemporaryFolder)]
    [InlineData("panels", "XDG_DATA_HOME", "/proc/1",
        "--data takes a folder that can be made and written, not its default \"/proc/1/Hueknot/Studio\": it cannot be made.")]
    public void The_program_ends_nonzero_on_a_refusal_and_runs_nothing(
        string commandLine, string? variable, string? value, string refusal)
    {
        using var studio = new ChildProcess(ChildProcess.DotNet(typeof(Program), Fill(commandLine).Split(' ')),
            variable is null ? [] : [(variable, value)]);

        Assert.Empty(studio.ReadToEnd());
        Assert.NotEqual(0, studio.WaitForExit());
        Assert.Equal([refusal], studio.Errors);
        Assert.False(Path.Exists(m_New));
    }

    /// <summary>
    /// The one line that a command line is refused in, once it has ended nonzero and printed nothing else. The refusal is
    /// found as the line is parsed, so that a value let through starts no game in the test's process.
    /// </summary>
    private string Refusal(string commandLine)
    {
        var parsed = Parse(commandLine);
        Assert.NotEmpty(parsed.Errors);

        var (output, error) = (new StringWriter(), new StringWriter());
        int exitCode = Program.Run(parsed, new InvocationConfiguration { Output = output, Error = error });

        Assert.NotEqual(0, exitCode);
        Assert.Empty(output.ToString());
        return Assert.Single(error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    private ParseResult Parse(string commandLine) => Program.Commands().Parse(Fill(commandLine).Split(' '));

    private string Fill(string text) => text.Replace("{file}", m_File).Replace("{new}", m_New).Replace("{saved}", m_Saved)
        .Replace("{long}", new string('x', 300));
}
