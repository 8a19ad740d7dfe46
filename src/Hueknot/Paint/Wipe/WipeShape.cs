using Hueknot.Paint.Model;

namespace Hueknot.Paint.Wipe;

/// <summary>How a disc grows over a box of rooms. Lengths are in heights of the box, and the centre is a share of it.</summary>
public readonly record struct WipeShape(Vector2 Center, float Aspect, float StartRadius, float EndRadius, float Duration)
{
    private const int kSmallArea = 256 * 256;
    private const int kMediumArea = 512 * 512;
    private const int kLargeArea = 1024 * 1024;

    /// <summary>How far noise lets the edge run ahead of the radius, as a share of it.</summary>
    public const float kTongueLength = 0.34f;

    /// <summary>The width of the wet band behind the edge.</summary>
    public float WetWidthAt(float radius) => radius * 0.13f + MathF.Max(Aspect, 1) * 0.05f;

    /// <summary>A single row or column of pixels counts as one pixel across.</summary>
    public static Vector2 SizeOf(RoomBounds bounds) => new(Math.Max(1, bounds.width), Math.Max(1, bounds.height));

    /// <summary>From the anchor (gx, gy) to the box's farthest corner; the larger the box, the longer it takes.</summary>
    public static WipeShape Over(RoomBounds bounds, int gx, int gy, float minDuration, float maxDuration)
    {
        Vector2 size = SizeOf(bounds), half = new(0.5f);
        Vector2 center = new Vector2(gx - bounds.left, gy - bounds.down) / size;
        float aspect = size.X / size.Y, area = size.X * size.Y;
        float endRadius = ((Vector2.Abs(center - half) + half) * new Vector2(aspect, 1)).Length();
        float headStart = area > kLargeArea ? 0 : area > kMediumArea ? 0.1f : 0.2f;
        float duration = Scalar.Lerp(minDuration, maxDuration, Scalar.InverseLerp(kSmallArea, kLargeArea, area));
        return new WipeShape(center, aspect, endRadius * headStart, endRadius, duration);
    }
}
