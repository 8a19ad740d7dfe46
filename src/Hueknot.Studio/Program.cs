using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics;
using Hueknot.Studio.Baking;
using Hueknot.Studio.Benching;
using Hueknot.Studio.Monkeys;
using Hueknot.Studio.Playing;
using Hueknot.Studio.Ropes;
using Hueknot.Studio.Shots;
using Hueknot.Studio.Tools;

namespace Hueknot.Studio;

internal static class Program
{
    /// <summary>How to run Studio again, for work that needs a game of its own.</summary>
    public static ProcessStartInfo StartInfo(params string[] arguments) =>
        new(Path.Combine(AppContext.BaseDirectory, typeof(Program).Assembly.GetName().Name!), arguments);

    private static int Main(string[] args)
    {
        // Ahead of the parser, whose own start-up is no part of the game's.
        if (args is [BenchRun.Verb, .. var arguments])
            return BenchRun.RunHere(arguments);

        return Run(Commands().Parse(args), new InvocationConfiguration());
    }

    public static RootCommand Commands() =>
        new("Bakes Hueknot's content, plays and measures the game, and opens the developer tools.")
        {
            BakeCommand.Create(),
            PlayCommand.Create(),
            ShotsCommand.Create(),
            RopesCommand.Create(),
            BenchCommand.Create(),
            EditorCommand.Create(),
            RecorderCommand.Create(),
            PanelsCommand.Create(),
            MonkeyCommand.Create(),
        };

    /// <summary>Runs the command, or tells what the command line got wrong.</summary>
    public static int Run(ParseResult parsed, InvocationConfiguration configuration)
    {
        // A value refused is told in one line that names its option, without the blank line and the whole help that the
        // parser's own report adds. An unknown or missing command or option still gets that report.
        if (parsed.Errors.Count == 0 || parsed.Errors.Any(error => error.SymbolResult is not (OptionResult or ArgumentResult)))
            return parsed.Invoke(configuration);
        foreach (var error in parsed.Errors)
            configuration.Error.WriteLine(error.Message);
        return 1;
    }
}
