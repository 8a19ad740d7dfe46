using SkiaSharp;

namespace Hueknot.Engine.UI.Typesetting;

/// <summary>A typeface with the measurements taken from it so far. Advances are in ems, so they hold for every size.</summary>
internal sealed class FontFace
{
    private const float MeasuringSize = 256;
    private const float ItalicSkew = -0.2f;

    private static readonly FontFace?[] s_BuiltIn = new FontFace?[Enum.GetValues<FontWeight>().Length];
    private static readonly List<FontFace> s_Fallbacks = [];

    private readonly SKFont m_Measuring;
    private readonly SKFont m_Drawing;
    private readonly bool m_IsFallback;
    private readonly Dictionary<int, Glyph> m_Glyphs = [];

    private FontFace(SKTypeface typeface, bool isFallback)
    {
        m_Measuring = CreateFont(typeface);
        m_Drawing = CreateFont(typeface);
        m_IsFallback = isFallback;
    }

    /// <summary>The glyph of the built-in font or, for a script that it lacks, of a font of the system.</summary>
    public static Glyph Find(int codePoint, FontWeight weight)
    {
        var face = s_BuiltIn[(int)weight] ??= LoadBuiltIn(weight);
        if (face.m_Glyphs.TryGetValue(codePoint, out var glyph))
            return glyph;
        var source = face.Has(codePoint) ? face : FindFallback(codePoint) ?? face;
        return face.m_Glyphs[codePoint] = source.Measure(codePoint);
    }

    /// <summary>The face's one drawing font, set up as asked; valid until the next call.</summary>
    public SKFont Styled(float size, LetterStyle style)
    {
        m_Drawing.Size = size;
        m_Drawing.SkewX = style.Italic ? ItalicSkew : 0;
        m_Drawing.Embolden = m_IsFallback && style.Weight >= FontWeight.Bold;
        return m_Drawing;
    }

    private bool Has(int codePoint) => m_Measuring.ContainsGlyph(codePoint);

    private Glyph Measure(int codePoint)
    {
        var id = m_Measuring.GetGlyph(codePoint);
        return new Glyph(this, id, m_Measuring.MeasureText([id]) / MeasuringSize);
    }

    // Unhinted outlines keep their proportions under any transform, so a line breaks alike at every pixel density.
    private static SKFont CreateFont(SKTypeface typeface) => new(typeface, MeasuringSize)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
    };

    private static FontFace LoadBuiltIn(FontWeight weight)
    {
        using var stream = typeof(FontFace).Assembly.GetManifestResourceStream($"OpenSans-{weight}.ttf")!;
        using var data = SKData.Create(stream);
        return new FontFace(SKTypeface.FromData(data), isFallback: false);
    }

    private static FontFace? FindFallback(int codePoint)
    {
        if (s_Fallbacks.Find(face => face.Has(codePoint)) is { } known)
            return known;
        if (SystemFonts.Covering(codePoint) is not { } typeface)
            return null;
        s_Fallbacks.Add(new FontFace(typeface, isFallback: true));
        return s_Fallbacks[^1];
    }
}

/// <summary>One character's shape in a face; <paramref name="Advance"/> is in ems.</summary>
internal readonly record struct Glyph(FontFace Face, ushort Id, float Advance);
