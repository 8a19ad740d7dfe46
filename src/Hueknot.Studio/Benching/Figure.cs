using System.Globalization;

namespace Hueknot.Studio.Benching;

/// <summary>Something that the bench measures, and the most it may be in a Release build on software OpenGL.</summary>
internal sealed record Figure(string Name, double Budget, string Format)
{
    public static readonly Figure FirstFrame = new("first_frame_ms", 800, "0");
    public static readonly Figure LevelReady = new("level_ready_ms", 1500, "0");
    public static readonly Figure FrameP99 = new("frame_p99_ms", 12, "0.0");
    public static readonly Figure RopeStep = new("rope_step_ms", 0.4, "0.000");
    public static readonly Figure FrameAlloc = new("frame_alloc_bytes", 4096, "0");
    public static readonly Figure Analyse = new("analyse_ms", 250, "0");
    public static readonly Figure Rss = new("rss_mb", 350, "0");

    public static readonly Figure[] All = [FirstFrame, LevelReady, FrameP99, RopeStep, FrameAlloc, Analyse, Rss];

    public string Line(double value) => $"{Name} {Shown(value)}";

    /// <summary>What is said of a value over the budget.</summary>
    public string Excess(double value) => $"{Line(value)} is over its budget of {Shown(Budget)}";

    private string Shown(double value) => value.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>The least of the values that this share of them do not exceed.</summary>
    public static double Percentile(IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(sorted.Length * percent + 99) / 100 - 1];
    }
}

/// <summary>One measurement, which a <see cref="BenchRun"/> prints as a line and the command reads back.</summary>
internal readonly record struct Reading(Figure Figure, double Value)
{
    public static Reading? Parse(string line) =>
        line.Split(' ') is [var name, var value] && Array.Find(Figure.All, figure => figure.Name == name) is { } figure
            ? new Reading(figure, double.Parse(value, CultureInfo.InvariantCulture))
            : null;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Figure.Name} {Value}");
}
