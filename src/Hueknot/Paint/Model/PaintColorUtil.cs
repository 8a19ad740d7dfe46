namespace Hueknot.Paint.Model;

/// <summary>Compares colours with a tolerance for each channel.</summary>
public static class PaintColorUtil
{
    public static bool IsSameRGB(Color32 a, Color32 b, int diff) =>
        Math.Abs(a.R - b.R) <= diff && Math.Abs(a.G - b.G) <= diff && Math.Abs(a.B - b.B) <= diff;

    public static bool IsSameRGBA(Color32 a, Color32 b, int diff) => IsSameRGB(a, b, diff) && Math.Abs(a.A - b.A) <= diff;

    /// <summary>The opaque colour of three channel values from a picture's metadata.</summary>
    public static Color32 Opaque(int r, int g, int b) =>
        new(byte.CreateSaturating(r), byte.CreateSaturating(g), byte.CreateSaturating(b), 255);
}
