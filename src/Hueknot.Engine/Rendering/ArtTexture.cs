using SkiaSharp;

namespace Hueknot.Engine.Rendering;

/// <summary>Vector art at a multiple of the window's pixel density. It is rasterised when first drawn, and again if that changes.</summary>
internal sealed class ArtTexture : Texture
{
    private readonly VectorArt m_Art;
    private readonly int m_Magnification;
    private float m_Density;
    private Task<SKImage>? m_Prepared;

    public ArtTexture(VectorArt art, int magnification)
    {
        (m_Art, m_Magnification) = (art, magnification);
        FollowDensity();
    }

    /// <summary>Starts rasterising on another thread.</summary>
    public void Prepare()
    {
        float density = m_Density;
        m_Prepared ??= Task.Run(() => m_Art.Rasterise(density));
    }

    private protected override SKImage CreateImage()
    {
        var prepared = m_Prepared;
        m_Prepared = null;
        try
        {
            return prepared?.GetAwaiter().GetResult() ?? m_Art.Rasterise(m_Density);
        }
        catch (Exception error)
        {
            Log.Error($"The art \"{Name}\" cannot be drawn: {error.Message}");
            using var blank = SKSurface.Create(new SKImageInfo(Width, Height));
            return blank.Snapshot();
        }
    }

    private protected override void OnSampled() => FollowDensity();

    private void FollowDensity()
    {
        if (m_Density == Screen.ArtDensity * m_Magnification)
            return;
        m_Density = Screen.ArtDensity * m_Magnification;
        var size = m_Art.PixelSize(m_Density);
        (Width, Height) = (size.Width, size.Height);
        m_Prepared = null;
        DropImage();
    }
}
