namespace Hueknot.Engine.Maths;

/// <summary>A half-line. <paramref name="Direction"/> has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where it meets the plane at <paramref name="z"/>; the zero vector when it does not.</summary>
    public bool HitsPlaneZ(float z, out Vector3 point)
    {
        float distance = (z - Origin.Z) / Direction.Z;
        bool hits = float.IsFinite(distance) && distance >= 0;
        point = hits ? At(distance) with { Z = z } : default;
        return hits;
    }
}
