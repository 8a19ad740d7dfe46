using System.CommandLine;
using Hueknot.Studio.Baking;

namespace Hueknot.Studio;

internal static class Program
{
    private static int Main(string[] args)
    {
        var studio = new RootCommand("Bakes Hueknot's content, plays and measures the game, and opens the developer tools.")
        {
            BakeCommand.Create(),
        };
        return studio.Parse(args).Invoke();
    }
}
