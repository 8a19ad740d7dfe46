/*
 * Plays random moves through a RopeReferee on one headless game and prints what the referee found.
 * Run opens the host, builds the table on it, lets the referee play level after level, then lists
 * the disagreements, the slowest verdict and the step time. A disagreement ends only the level it
 * occurs in, so one run can list several.
 */
using System.CommandLine;
using Hueknot.Studio.Playing;

namespace Hueknot.Studio.Ropes;

/// <summary><c>ropes</c>: checks the simulator and the crossing test against the braid model.</summary>
internal static class RopesCommand
{
    private const int MovesBetweenReports = 1000;

    public static Command Create()
    {
        var moves = new Option<int>("--moves") { Description = "How many moves to make.", Required = true }.NotNegative();
        var seed = new Option<int>("--seed")
        {
            Description = "Chooses levels, moves and gestures.", DefaultValueFactory = _ => 1,
        }.NotNegative();
        var command = new Command("ropes", "Makes random taps and drags, and compares the game's verdicts with the model's.")
        {
            moves,
            seed,
        };
        command.SetAction(parsed => Run(parsed.GetValue(moves), parsed.GetValue(seed)));
        return command;
    }

    private static int Run(int moves, int seed)
    {
        using var host = DataFolderHost.Open(folder: null);
        if (host is null)
            return 1;
        var table = new RopeTable(host);
        var referee = new RopeReferee(table, new Random(seed));
        int reported = 0;
        referee.PlayAtRandom(moves, afterLevel: () =>
        {
            // Checked only between levels, so reports come at uneven counts: after one at 1007
            // moves, the next waits for a level that ends at 2007 or later.
            if (referee.Moves - reported >= MovesBetweenReports)
                Console.WriteLine($"{reported = referee.Moves} of {moves}");
        });

        referee.Disagreements.ForEach(Console.WriteLine);
        Console.WriteLine(FormattableString.Invariant($"slowest_verdict_s {referee.SlowestVerdict:0.00}"));
        // Measured after the play because the meter loads its own level on the same table.
        Console.WriteLine(FormattableString.Invariant($"rope_step_ms {RopeStepMeter.Milliseconds(table):0.000}"));
        Console.WriteLine(
            $"{English.Count(referee.Moves, "move")}, {English.Count(referee.Disagreements.Count, "disagreement")}");
        return referee.Disagreements.Count == 0 && !host.IsInstallDamaged ? 0 : 1;
    }
}
