using System.CommandLine;
using Hueknot.Studio;

namespace Hueknot.Tests.Studio;

public sealed class OptionRulesTests : IDisposable
{
    /// <summary>
    /// A plain file, for {file} in a command line: unlike permissions, a file where a folder must be also stops the superuser.
    /// </summary>
    private readonly string m_File = Path.GetTempFileName();

    public void Dispose() => File.Delete(m_File);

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
    [InlineData("--shots", "play --shots {file}/x")]
    [InlineData("--shots", "play --shots /proc/1/shots")]
    [InlineData("--shots", "monkey --minutes 1 --shots {file}/x/y")]
    [InlineData("--data", "recorder --data {file}")]
    [InlineData("DIR", "shots {file}/x")]
    public void A_value_that_cannot_be_played_is_refused_in_one_line_that_names_its_option(string option, string commandLine)
    {
        var parsed = Program.Commands().Parse(commandLine.Replace("{file}", m_File).Split(' '));
        // Checked before running, so that a value let through starts no game in the test's process.
        Assert.NotEmpty(parsed.Errors);

        var (output, error) = (new StringWriter(), new StringWriter());
        int exitCode = Program.Run(parsed, new InvocationConfiguration { Output = output, Error = error });

        Assert.NotEqual(0, exitCode);
        string[] errors = error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith($"{option} takes ", Assert.Single(errors));
        Assert.Empty(output.ToString());
    }

    [Theory]
    [InlineData("play --levels 1-100 --challenges 1-20", 100)]
    [InlineData("play --levels 100", 1)]
    [InlineData("play --challenges 20", 0)]
    [InlineData("play --levels 5-10 --challenges 1", 6)]
    [InlineData("play --steps 0342", null)]
    [InlineData("ropes --moves 0 --seed 0", null)]
    [InlineData("monkey --minutes 0.5 --level 100", null)]
    [InlineData("recorder --level 1", null)]
    public void Values_within_the_game_are_taken(string commandLine, int? levels)
    {
        var parsed = Program.Commands().Parse(commandLine.Split(' '));

        Assert.Empty(parsed.Errors);
        if (levels is not null)
            Assert.Equal(levels, parsed.GetValue<int[]>("--levels")?.Length ?? 0);
    }

    [Theory]
    [InlineData("--levels 5 --challenges 1", "not \"1\": level 10 opens challenge 1.")]
    [InlineData("--levels 1-50 --challenges 1-20", "not \"1-20\": level 52 opens challenge 10.")]
    [InlineData("--data {file}/data", "not \"{file}/data\": {file} is a file.")]
    [InlineData("--shots /proc/1", "not \"/proc/1\": it cannot be written.")]
    public void A_refusal_says_why(string options, string why)
    {
        var parsed = Program.Commands().Parse(["play", .. options.Replace("{file}", m_File).Split(' ')]);

        Assert.EndsWith(why.Replace("{file}", m_File), Assert.Single(parsed.Errors).Message);
    }

    // Made while the command line is read; the file that tries it is gone again.
    [Fact]
    public void A_folder_to_write_is_made_and_tried()
    {
        string folder = Path.Combine(Path.GetTempPath(), Path.GetRandomFileName(), "shots");
        try
        {
            Assert.Empty(Program.Commands().Parse(["play", "--shots", folder]).Errors);
            Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
        }
    }

    [Fact]
    public void The_program_ends_nonzero_on_a_refusal_and_runs_nothing()
    {
        using var ropes = new ChildProcess(ChildProcess.DotNet(typeof(Program), "ropes", "--moves", "-5"));

        Assert.Empty(ropes.ReadToEnd());
        Assert.NotEqual(0, ropes.WaitForExit());
        Assert.Equal(["--moves takes a whole number, 0 or more, not \"-5\"."], ropes.Errors);
    }
}
