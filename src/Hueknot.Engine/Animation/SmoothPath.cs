/*
 * Tabulates the running length of the curve at ten steps per segment, then finds the step where a
 * wanted distance falls and interpolates inside it, so equal shares cover nearly equal lengths.
 */
namespace Hueknot.Engine.Animation;

/// <summary>A Catmull-Rom curve through some points, measured so that it can be travelled at an even speed.</summary>
internal sealed class SmoothPath
{
    private const int Subdivisions = 10;

    private readonly Vector3[] m_Points;
    private readonly float[] m_Distances;

    public SmoothPath(ReadOnlySpan<Vector3> points)
    {
        ArgumentOutOfRangeException.ThrowIfZero(points.Length);
        m_Points = points.ToArray();
        // Three points give 21 entries, the first staying 0; a single point gives one, and At then
        // returns that point.
        m_Distances = new float[(points.Length - 1) * Subdivisions + 1];
        for (int i = 1; i < m_Distances.Length; i++)
            m_Distances[i] = m_Distances[i - 1] + Vector3.Distance(Sample(i - 1), Sample(i));
    }

    /// <summary>The point after the share <paramref name="share"/> of the path's length.</summary>
    public Vector3 At(float share)
    {
        float distance = share * m_Distances[^1];
        for (int i = 1; i < m_Distances.Length; i++)
        {
            // Being strict, this passes over steps of no length, as between coinciding points.
            if (distance < m_Distances[i])
                return Sample(i - 1 + Scalar.InverseLerp(m_Distances[i - 1], m_Distances[i], distance));
        }
        return m_Points[^1];
    }

    private Vector3 Sample(float subdivision)
    {
        // Subdivision 25 gives segment 2 and t 0.5, halfway from point 2 to 3.
        int segment = (int)(subdivision / Subdivisions);
        float t = subdivision / Subdivisions - segment;
        var (a, b, c, d) = (Point(segment - 1), Point(segment), Point(segment + 1), Point(segment + 2));
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    /// <summary>
    /// Repeats the end points as the missing neighbours of the outer segments.
    /// </summary>
    private Vector3 Point(int index) => m_Points[Math.Clamp(index, 0, m_Points.Length - 1)];
}
