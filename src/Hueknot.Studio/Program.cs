using System.CommandLine;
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

        var studio = new RootCommand("Bakes Hueknot's content, plays and measures the game, and opens the developer tools.")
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
        return studio.Parse(args).Invoke();
    }
}
