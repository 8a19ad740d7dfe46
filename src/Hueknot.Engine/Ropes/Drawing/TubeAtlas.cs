using System.Runtime.InteropServices;
using SkiaSharp;

namespace Hueknot.Engine.Ropes.Drawing;

/// <summary>
/// One image with the colours across every tube and across a shadow, so that all ropes are drawn in one call. Each tube has
/// a band for full and one for empty, in which x runs across the tube and y over the directions that the light can come from.
/// </summary>
internal sealed class TubeAtlas : IDisposable
{
    /// <summary>Half of a band's width, in radii of its tube.</summary>
    public const float Reach = 1.1f;

    public const int Width = 64;
    public const float ShadowRow = BandHeight / 2f;

    private const int BandHeight = 12;
    private const float ShadowOpacity = 0.38f;
    private static readonly Vector4 s_ShadowColor = new(0.05f, 0.03f, 0.16f, 1);

    private readonly List<TubeLook> m_Looks = [];
    private Color32[] m_Pixels = [];

    public SKShader? Shader { get; private set; }

    public static int FirstRow(int tube, bool isEmpty) => (1 + 2 * tube + (isEmpty ? 1 : 0)) * BandHeight;

    /// <summary>The row of a band for a lamp that stands at <paramref name="lampSide"/>, from -1 to 1.</summary>
    public static float RowInBand(float lampSide) => 0.5f + (lampSide + 1) / 2 * (BandHeight - 1);

    /// <summary>Repaints the image if a tube looks different from the last time.</summary>
    public void Refresh(ReadOnlySpan<Tube> tubes)
    {
        bool changed = tubes.Length != m_Looks.Count;
        if (changed)
        {
            m_Looks.Clear();
            CollectionsMarshal.SetCount(m_Looks, tubes.Length);
            m_Pixels = new Color32[Width * FirstRow(tubes.Length, isEmpty: false)];
            PaintShadow();
        }

        for (int i = 0; i < tubes.Length; i++)
        {
            if (m_Looks[i] == tubes[i].Look)
                continue;

            m_Looks[i] = tubes[i].Look;
            PaintBand(i, isEmpty: false);
            PaintBand(i, isEmpty: true);
            changed = true;
        }

        if (!changed)
            return;

        var info = new SKImageInfo(Width, m_Pixels.Length / Width, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(m_Pixels.AsSpan()));
        Shader?.Dispose();
        Shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
    }

    public void Dispose() => Shader?.Dispose();

    private static float Across(int column) => (column + 0.5f) / Width * 2 - 1;

    private void PaintShadow()
    {
        for (int i = 0; i < Width * BandHeight; i++)
            m_Pixels[i] = Color.From(s_ShadowColor * ShadowOpacity * TubeLook.Ramp(1, 0.35f, MathF.Abs(Across(i % Width))));
    }

    private void PaintBand(int tube, bool isEmpty)
    {
        Span<Color32> band = m_Pixels.AsSpan(Width * FirstRow(tube, isEmpty), Width * BandHeight);
        for (int i = 0; i < band.Length; i++)
            band[i] = Color.From(m_Looks[tube].Shade(Across(i % Width) * Reach, i / Width / (BandHeight - 1f) * 2 - 1, isEmpty));
    }
}
