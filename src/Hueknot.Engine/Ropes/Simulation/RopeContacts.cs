using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hueknot.Engine.Ropes.Simulation;

/// <summary>
/// Frictionless contact between the segments of a solver's strands. A segment is known by its first particle's index in the
/// solver's storage.
/// </summary>
internal sealed class RopeContacts
{
    /// <summary>Pairs this far from touching are watched; the watch list is renewed before any other pair could touch.</summary>
    private const float WatchMargin = 0.35f;

    /// <summary>Pairs this far from touching already limit how fast they may approach.</summary>
    private const float ContactMargin = 0.04f;

    /// <summary>The share of an overlap that one substep removes. Removing it all at once would make a knot buzz.</summary>
    private const float Recovery = 0.4f;

    /// <summary>Under half, so that two segments cannot meet even if both use all of their allowance.</summary>
    private const float SafeShareOfDistance = 0.45f;

    private const float CrushedShareOfWidth = 0.85f;
    private const int Iterations = 2;

    /// <summary>In substeps. A knot that got the extra work only while it was crushed would pump.</summary>
    private const int CrushMemory = 2000;

    /// <summary>Segments of one strand that are closer than this along it never collide.</summary>
    private const int SelfGap = 7;

    private readonly List<Pair> m_Watched = [];
    private readonly List<Contact> m_Contacts = [];
    private float[] m_MidX = [], m_MidY = [], m_MidZ = [], m_Extent = [];

    /// <summary>The most that any particle can have travelled since the watch list was made.</summary>
    private float m_Travel;
    private int m_SubstepsCrushed;

    /// <summary>Some ropes are pressed far into each other, so that the contacts need more than the usual work.</summary>
    public bool IsCrushed => m_SubstepsCrushed > 0;

    /// <summary>Starts afresh for storage of <paramref name="particles"/> particles.</summary>
    public void Reset(int particles)
    {
        int padded = particles + Vector<float>.Count;
        (m_MidX, m_MidY, m_MidZ, m_Extent) = (new float[padded], new float[padded], new float[padded], new float[padded]);
        m_Travel = float.PositiveInfinity;
    }

    public void AddTravel(float distance) => m_Travel += distance;

    /// <summary>Finds what touches now, and lowers each particle's allowance to a step that passes through nothing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Find(List<RopeStrand> strands, ReadOnlySpan<Vector3> points, ReadOnlySpan<float> mobility, Span<float> allowance)
    {
        if (2 * m_Travel > WatchMargin)
            Watch(strands, points);

        m_Contacts.Clear();
        m_SubstepsCrushed = Math.Max(0, m_SubstepsCrushed - 1);
        foreach (ref Pair pair in CollectionsMarshal.AsSpan(m_Watched))
        {
            if (m_Travel < pair.ClearUntil)
                continue;

            int a = pair.A, b = pair.B;
            Vector3 apart = Separation(points[a], points[a + 1], points[b], points[b + 1], out float s, out float t);
            float distance = apart.Length(), gap = distance - pair.Width;
            if (gap > ContactMargin)
            {
                pair.ClearUntil = m_Travel + (gap - ContactMargin) / 2;
                continue;
            }

            var push = new Vector4((1 - s) * mobility[a], s * mobility[a + 1], (1 - t) * mobility[b], t * mobility[b + 1]);
            float yield = push.X * (1 - s) + push.Y * s + push.Z * (1 - t) + push.W * t;
            // Strands that were created inside each other have no side to be kept on.
            if (distance < 1e-4f || yield < 1e-4f)
                continue;

            push /= MathF.Max(yield, 0.25f);
            m_Contacts.Add(new Contact(a, b, s, t, apart / distance, push, gap > 0 ? gap : gap * Recovery));
            if (distance < CrushedShareOfWidth * pair.Width)
                m_SubstepsCrushed = CrushMemory;

            float safe = distance * SafeShareOfDistance;
            if (safe >= RopeSolver.MaxStep)
                continue;

            foreach (int particle in (ReadOnlySpan<int>)[a, a + 1, b, b + 1])
                allowance[particle] = MathF.Min(allowance[particle], safe);
        }
    }

    /// <summary>Changes <paramref name="steps"/> so that touching segments slide along each other and come no closer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Resolve(Span<Vector3> steps)
    {
        for (int iteration = 0; iteration < Iterations; iteration++)
        {
            foreach (ref Contact contact in CollectionsMarshal.AsSpan(m_Contacts))
            {
                ref Vector3 a0 = ref steps[contact.A], a1 = ref steps[contact.A + 1];
                ref Vector3 b0 = ref steps[contact.B], b1 = ref steps[contact.B + 1];
                Vector3 parting = a0 + (a1 - a0) * contact.S - b0 - (b1 - b0) * contact.T;
                float change = -contact.Gap - Vector3.Dot(parting, contact.Normal);
                if (change < -contact.Impulse)
                    change = -contact.Impulse;
                if (change == 0)
                    continue;

                contact.Impulse += change;
                Vector3 impulse = contact.Normal * change;
                a0 += impulse * contact.Push.X;
                a1 += impulse * contact.Push.Y;
                b0 -= impulse * contact.Push.Z;
                b1 -= impulse * contact.Push.W;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Watch(List<RopeStrand> strands, ReadOnlySpan<Vector3> points)
    {
        m_Travel = 0;
        m_Watched.Clear();
        for (int i = 0; i < points.Length - 1; i++)
        {
            Vector3 half = (points[i + 1] - points[i]) * 0.5f, middle = points[i] + half;
            (m_MidX[i], m_MidY[i], m_MidZ[i], m_Extent[i]) = (middle.X, middle.Y, middle.Z, half.Length());
        }

        for (int i = 0, firstOfOne = 0; i < strands.Count; firstOfOne += strands[i++].Count)
        {
            for (int j = i, firstOfOther = firstOfOne; j < strands.Count; firstOfOther += strands[j++].Count)
            {
                RopeStrand one = strands[i], other = strands[j];
                if (i != j && (one.IsSetAside || other.IsSetAside || (one.Phase != 0 && one.Phase == other.Phase)))
                    continue;

                for (int a = firstOfOne; a < firstOfOne + one.Count - 1; a++)
                    WatchRange(a, i == j ? a + SelfGap : firstOfOther, firstOfOther + other.Count - 1, one.Radius + other.Radius);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void WatchRange(int a, int from, int to, float width)
    {
        Vector<float> x = new(m_MidX[a]), y = new(m_MidY[a]), z = new(m_MidZ[a]), near = new(m_Extent[a] + width + WatchMargin);
        for (int block = from; block < to; block += Vector<float>.Count)
        {
            Vector<float> dx = new Vector<float>(m_MidX, block) - x, dy = new Vector<float>(m_MidY, block) - y;
            Vector<float> dz = new Vector<float>(m_MidZ, block) - z, reach = new Vector<float>(m_Extent, block) + near;
            Vector<float> excess = dx * dx + dy * dy + dz * dz - reach * reach;
            if (!Vector.LessThanAny(excess, Vector<float>.Zero))
                continue;

            for (int lane = 0; lane < Vector<float>.Count && block + lane < to; lane++)
            {
                if (excess[lane] < 0)
                    m_Watched.Add(new Pair(a, block + lane, width));
            }
        }
    }

    /// <summary>The shortest vector from segment b to segment a, and how far along each it lies.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 Separation(Vector3 a0, Vector3 a1, Vector3 b0, Vector3 b1, out float s, out float t)
    {
        const float tiny = 1e-9f;
        Vector3 a = a1 - a0, b = b1 - b0, offset = a0 - b0;
        float aa = Dot(a, a) + tiny, bb = Dot(b, b) + tiny, ab = Dot(a, b), ao = Dot(a, offset), bo = Dot(b, offset);
        s = Saturate((ab * bo - ao * bb) / float.MaxNative(aa * bb - ab * ab, tiny));
        t = Saturate((ab * s + bo) / bb);
        s = Saturate((ab * t - ao) / aa);
        return offset + a * s - b * t;

        static float Dot(Vector3 u, Vector3 v) => u.X * v.X + u.Y * v.Y + u.Z * v.Z;
        static float Saturate(float value) => float.MinNative(float.MaxNative(value, 0), 1);
    }

    /// <summary>Two segments near each other. They cannot touch before the travel reaches <see cref="ClearUntil"/>.</summary>
    private record struct Pair(int A, int B, float Width)
    {
        public float ClearUntil;
    }

    /// <summary>Two segments that may approach by <c>Gap</c> at most; <c>Push</c> shares out an impulse.</summary>
    private record struct Contact(int A, int B, float S, float T, Vector3 Normal, Vector4 Push, float Gap)
    {
        public float Impulse;
    }
}
