using System.Diagnostics;
using System.Globalization;
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;
using Hueknot.Studio.Playing;

namespace Hueknot.Studio.Benching;

/// <summary>One measured game: a process of its own with a real window and a new player's data folder.</summary>
internal sealed partial class BenchRun
{
    public const string Verb = "bench-run";

    private readonly Script m_Script;
    private readonly WindowHost m_Host;
    private readonly GameDriver m_Game;
    private readonly List<Reading> m_Readings = [];

    // A sitting finds the profile that the last one of its kind left, as a player's does: the short runs that measure the
    // start would otherwise overwrite what the long one compiled.
    private BenchRun(Script script)
    {
        m_Script = script;
        m_Host = new WindowHost { WaitsForDisplay = false, ProfileName = $"bench-{script.ToString().ToLowerInvariant()}" };
        m_Game = new GameDriver(m_Host);
    }

    public enum Script { Start, Play }

    /// <summary>Null when the game has failed, which it has then explained on the error stream.</summary>
    public static List<Reading>? RunInNewProcess(Script script)
    {
        var data = Directory.CreateTempSubdirectory("hueknot-bench-");
        try
        {
            // The system's monotonic clock is the same in both processes.
            string launchedAt = Stopwatch.GetTimestamp().ToString(CultureInfo.InvariantCulture);
            var startInfo = Program.StartInfo(Verb, script.ToString(), data.FullName, launchedAt);
            startInfo.RedirectStandardOutput = true;
            using var game = Process.Start(startInfo)!;
            string[] lines = game.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.TrimEntries);
            game.WaitForExit();
            return game.ExitCode == 0 ? [.. lines.Select(Reading.Parse).OfType<Reading>()] : null;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>The other end of <see cref="RunInNewProcess"/>. Answers the exit code.</summary>
    public static int RunHere(string[] arguments)
    {
        Folders.Data = arguments[1];
        return new BenchRun(Enum.Parse<Script>(arguments[0])).Run(long.Parse(arguments[2], CultureInfo.InvariantCulture));
    }

    private static void Report(FormattableString progress) => Console.Error.WriteLine(FormattableString.Invariant(progress));

    private int Run(long launchedAt)
    {
        bool hasFailed = false;
        Log.Written += entry => hasFailed |= entry.IsFailure;
        int exitCode = m_Host.Run(() =>
        {
            if (m_Script == Script.Start)
                MeasureStart(launchedAt);
            else
                MeasurePlay();
            Lifecycle.Quit();
        });

        // Not every system keeps the peak.
        using var process = Process.GetCurrentProcess();
        Record(Figure.Rss, Math.Max(process.PeakWorkingSet64, process.WorkingSet64) / (1024.0 * 1024));
        m_Readings.ForEach(reading => Console.WriteLine(reading));
        return hasFailed ? 1 : exitCode;
    }

    private static string MemoryNow()
    {
        using var process = Process.GetCurrentProcess();
        return FormattableString.Invariant(
            $"resident {process.WorkingSet64 >> 20} MB, managed heap {GC.GetGCMemoryInfo().TotalCommittedBytes >> 20} MB");
    }

    private double Record(Figure figure, double value)
    {
        m_Readings.Add(new Reading(figure, value));
        return value;
    }
}
