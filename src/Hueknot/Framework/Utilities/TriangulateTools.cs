/*
 * Finds a convex corner with no other corner inside its triangle, cuts it off and repeats until
 * two corners are left. Corners are handled as indices, so the points themselves stay untouched.
 * The list is first put in counter-clockwise order, because IsEar relies on a positive Turn. A
 * square 0, 1, 2, 3 in that order gives 3, 0, 1 and then 1, 2, 3.
 */
namespace Hueknot.Framework.Utilities;

/// <summary>Cuts a simple polygon in the x-y plane into triangles by ear clipping.</summary>
public static class TriangulateTools
{
    /// <summary>
    /// Three indices into <paramref name="points"/> a triangle. A self-crossing polygon is only partly covered.
    /// </summary>
    public static List<int> Triangulate2D(IReadOnlyList<Vector3> points)
    {
        var triangles = new List<int>();
        Triangulate2D(points, triangles);
        return triangles;
    }

    /// <summary>Replaces the contents of <paramref name="triangles"/>.</summary>
    public static void Triangulate2D(IReadOnlyList<Vector3> points, List<int> triangles)
    {
        triangles.Clear();
        List<int> corners = [.. Enumerable.Range(0, points.Count)];
        if (TwiceSignedArea(points) <= 0)
            corners.Reverse();

        int misses = 0;
        // Each cut resets the misses, so the limit is reached only after the remaining corners
        // have been gone round about twice without a cut. Without it, a polygon with no ear left
        // would never end the loop.
        for (int v = corners.Count - 1; corners.Count > 2 && misses <= 2 * corners.Count;)
        {
            int u = v % corners.Count;
            v = (u + 1) % corners.Count;
            int w = (v + 1) % corners.Count;
            if (!IsEar(points, corners, corners[u], corners[v], corners[w]))
            {
                misses++;
                continue;
            }
            triangles.AddRange([corners[u], corners[v], corners[w]]);
            // Now v points at the corner after the removed one, or just past the end, which the
            // modulo wraps to 0.
            corners.RemoveAt(v);
            misses = 0;
        }
    }

    private static bool IsEar(IReadOnlyList<Vector3> points, List<int> corners, int u, int v, int w)
    {
        Vector3 a = points[u], b = points[v], c = points[w];
        // Rejects reflex corners and straight ones, which have no area.
        if (Turn(a, b, c) < float.Epsilon)
            return false;
        foreach (int other in corners)
        {
            Vector3 p = points[other];
            // A corner on the triangle's border counts as inside and blocks the cut.
            if (other != u && other != v && other != w && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0)
                return false;
        }
        return true;
    }

    private static float TwiceSignedArea(IReadOnlyList<Vector3> points)
    {
        float sum = 0;
        for (int i = 0; i < points.Count; i++)
            sum += Turn(Vector3.Zero, points[i], points[(i + 1) % points.Count]);
        return sum;
    }

    /// <summary>Positive when a, b, c turn counter-clockwise.</summary>
    private static float Turn(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
