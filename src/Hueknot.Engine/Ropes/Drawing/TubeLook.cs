namespace Hueknot.Engine.Ropes.Drawing;

/// <summary>What colours a tube from one side to the other.</summary>
/// <param name="Ambient">The light on the side that faces away from the lamp.</param>
/// <param name="EdgeBrightness">1 is a dark outline; from about 2 it is lighter than the tube.</param>
/// <param name="GlintScale">A larger value narrows the glint.</param>
internal readonly record struct TubeLook(RopeSection Section, Color Color, Color Ambient, float EdgeBrightness, float GlintScale)
{
    private const float LampElevation = 0.8f;

    /// <summary>The soft rim, in radii, that stands in for anti-aliasing.</summary>
    private const float Feather = 0.09f;

    private static readonly Vector3 s_Glass = new(0.86f, 0.88f, 1);

    /// <summary>The premultiplied colour at <paramref name="across"/> radii from the tube's middle.</summary>
    /// <param name="lampSide">From -1 to 1: how far the lamp stands to the side on which <paramref name="across"/> grows.</param>
    /// <param name="isEmpty">The paint has run out, which leaves a pale hose that shows what lies behind it.</param>
    public Vector4 Shade(float across, float lampSide, bool isEmpty)
    {
        float inner = 1 - Section.EdgeWidth, x = Math.Clamp(across / inner, -1, 1);
        float lampX = lampSide * MathF.Sqrt(1 - LampElevation * LampElevation);
        float lit = MathF.Max(0, x * lampX + MathF.Sqrt(1 - x * x) * MathF.Sqrt(1 - lampX * lampX));

        Vector3 paint = Color.ToVector().AsVector3(), ambient = Ambient.ToVector().AsVector3();
        if (isEmpty)
            paint = Vector3.Lerp(paint, s_Glass, 0.82f);

        // Shade deepens the hue as well as darkening it, which keeps yellow from turning muddy.
        Vector3 shade = paint * Vector3.Lerp(Vector3.One, paint, 0.45f) * (ambient + new Vector3(0.5f));
        Vector3 body = Vector3.Lerp(shade, paint, Ramp(0.15f, 0.85f, lit));
        float fromGlint = MathF.Abs(x - lampX * 0.62f) * GlintScale;
        float glint = Section.Gloss * (0.3f * Ramp(0.62f, 0.15f, fromGlint) + 0.6f * Ramp(0.2f, 0.07f, fromGlint));
        body = Vector3.Lerp(body, Vector3.One, glint);

        Vector3 edge = Vector3.Lerp(shade * 0.72f, Vector3.One, Scalar.Clamp01((EdgeBrightness - 1) / 2.5f));
        float inEdge = Ramp(inner - Feather / 2, inner + Feather / 2, MathF.Abs(across));
        float opacity = isEmpty ? float.Lerp(0.3f + 0.6f * glint, 0.75f, MathF.Max(inEdge, x * x * x * x)) : 1;
        opacity *= Color.A * Ramp(1 + Feather / 2, 1 - Feather / 2, MathF.Abs(across));
        return new Vector4(Vector3.Lerp(body, edge, inEdge), 1) * opacity;
    }

    /// <summary>Rises smoothly from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>.</summary>
    public static float Ramp(float from, float to, float value)
    {
        float t = Scalar.Clamp01((value - from) / (to - from));
        return t * t * (3 - 2 * t);
    }
}
