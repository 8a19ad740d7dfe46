namespace Hueknot.Engine.Physics;

/// <summary>Tests on a closed polygon.</summary>
internal static class Outline
{
    public static bool Contains(ReadOnlySpan<Vector2> points, Vector2 point)
    {
        bool inside = false;
        for (int i = 0; i < points.Length; i++)
        {
            var (a, b) = (points[i], points[(i + 1) % points.Length]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y)))
                inside = !inside;
        }
        return inside;
    }

    /// <summary>Whether the polygon, given in the space of <paramref name="node"/>, reaches into a world rectangle.</summary>
    public static bool Overlaps(ReadOnlySpan<Vector2> points, Node node, Rect area)
    {
        Span<Vector2> world = points.Length <= 256 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
            world[i] = node.ToWorld(points[i].WithZ(0)).XY();

        for (int i = 0; i < world.Length; i++)
        {
            if (EdgeTouches(world[i], world[(i + 1) % world.Length], area))
                return true;
        }
        return Contains(world, area.Center);
    }

    /// <summary>They touch unless x, y or the edge's normal separates them.</summary>
    private static bool EdgeTouches(Vector2 a, Vector2 b, Rect area)
    {
        var (half, offset, reach) = ((b - a) / 2, (a + b) / 2 - area.Center, area.Size / 2);
        var normal = new Vector2(-half.Y, half.X);
        return Vector2.LessThanOrEqualAll(Vector2.Abs(offset), reach + Vector2.Abs(half))
            && MathF.Abs(Vector2.Dot(offset, normal)) <= Vector2.Dot(reach, Vector2.Abs(normal));
    }
}
