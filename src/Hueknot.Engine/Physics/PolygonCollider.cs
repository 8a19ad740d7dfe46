/*
 * Tests a flat polygon at z = 0 in its node's space, leaving the point and edge work to Outline.
 */
namespace Hueknot.Engine.Physics;

/// <summary>A flat outline in its node's plane. It need not be convex.</summary>
public sealed class PolygonCollider(params Vector2[] points) : Collider
{
    public Vector2[] Points { get; set; } = points;

    public override Bounds Bounds
    {
        get
        {
            // An empty outline counts as one point at the node's origin, since Aggregate throws on
            // an empty sequence.
            var corners = Points.DefaultIfEmpty().Select(point => Node.ToWorld(point.WithZ(0))).ToArray();
            var (min, max) = (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
            return new Bounds((min + max) / 2, (max - min) / 2);
        }
    }

    internal override bool Intersects(Vector3 origin, Vector3 step, out float t)
    {
        t = -origin.Z / step.Z;
        // A line parallel to the plane gives infinity or NaN, and both fail this range.
        return t is >= 0 and < float.PositiveInfinity && Outline.Contains(Points, (origin + t * step).XY());
    }

    internal override bool Overlaps(Rect area) => Outline.Overlaps(Points, Node, area);
}
