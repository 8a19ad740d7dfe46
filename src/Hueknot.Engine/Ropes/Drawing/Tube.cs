namespace Hueknot.Engine.Ropes.Drawing;

/// <summary>One rope as it is to be drawn.</summary>
/// <param name="Smoothing">How many times the corners of <paramref name="Path"/> are cut.</param>
/// <param name="Drained">The share of the tube, from its start, that is empty.</param>
/// <param name="SheenStart">Where the tube starts in a faint wave of brightness whose period is 1.</param>
/// <param name="SheenEnd">Where it ends in that wave.</param>
internal readonly record struct Tube(
    ReadOnlyMemory<Vector3> Path, float Radius, int Smoothing, TubeLook Look,
    float Drained = 0, float Opacity = 1, float SheenStart = 0, float SheenEnd = 0)
{
    public bool IsBehindOthers { get; init; }

    public int PointCount => Path.Length << Smoothing;

    /// <summary>Fills <paramref name="points"/>, which has <see cref="PointCount"/> places, with the rounded path.</summary>
    public void Trace(Span<Vector3> points)
    {
        Path.Span.CopyTo(points);
        for (int count = Path.Length; count < points.Length; count *= 2)
        {
            points[2 * count - 1] = points[count - 1];
            for (int i = count - 2; i >= 0; i--)
            {
                Vector3 from = points[i], to = points[i + 1];
                points[2 * i + 1] = Vector3.Lerp(from, to, 0.25f);
                points[2 * i + 2] = Vector3.Lerp(from, to, 0.75f);
            }
        }
    }
}
