/*
 * Tests a box in its node's space against a line, and its four x-y corners, through Outline,
 * against a world rectangle.
 */
namespace Hueknot.Engine.Physics;

/// <summary>A box; without depth, a rectangle in its node's plane.</summary>
public sealed class BoxCollider(float width, float height, float depth = 0) : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = new(width, height, depth);

    public override Bounds Bounds => new Bounds(Center, Size / 2).Transformed(Node.LocalToWorld);

    internal override bool Intersects(Vector3 origin, Vector3 step, out float t)
    {
        var (min, max) = (Center - Size / 2 - origin, Center + Size / 2 - origin);
        float leaves = float.PositiveInfinity;
        t = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            if (step[axis] == 0)
            {
                // The line is parallel to these two faces: the origin must lie between them, and
                // dividing would give NaN on a face.
                if (min[axis] > 0 || max[axis] < 0)
                    return false;
                continue;
            }
            var (a, b) = (min[axis] / step[axis], max[axis] / step[axis]);
            // The line is inside from its latest entry to its earliest exit; min 2, max 4 and step
            // -1 give leaves = -2, below t, so a box behind the origin is missed.
            t = MathF.Max(t, MathF.Min(a, b));
            leaves = MathF.Min(leaves, MathF.Max(a, b));
        }
        return t <= leaves;
    }

    internal override bool Overlaps(Rect area)
    {
        var (min, max) = ((Center - Size / 2).XY(), (Center + Size / 2).XY());
        return Outline.Overlaps([min, new(max.X, min.Y), max, new(min.X, max.Y)], Node, area);
    }
}
