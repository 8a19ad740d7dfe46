using System.Runtime.CompilerServices;

namespace Hueknot.Engine.Ropes.Simulation;

/// <summary>Lets disturbed ropes swing for a moment, then quietens them, and says when they have come to rest.</summary>
internal sealed class RopeCalm
{
    /// <summary>The rate at which a swinging particle loses speed, per second.</summary>
    private const float Drag = 8;

    /// <summary>After this long the drag grows, which stops the shiver that a very tight knot can keep up by itself.</summary>
    private const float SwingSeconds = 1, DragGrowth = 150;

    /// <summary>Ropes are at rest when no particle has strayed this far for this long.</summary>
    private const float RestDistance = 0.004f, RestSeconds = 0.2f;

    private const float MaxSecondsAwake = 2.2f;
    private const int SubstepsBetweenLooks = 16;

    private Vector3[] m_Marks = [];
    private int m_Substeps, m_MarkedAt;

    public bool IsAsleep { get; private set; }

    /// <summary>The share of its speed that a particle keeps through the next substep.</summary>
    public float MomentumKept => 1 - (Drag + DragGrowth * MathF.Max(0, SecondsAwake - SwingSeconds)) * RopeSolver.SubstepSeconds;

    private float SecondsAwake => m_Substeps * RopeSolver.SubstepSeconds;

    public void Disturb() => (m_Substeps, m_MarkedAt, IsAsleep) = (0, 0, false);

    /// <summary>To be called after each substep.</summary>
    public void Observe(ReadOnlySpan<Vector3> points)
    {
        if (++m_Substeps % SubstepsBetweenLooks != 0)
            return;

        if (m_MarkedAt == 0 || HasStrayed(points))
        {
            Array.Resize(ref m_Marks, points.Length);
            points.CopyTo(m_Marks);
            m_MarkedAt = m_Substeps;
        }

        IsAsleep = (m_Substeps - m_MarkedAt) * RopeSolver.SubstepSeconds >= RestSeconds || SecondsAwake >= MaxSecondsAwake;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool HasStrayed(ReadOnlySpan<Vector3> points)
    {
        for (int i = 0; i < points.Length; i++)
        {
            if (Vector3.DistanceSquared(points[i], m_Marks[i]) > RestDistance * RestDistance)
                return true;
        }

        return false;
    }
}
