using System.CommandLine;
using Hueknot.Studio;

namespace Hueknot.Tests.Studio;

public class OptionRulesTests
{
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
    public void A_value_that_cannot_be_played_is_refused_in_one_line_that_names_its_option(string option, string commandLine)
    {
        var parsed = Program.Commands().Parse(commandLine.Split(' '));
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

    [Fact]
    public void The_program_ends_nonzero_on_a_refusal_and_runs_nothing()
    {
        using var ropes = new ChildProcess(ChildProcess.DotNet(typeof(Program), "ropes", "--moves", "-5"));

        Assert.Empty(ropes.ReadToEnd());
        Assert.NotEqual(0, ropes.WaitForExit());
        Assert.Equal(["--moves takes a whole number, 0 or more, not \"-5\"."], ropes.Errors);
    }
}
