namespace Hueknot.Engine.Animation;

/// <summary>
/// Colours blended between stops, given in ascending order: <c>new Gradient((0, Color.White), (1, Color.Clear))</c>.
/// </summary>
public sealed class Gradient(params (float Position, Color Color)[] stops)
{
    /// <summary>The colour at <paramref name="position"/>; white without stops.</summary>
    public Color At(float position)
    {
        for (int i = 1; i < stops.Length; i++)
        {
            var (from, to) = (stops[i - 1], stops[i]);
            if (position < to.Position)
                return Color.Lerp(from.Color, to.Color, Scalar.InverseLerp(from.Position, to.Position, position));
        }
        return stops.Length == 0 ? Color.White : stops[^1].Color;
    }
}
