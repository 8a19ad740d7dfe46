/*
 * Converts between RGB and HSV and blends linearly in HSV, so that a blend from hue 0 to hue 1
 * passes through the whole circle.
 */
namespace Hueknot.Tools.Editor.Picker;

/// <summary>Hue, saturation and value, each from 0 to 1. Hues 0 and 1 are the same red.</summary>
public readonly record struct HSVColor(float H, float S, float V)
{
    /// <summary>A grey has hue 0.</summary>
    public HSVColor(Color color) : this(0, 0, MathF.Max(color.R, MathF.Max(color.G, color.B)))
    {
        float chroma = V - MathF.Min(color.R, MathF.Min(color.G, color.B));
        // Greys end here, and black with them, which would otherwise divide by a V of 0.
        if (chroma <= 0)
            return;
        // Counts from red at 0, green at 2 or blue at 4. Red 1, green 0, blue 0.5 gives -0.5,
        // which wraps to 5.5, a hue of about 0.917.
        float sixths = V == color.R ? (color.G - color.B) / chroma
            : V == color.G ? 2 + (color.B - color.R) / chroma
            : 4 + (color.R - color.G) / chroma;
        (H, S) = ((sixths < 0 ? sixths + 6 : sixths) / 6, chroma / V);
    }

    public static HSVColor Lerp(HSVColor a, HSVColor b, float t) =>
        new(Scalar.Lerp(a.H, b.H, t), Scalar.Lerp(a.S, b.S, t), Scalar.Lerp(a.V, b.V, t));

    public Color ToColor() => new(Channel(5), Channel(3), Channel(1));

    /// <summary>
    /// At hue 0, offset 5 clamps to 0 and gives V for red; offsets 3 and 1 clamp to 1 and give V -
    /// V * S.
    /// </summary>
    private float Channel(int offset)
    {
        float sixths = (offset + H * 6) % 6;
        return V - V * S * Scalar.Clamp01(MathF.Min(sixths, 4 - sixths));
    }
}
