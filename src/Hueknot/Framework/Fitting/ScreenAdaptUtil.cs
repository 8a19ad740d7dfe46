using Hueknot.Engine.Rendering;

namespace Hueknot.Framework.Fitting;

/// <summary>Stretches lengths laid out for the design resolution to a screen of another shape.</summary>
public static class ScreenAdaptUtil
{
    public const int width_designed = 1080;
    public const int height_designed = 1920;

    /// <summary>Above 1 on a screen that is wider than designed, below 1 on a narrower one.</summary>
    private static float Widening => (float)Screen.Width * height_designed / ((float)Screen.Height * width_designed);

    /// <summary>Longer on a narrower screen, else unchanged.</summary>
    public static float LengthFromHeight(float length) => length / MathF.Min(1, Widening);

    public static int LengthFromHeight(int length) => Scalar.RoundToInt(LengthFromHeight((float)length));

    /// <summary>Longer on a wider screen, else unchanged.</summary>
    public static float LengthFromWidth(float length) => length * MathF.Max(1, Widening);

    public static int LengthFromWidth(int length) => Scalar.RoundToInt(LengthFromWidth((float)length));
}
