namespace Hueknot.Rope.Levels;

/// <summary>A 2-vector as level files spell it.</summary>
public struct SVector2(float x, float y)
{
    public float x = x;
    public float y = y;

    public static SVector2 FromVec2(Vector2 vector) => new(vector.X, vector.Y);

    public readonly Vector2 ToVec2() => new(x, y);
}
