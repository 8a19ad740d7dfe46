namespace Hueknot.Engine.Physics;

/// <summary>Where a ray met a collider, in the world.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point);

/// <summary>
/// Queries over the enabled colliders, chosen by a mask of <see cref="Layers"/>. They see the nodes as they stand now.
/// </summary>
public static class Colliders
{
    internal static List<Collider> Live { get; } = [];

    /// <summary>The nearest collider along the ray, however far away.</summary>
    public static RayHit? Raycast(Ray ray, int mask)
    {
        RayHit? nearest = null;
        float least = float.PositiveInfinity;
        foreach (var collider in Live)
        {
            if (!Layers.Includes(mask, collider.Node.Layer) || !Matrix4x4.Invert(collider.Node.LocalToWorld, out var toLocal))
                continue;
            var (origin, step) = (Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
            if (collider.Intersects(origin, step, out float t) && t < least)
                (nearest, least) = (new RayHit(collider, ray.At(t)), t);
        }
        return nearest;
    }

    /// <summary>Every collider that touches a world rectangle, whatever its depth.</summary>
    public static List<Collider> Overlapping(Rect area, int mask) =>
        Live.FindAll(collider => Layers.Includes(mask, collider.Node.Layer) && collider.Overlaps(area));
}
