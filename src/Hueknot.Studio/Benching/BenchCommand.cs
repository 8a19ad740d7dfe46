using System.CommandLine;
using Hueknot.Engine.Hosting;
using Hueknot.Studio.Playing;
using Hueknot.Studio.Ropes;

namespace Hueknot.Studio.Benching;

/// <summary><c>bench</c>: holds the game against its budgets. The figures go to the output, progress to the error stream.</summary>
internal static class BenchCommand
{
    private const int Starts = 5;

    public static Command Create()
    {
        var reportOnly = new Option<bool>("--report-only") { Description = "Does not fail over budget, as on a busy machine." };
        var command = new Command("bench", "Measures the game in a real window, and prints a line for each figure.") { reportOnly };
        command.SetAction(parsed => Run(parsed.GetValue(reportOnly)));
        return command;
    }

    private static int Run(bool reportOnly)
    {
        // Before any window opens: the games measured need both tables, and play in new folders in the temporary one.
        if (DataFolderHost.Refusal(folder: null) is { } refusal)
        {
            Console.Error.WriteLine(refusal);
            return 1;
        }
        List<Reading> readings = [];
        foreach (var script in Enumerable.Repeat(BenchRun.Script.Start, Starts).Append(BenchRun.Script.Play))
        {
            if (BenchRun.RunInNewProcess(script) is not { } taken)
                return 1;
            readings.AddRange(taken);
        }
        using (var host = new HeadlessHost())
            readings.Add(new Reading(Figure.RopeStep, RopeStepMeter.Milliseconds(new RopeTable(host))));

        var results = Array.ConvertAll(Figure.All, figure => Summarise(figure, readings));
        foreach (var (figure, value) in results)
            Console.WriteLine(figure.Line(value));
        var excesses = Array.FindAll(results, result => result.Value > result.Figure.Budget);
        foreach (var (figure, value) in excesses)
            Console.Error.WriteLine(figure.Excess(value));
        return excesses.Length == 0 || reportOnly ? 0 : 1;
    }

    /// <summary>The worst scene and the largest process count; of what every start measures anew, the median.</summary>
    private static Reading Summarise(Figure figure, List<Reading> readings)
    {
        var values = readings.Where(reading => reading.Figure == figure).Select(reading => reading.Value);
        return new Reading(figure, figure == Figure.FrameP99 || figure == Figure.Rss ? values.Max() : Figure.Percentile(values, 50));
    }
}
