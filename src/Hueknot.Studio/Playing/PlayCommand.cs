/*
 * Builds the play command, whose action runs one headless game and turns its outcome into an exit
 * code. The action opens a host on the data folder, lets a Playthrough drive it through the normal
 * levels and then the challenges, and gathers failures from the log meanwhile. The host is
 * disposed before the tally, so that failures on shutting down count too.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Hueknot.Engine.Hosting;

namespace Hueknot.Studio.Playing;

/// <summary><c>play</c>: plays levels of the real game through its real screens.</summary>
internal static class PlayCommand
{
    public static Command Create()
    {
        var levels = OptionRules.Range("--levels", "The normal levels, as A-B or A.", OptionRules.Table.Levels);
        var challenges = OptionRules.Range("--challenges", "The challenges, as A-B or A.", OptionRules.Table.Challenges)
            .OpenedBy(levels);
        var steps = new Option<string>("--steps")
        {
            Description = $"The moves to make in every level in place of its shipped solution: {OptionRules.SlotPairsTaken}.",
        }.SlotPairs();
        var data = new Option<DirectoryInfo>("--data") { Description = "The data folder; a new one by default." }.Writable()
            .NotPast(levels, challenges);
        var shots = new Option<DirectoryInfo>("--shots") { Description = "Where to put a picture of each level and its result." }
            .Writable();
        var command = new Command("play", "Plays the game headless by pointer events; level 1 unless told otherwise.")
        {
            levels, challenges, steps, data, shots,
        };
        command.SetAction(parsed =>
        {
            int[] challengeIds = parsed.GetValue(challenges) ?? [];
            // Level 1 is the default only when no challenges are asked for: challenges alone give
            // an empty list here, so no normal level is played.
            int[] levelIds = parsed.GetValue(levels) is { Length: > 0 } given ? given : challengeIds.Length == 0 ? [1] : [];

            var errors = new ConcurrentQueue<LogEntry>();
            // The reason for a refusal is already on the error stream, so only the exit code is
            // left to give.
            if (DataFolderHost.Open(parsed.GetValue(data), needsChallenges: challengeIds.Length > 0) is not { } host)
                return 1;
            // Taken as they come, so that those of the last save, on shutting down, are reported like the others.
            void Take(LogEntry entry)
            {
                if (entry.IsFailure)
                    host.TakeErrors().ToList().ForEach(errors.Enqueue);
            }
            Log.Written += Take;
            var run = new Playthrough(
                new GameDriver(host), parsed.GetValue(steps), parsed.GetValue(shots)?.FullName, Console.Out);
            Log.Guard(() => run.Play(levelIds, challengeIds));
            host.Dispose();
            Log.Written -= Take;

            foreach (var error in errors)
                Console.Error.WriteLine(error);
            int total = levelIds.Length + challengeIds.Length;
            Console.WriteLine($"won {run.Won} of {total}");
            // Zero needs every level asked for to be won. A playthrough stops at the first level
            // not won, and those it never reached still count in the total: of three levels with
            // the second lost, it prints "won 1 of 3" and returns 1.
            return run.Won == total && errors.Count == 0 && !host.IsInstallDamaged ? 0 : 1;
        });
        return command;
    }
}
