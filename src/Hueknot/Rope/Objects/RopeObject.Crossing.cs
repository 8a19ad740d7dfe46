using System.Runtime.InteropServices;

namespace Hueknot.Rope.Objects;

// Whether two ropes cross is judged in the screen's plane, from their simulated particles.
public sealed partial class RopeObject
{
    private const float kSamePointSqrDistance = 1e-10f;

    private readonly List<Vector2> m_PolygonPoints = [];

    private ReadOnlySpan<Vector3> Particles => m_Rope is null ? [] : m_Rope.Particles;

    /// <summary>By the crossing-number rule. An edge includes its lower end and not its upper one.</summary>
    public static bool IsInPolygon(Vector2 p, ReadOnlySpan<Vector2> polygon)
    {
        bool inside = false;
        for (int i = 0; i < polygon.Length; i++)
        {
            Vector2 a = polygon[i], b = polygon[i + 1 < polygon.Length ? i + 1 : 0];
            if ((p.Y < a.Y) == (p.Y < b.Y) || MathF.Abs(a.Y - b.Y) < 0.001f)
                continue;
            if (a.X + (p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y) > p.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>The squared distance to the whole line through <paramref name="p1"/> and <paramref name="p2"/>.</summary>
    public static float CalcSqrDistanceToSegment(Vector3 point, Vector3 p1, Vector3 p2) =>
        Vector3.DistanceSquared(point, p1 + Vector3.Dot(point - p1, p2 - p1) / (p2 - p1).LengthSquared() * (p2 - p1));

    public bool CheckIntersection(RopeObject? other) => CheckIntersection_polygon(other);

    /// <summary>Whether this rope's particles enter or leave the area to the left of <paramref name="other"/>.</summary>
    public bool CheckIntersection_polygon(RopeObject? other)
    {
        var particles = Particles;
        if (other is null || particles.IsEmpty || !other.TraceAreaToTheLeft(m_PolygonPoints))
            return false;

        var toWorld = m_Rope!.ParticlesToWorld;
        var polygon = CollectionsMarshal.AsSpan(m_PolygonPoints);
        bool? firstSide = null;
        foreach (var particle in particles[1..])
        {
            if (IsSamePoint(particle, particles[0]))
                continue;
            if (ChangesSide(ref firstSide, IsInPolygon(Vector3.Transform(particle, toWorld).XY(), polygon)))
                return true;
        }
        return false;
    }

    /// <summary>Whether the two ropes swap left and right between samples taken at the same shares of their lengths.</summary>
    public bool CheckIntersection_point(RopeObject? other)
    {
        if (other is null)
            return false;

        int samples = Math.Min(Particles.Length, other.Particles.Length);
        bool? firstSide = null;
        for (int k = 1; k <= samples; k++)
        {
            if (ChangesSide(ref firstSide, SampleX(this, k) < SampleX(other, k)))
                return true;
        }
        return false;

        float SampleX(RopeObject rope, int k) => rope.WorldParticle(k * (rope.Particles.Length - 1) / samples).X;
    }

    /// <summary>Whether this rope's particles change sides of the segments of <paramref name="other"/> nearest to them.</summary>
    public bool CheckIntersection_cross(RopeObject? other)
    {
        if (other is null || other.Particles.Length < 2)
            return false;

        bool? firstSide = null;
        for (int i = 1; i < Particles.Length; i++)
        {
            if (Particles[i].XY() == Particles[0].XY())
                continue;
            var point = WorldParticle(i);
            var (start, end) = Enumerable.Range(1, other.Particles.Length - 1)
                .Select(j => (start: other.WorldParticle(j - 1), end: other.WorldParticle(j)))
                .MinBy(segment => CalcSqrDistanceToSegment(point, segment.start, segment.end));
            if (ChangesSide(ref firstSide, Vector3.Cross(point - start, end - start).Z >= 0))
                return true;
        }
        return false;
    }

    private static bool ChangesSide(ref bool? firstSide, bool side) => (firstSide ??= side) != side;

    private static bool IsSamePoint(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < kSamePointSqrDistance;

    private Vector3 WorldParticle(int index) => Vector3.Transform(Particles[index], m_Rope!.ParticlesToWorld);

    /// <summary>Follows the rope from its pin to just short of its handle, and closes far out below and to the left.</summary>
    private bool TraceAreaToTheLeft(List<Vector2> polygon)
    {
        polygon.Clear();
        var particles = Particles;
        var toWorld = m_Rope?.ParticlesToWorld ?? default;
        for (int i = 0; i < particles.Length - 1; i++)
        {
            if (i == 0 || !IsSamePoint(particles[i], particles[0]))
                polygon.Add(Vector3.Transform(particles[i], toWorld).XY());
        }
        if (polygon.Count < 3)
            return false;

        Vector2 first = polygon[0], last = polygon[^1];
        polygon.Add(last + new Vector2(0, -50));
        polygon.Add(last + new Vector2(-50, -50));
        polygon.Add(first + new Vector2(-50, 10));
        return true;
    }
}
