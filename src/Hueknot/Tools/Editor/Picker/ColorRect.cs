namespace Hueknot.Tools.Editor.Picker;

/// <summary>The colours over a rectangle, given by its corners. Positions run from 0 to 1, y up.</summary>
public readonly record struct ColorRect(HSVColor bottomLeft, HSVColor topLeft, HSVColor topRight, HSVColor bottomRight)
{
    /// <summary>Every pure hue, from bottom to top.</summary>
    public static ColorRect Spectrum => new(new(0, 1, 1), new(1, 1, 1), new(1, 1, 1), new(0, 1, 1));

    /// <summary>One hue, with saturation from left to right and value from bottom to top.</summary>
    public static ColorRect FromHue(float hue)
    {
        hue = Scalar.Clamp01(hue);
        return new(new(hue, 0, 0), new(hue, 0, 1), new(hue, 1, 1), new(hue, 1, 0));
    }

    public HSVColor Sample(Vector2 pos) =>
        HSVColor.Lerp(HSVColor.Lerp(bottomLeft, bottomRight, pos.X), HSVColor.Lerp(topLeft, topRight, pos.X), pos.Y);

    public Vector2 InverseSample(HSVColor hsv) =>
        new(Scalar.InverseLerp(bottomLeft.S, bottomRight.S, hsv.S), Scalar.InverseLerp(bottomLeft.V, topLeft.V, hsv.V));
}
