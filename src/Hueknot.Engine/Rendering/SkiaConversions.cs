using SkiaSharp;

namespace Hueknot.Engine.Rendering;

/// <summary>The engine's values as Skia's. Nothing is flipped: a rectangle's Top is its least y.</summary>
internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color)
    {
        Color32 bytes = color;
        return new SKColor(bytes.R, bytes.G, bytes.B, bytes.A);
    }

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);

    public static SKRect ToSkia(this Rect rect) => new(rect.X, rect.Y, rect.XMax, rect.YMax);

    /// <summary>What the transform does to the plane z = 0, seen along z.</summary>
    public static SKMatrix ToSkia(this Matrix4x4 m) => new(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, 0, 0, 1);

    public static SKBlendMode ToSkia(this BlendMode mode) => mode switch
    {
        BlendMode.Add => SKBlendMode.Plus,
        BlendMode.Multiply => SKBlendMode.Multiply,
        BlendMode.Modulate => SKBlendMode.Modulate,
        BlendMode.Replace => SKBlendMode.Src,
        _ => SKBlendMode.SrcOver,
    };
}
