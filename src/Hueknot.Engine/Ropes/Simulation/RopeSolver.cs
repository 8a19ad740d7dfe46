using System.Runtime.CompilerServices;

namespace Hueknot.Engine.Ropes.Simulation;

/// <summary>
/// Moves taut ropes that hang along y in front of a board, on a fixed substep; the same calls give the same positions.
/// Negative z is away from the board. No rope passes through another, because no particle ever moves as far as half the
/// distance to the next rope, and none slips round an end, because ropes keep clear of the rows of ends.
/// </summary>
public sealed class RopeSolver
{
    public const float SubstepSeconds = 1f / 960;

    /// <summary>The farthest that a particle moves in one substep.</summary>
    internal const float MaxStep = 0.12f;

    /// <summary>The farthest that an end moves in one substep. A longer way takes more substeps than its time is worth.</summary>
    private const float MaxEndStep = 0.06f;

    /// <summary>After a longer frame than this the ropes lose time, so that a slow frame cannot cause a slower one.</summary>
    private const float MaxFrameSeconds = 0.1f;

    /// <summary>The share of the ropes' height, at the top and at the bottom, that only a rope's tips may enter.</summary>
    private const float EndZone = 0.05f;

    private const int RoundsWhenCrushed = 4;

    private readonly List<RopeStrand> m_Strands = [];
    private readonly RopeContacts m_Contacts = new();
    private readonly RopeCalm m_Calm = new();
    private Vector3[] m_Points = [], m_Steps = [];
    private float[] m_Mobility = [], m_Allowance = [], m_Inset = [];
    private HeldEnd[] m_Ends = [];
    private float m_SubstepsOwed;

    public IReadOnlyList<RopeStrand> Strands => m_Strands;

    /// <summary>Everything has come to rest: advancing costs nothing until an end moves or a strand comes or goes.</summary>
    public bool IsAsleep => m_Calm.IsAsleep;

    /// <summary>Changes whenever a position does.</summary>
    public int Version { get; private set; }

    public void Add(RopeStrand strand)
    {
        m_Strands.Add(strand);
        Repack();
    }

    /// <summary>The strand keeps the positions it had.</summary>
    public void Remove(RopeStrand strand)
    {
        if (m_Strands.Remove(strand))
            Repack();
    }

    /// <summary>The strand goes on moving, but is no longer in the way of any other.</summary>
    public void SetAside(RopeStrand strand)
    {
        strand.IsSetAside = true;
        Repack();
    }

    public void Wake() => m_Calm.Disturb();

    /// <summary>
    /// Lets <paramref name="seconds"/> pass and takes every end to its target, however far that is. Ends travel like the hook
    /// of a crane: one that must go along x rises first and sinks last, so even a jump passes over the ropes on its way.
    /// </summary>
    public void Advance(float seconds)
    {
        for (int i = 0; i < m_Strands.Count; i++)
            (m_Ends[2 * i].Target, m_Ends[2 * i + 1].Target) = (m_Strands[i].StartTarget, m_Strands[i].EndTarget);

        m_SubstepsOwed += MathF.Min(seconds, MaxFrameSeconds) / SubstepSeconds;
        int substeps = (int)(m_SubstepsOwed + 0.01f);
        m_SubstepsOwed -= substeps;

        float way = Aim(Leg.Rise);
        substeps -= Travel(way, 0);
        way = Aim(Leg.Cross);
        substeps -= Travel(way, substeps);
        way = Aim(Leg.Arrive);
        substeps -= Travel(way, substeps);
        for (; substeps > 0 && !IsAsleep; substeps--)
            Substep(remaining: 1);
    }

    /// <summary>Sets every end's goal for one leg of its journey, and answers the longest way.</summary>
    private float Aim(Leg leg)
    {
        float longest = 0;
        foreach (ref HeldEnd end in m_Ends.AsSpan())
        {
            Vector3 now = m_Points[end.Particle], target = end.Target;
            bool crosses = MathF.Abs(target.X - now.X) > 1e-4f, rises = target.Z < now.Z;
            end.Goal = leg switch
            {
                Leg.Rise => crosses && rises ? target with { X = now.X } : now,
                Leg.Cross => crosses ? now with { X = target.X } : now,
                _ => target,
            };
            longest = MathF.Max(longest, Vector3.Distance(now, end.Goal));
        }

        return longest;
    }

    private int Travel(float way, int substepsAtLeast)
    {
        if (way == 0)
            return 0;

        int substeps = Math.Max(substepsAtLeast, (int)MathF.Ceiling(way / MaxEndStep));
        for (int remaining = substeps; remaining > 0; remaining--)
        {
            Wake();
            Substep(remaining);
        }

        return substeps;
    }

    // The work of every substep, here and in the strands, contacts and drawing, is compiled optimised at once: left to the
    // runtime's tiers, it would run unoptimised through the first seconds of the first level.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Substep(int remaining)
    {
        Span<Vector3> points = m_Points, steps = m_Steps;
        float low = float.MaxValue, high = float.MinValue;
        foreach (ref HeldEnd end in m_Ends.AsSpan())
        {
            steps[end.Particle] = (end.Goal - points[end.Particle]) / remaining;
            low = MathF.Min(low, points[end.Particle].Y);
            high = MathF.Max(high, points[end.Particle].Y);
        }

        foreach (RopeStrand strand in m_Strands)
            strand.ApplyForces(m_Calm.MomentumKept);

        m_Allowance.AsSpan().Fill(MaxStep);
        m_Contacts.Find(m_Strands, points, m_Mobility, m_Allowance);
        for (int round = m_Contacts.IsCrushed ? RoundsWhenCrushed : 1; round > 0; round--)
        {
            Confine(low, high, zoneScale: 1);
            m_Contacts.Resolve(steps);
        }

        // Contacts may push a rope a little into an end zone, which spares it being crushed against the edge, but no farther.
        if (m_Contacts.IsCrushed)
            Confine(low, high, zoneScale: 0.7f);

        float longest = Move();
        if (remaining == 1)
        {
            foreach (ref HeldEnd end in m_Ends.AsSpan())
                points[end.Particle] = end.Goal;
        }

        m_Contacts.AddTravel(longest);
        m_Calm.Observe(points);
        Version++;
        if (IsAsleep)
            steps.Clear();
    }

    /// <summary>Shortens the steps that lead into the zones of the lowest and the highest ends.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Confine(float low, float high, float zoneScale)
    {
        Span<Vector3> points = m_Points, steps = m_Steps;
        for (int i = 0; i < points.Length; i++)
        {
            float inset = m_Inset[i] * zoneScale * (high - low), y = points[i].Y + steps[i].Y;
            if ((y < low + inset || y > high - inset) && m_Mobility[i] > 0)
                steps[i].Y = Math.Clamp(y, low + inset, high - inset) - points[i].Y;
        }
    }

    /// <summary>Takes the steps as far as they are allowed, and answers the longest.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Move()
    {
        Span<Vector3> points = m_Points, steps = m_Steps;
        float longestSquared = 0;
        for (int i = 0; i < points.Length; i++)
        {
            float squared = steps[i].LengthSquared(), allowed = m_Allowance[i] * m_Allowance[i];
            if (squared > allowed && m_Mobility[i] > 0)
            {
                steps[i] *= MathF.Sqrt(allowed / squared);
                squared = allowed;
            }

            points[i] += steps[i];
            longestSquared = float.MaxNative(longestSquared, squared);
        }

        return MathF.Sqrt(longestSquared);
    }

    private void Repack()
    {
        int total = m_Strands.Sum(strand => strand.Count);
        (m_Points, m_Steps) = (new Vector3[total], new Vector3[total]);
        (m_Mobility, m_Allowance, m_Inset) = (new float[total], new float[total], new float[total]);
        m_Ends = new HeldEnd[2 * m_Strands.Count];
        for (int i = 0, first = 0; i < m_Strands.Count; first += m_Strands[i++].Count)
        {
            int count = m_Strands[i].Count;
            m_Strands[i].MoveStorage(m_Points.AsMemory(first, count), m_Steps.AsMemory(first, count));
            for (int inner = 1; inner < count - 1; inner++)
            {
                m_Mobility[first + inner] = 1;
                m_Inset[first + inner] = MathF.Min(EndZone, 0.6f * Math.Min(inner, count - 1 - inner) / (count - 1));
            }

            (m_Ends[2 * i].Particle, m_Ends[2 * i + 1].Particle) = (first, first + count - 1);
        }

        m_Contacts.Reset(total);
        Version++;
        Wake();
    }

    private enum Leg { Rise, Cross, Arrive }

    private struct HeldEnd
    {
        public int Particle;
        public Vector3 Target;

        /// <summary>Where the leg now being travelled ends.</summary>
        public Vector3 Goal;
    }
}
