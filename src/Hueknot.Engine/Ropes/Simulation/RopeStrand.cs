using System.Runtime.CompilerServices;

namespace Hueknot.Engine.Ropes.Simulation;

/// <summary>One simulated rope: a chain of particles whose two ends are held. It moves while a solver has it.</summary>
public sealed class RopeStrand
{
    public const int MinParticles = 4;

    /// <summary>The share of a segment's stretch that one substep turns into movement.</summary>
    private const float Tension = 0.12f;

    /// <summary>The stiffness left beyond twice the rest length, so that no knot is pulled hard enough to crush.</summary>
    private const float Yielding = 0.25f;

    private const float BendStiffness = 0.03f;

    /// <summary>Evens out the speeds of neighbours, which removes ripples and leaves the swing.</summary>
    private const float Viscosity = 0.08f;

    /// <summary>A faint pull towards the plane z = 0, so that a knot lies open instead of stacking up out of sight.</summary>
    private const float Flattening = 0.0025f;

    private readonly Vector3[] m_Bends;

    /// <summary>A strand at rest along <paramref name="positions"/>, held where they begin and end.</summary>
    public RopeStrand(ReadOnlySpan<Vector3> positions, float radius, float restLength)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(positions.Length, MinParticles);
        Points = positions.ToArray();
        Steps = new Vector3[positions.Length];
        m_Bends = new Vector3[positions.Length];
        Radius = radius;
        RestLength = restLength;
        StartTarget = positions[0];
        EndTarget = positions[^1];
    }

    public float Radius { get; }

    /// <summary>The length at which the rope stops pulling.</summary>
    public float RestLength { get; set; }

    /// <summary>Strands that share a phase other than 0 pass through each other.</summary>
    public int Phase { get; init; }

    /// <summary>It touches no other strand any more. See <see cref="RopeSolver.SetAside"/>.</summary>
    public bool IsSetAside { get; internal set; }

    /// <summary>Where the next advance takes the first particle.</summary>
    public Vector3 StartTarget { get; set; }

    /// <summary>Where the next advance takes the last particle.</summary>
    public Vector3 EndTarget { get; set; }

    public ReadOnlySpan<Vector3> Positions => Points.Span;

    public int Count => Points.Length;

    /// <summary>The positions; a slice of the solver's storage while a solver has the strand.</summary>
    internal Memory<Vector3> Points { get; private set; }

    /// <summary>Each particle's movement in one substep.</summary>
    internal Memory<Vector3> Steps { get; private set; }

    /// <summary>The particles of a straight rope.</summary>
    public static Vector3[] Line(Vector3 start, Vector3 end, int count)
    {
        var positions = new Vector3[count];
        for (int i = 0; i < count - 1; i++)
            positions[i] = start + (end - start) * (i / (count - 1f));
        positions[^1] = end;
        return positions;
    }

    public Vector3 GetVelocity(int particle) => Steps.Span[particle] / RopeSolver.SubstepSeconds;

    public void SetVelocity(int particle, Vector3 velocity) => Steps.Span[particle] = velocity * RopeSolver.SubstepSeconds;

    internal void MoveStorage(Memory<Vector3> points, Memory<Vector3> steps)
    {
        Points.CopyTo(points);
        Steps.CopyTo(steps);
        Points = points;
        Steps = steps;
    }

    /// <summary>Turns the last steps of the inner particles into the next ones, as if nothing were in the way.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void ApplyForces(float momentumKept)
    {
        Span<Vector3> points = Points.Span, steps = Steps.Span, bends = m_Bends;
        int last = points.Length - 1;
        float rest = RestLength / last;
        for (int i = 1; i < last; i++)
            bends[i] = (points[i - 1] + points[i + 1] - points[i] - points[i]) * BendStiffness;

        Vector3 behind = Pull(points[1] - points[0], steps[1] - steps[0], bends[1] - bends[0], rest);
        for (int i = 1; i < last; i++)
        {
            Vector3 ahead = Pull(points[i + 1] - points[i], steps[i + 1] - steps[i], bends[i + 1] - bends[i], rest);
            steps[i] = steps[i] * momentumKept + ahead - behind - points[i] * new Vector3(0, 0, Flattening);
            behind = ahead;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 Pull(Vector3 segment, Vector3 stretching, Vector3 shear, float rest)
    {
        float length = segment.Length();
        float stretch = length - rest, yielded = float.MinNative(stretch, rest * (1 - Yielding) + stretch * Yielding);
        float strain = stretch > 0 ? yielded / length : 0;
        return segment * (strain * Tension) + stretching * Viscosity - shear;
    }
}
