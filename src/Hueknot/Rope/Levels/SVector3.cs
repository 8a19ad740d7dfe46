namespace Hueknot.Rope.Levels;

/// <summary>A 3-vector as level files spell it.</summary>
public struct SVector3(float x, float y, float z)
{
    public float x = x;
    public float y = y;
    public float z = z;

    public static SVector3 FromVec3(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    public readonly Vector3 ToVec3() => new(x, y, z);
}
