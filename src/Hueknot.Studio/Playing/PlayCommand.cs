using System.Collections.Concurrent;
using System.CommandLine;
using System.CommandLine.Parsing;
using Hueknot.Engine.Hosting;

namespace Hueknot.Studio.Playing;

/// <summary><c>play</c>: plays levels of the real game through its real screens.</summary>
internal static class PlayCommand
{
    public static Command Create()
    {
        var levels = new Option<int[]>("--levels") { Description = "The normal levels, as A-B or A.", CustomParser = ParseRange };
        var challenges = new Option<int[]>("--challenges") { Description = "The challenges, as A-B or A.", CustomParser = ParseRange };
        var steps = new Option<string>("--steps") { Description = "The moves to make in place of the shipped solution." };
        var data = new Option<DirectoryInfo>("--data") { Description = "The data folder; a new one by default." };
        var shots = new Option<DirectoryInfo>("--shots") { Description = "Where to put a picture of each level and its result." };
        var command = new Command("play", "Plays the game headless by pointer events; level 1 unless told otherwise.")
        {
            levels, challenges, steps, data, shots,
        };
        command.SetAction(parsed =>
        {
            int[] challengeIds = parsed.GetValue(challenges) ?? [];
            int[] levelIds = parsed.GetValue(levels) is { Length: > 0 } given ? given : challengeIds.Length == 0 ? [1] : [];

            var errors = new ConcurrentQueue<LogEntry>();
            if (DataFolderHost.Open(parsed.GetValue(data)) is not { } host)
                return 1;
            // Taken as they come, so that those of the last save, on shutting down, are reported like the others.
            void Take(LogEntry entry)
            {
                if (entry.IsFailure)
                    host.TakeErrors().ToList().ForEach(errors.Enqueue);
            }
            Log.Written += Take;
            var run = new Playthrough(new GameDriver(host), parsed.GetValue(steps), parsed.GetValue(shots)?.FullName);
            Log.Guard(() => run.Play(levelIds, challengeIds));
            host.Dispose();
            Log.Written -= Take;

            foreach (var error in errors)
                Console.Error.WriteLine(error);
            int total = levelIds.Length + challengeIds.Length;
            Console.WriteLine($"won {run.Won} of {total}");
            return run.Won == total && errors.Count == 0 ? 0 : 1;
        });
        return command;
    }

    private static int[] ParseRange(ArgumentResult argument)
    {
        string[] ends = argument.Tokens[^1].Value.Split('-');
        if (ends.Length <= 2 && int.TryParse(ends[0], out int first) && int.TryParse(ends[^1], out int last) && 0 < first && first <= last)
            return [.. Enumerable.Range(first, last - first + 1)];
        argument.AddError($"\"{argument.Tokens[^1].Value}\" is not a range such as 1-100.");
        return [];
    }
}
