namespace Hueknot.Framework.Utilities;

/// <summary>Geometry in the screen's plane.</summary>
public static class UIMath
{
    /// <summary>Where the segments a-b and c-d cross; false when they miss each other or are parallel.</summary>
    public static bool CalculateIntersection(Vector2 a, Vector2 b, Vector2 c, Vector2 d, out Vector2 point)
    {
        float turn = Vector2.Cross(b - a, d - c);
        float alongFirst = Vector2.Cross(c - a, d - c) / turn;
        float alongSecond = Vector2.Cross(c - a, b - a) / turn;
        bool crosses = alongFirst is >= 0 and <= 1 && alongSecond is >= 0 and <= 1;
        point = crosses ? Vector2.Lerp(a, b, alongFirst) : default;
        return crosses;
    }
}
