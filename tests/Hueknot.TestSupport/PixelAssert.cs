using Hueknot.Engine.Rendering;

namespace Hueknot.TestSupport;

/// <summary>Comparisons of colours and pictures that allow for rounding.</summary>
public static class PixelAssert
{
    public static void Near(Color expected, Color32 actual, int tolerance = 3) =>
        Assert.True(Distance(expected, actual) <= tolerance, $"Expected {(Color32)expected} but found {actual}.");

    /// <summary>
    /// The share of pixels that differ by more than <paramref name="tolerance"/> in some channel; 1 for unlike sizes.
    /// </summary>
    public static float Difference(PixelTexture a, PixelTexture b, int tolerance = 8)
    {
        if ((a.Width, a.Height) != (b.Width, b.Height))
            return 1;
        int unlike = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
                unlike += Distance(a.GetPixel(x, y), b.GetPixel(x, y)) > tolerance ? 1 : 0;
        }
        return unlike / (float)(a.Width * a.Height);
    }

    private static int Distance(Color32 a, Color32 b) =>
        Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A)));
}
