using SkiaSharp;

namespace Hueknot.Engine.Rendering;

/// <summary>Vector art at the window's pixel density. It is rasterised when first drawn, and again if that changes.</summary>
/// <remarks>For art drawn much larger or smaller than its size, it leads to others at twice and half the density.</remarks>
internal sealed class ArtTexture : Texture
{
    private const float MaxStretch = 1.3f;
    private const float MinStretch = 0.5f;
    private const float MaxScale = 4;
    private const float MinScale = 1f / 8;
    private const int MaxSideToDouble = 600;

    private readonly VectorArt m_Art;
    private readonly float m_Scale;
    private readonly ArtTexture? m_HalfOf;
    private ArtTexture? m_Double;
    private ArtTexture? m_Half;
    private float m_Density;
    private Task<SKImage>? m_Prepared;

    public ArtTexture(VectorArt art, float scale = 1, ArtTexture? halfOf = null)
    {
        (m_Art, m_Scale, m_HalfOf) = (art, scale, halfOf);
        FollowDensity();
    }

    /// <summary>Starts rasterising on another thread.</summary>
    public void Prepare()
    {
        float density = m_Density;
        if (!m_Art.IsDamaged)
            m_Prepared ??= Task.Run(() => m_Art.Rasterise(density));
    }

    /// <summary>The one that is neither blurred nor jagged when each of the art's units covers so many pixels.</summary>
    /// <remarks>
    /// In a window a sharper one is rasterised on another thread, and the sharpest one at hand is drawn until it is done:
    /// rasterising large art where it is first drawn would stall that frame.
    /// </remarks>
    public ArtTexture Nearest(float pixelsPerUnit)
    {
        FollowDensity();
        ArtTexture wanted = this, atHand = this;
        while (wanted.Next(pixelsPerUnit) is { } next)
        {
            // A copy made for another density is dropped here, and so is not at hand.
            next.FollowDensity();
            wanted = next;
            if (wanted.IsAtHand)
                atHand = wanted;
        }
        if (wanted == atHand || !RenderDevice.HasWindow)
            return wanted;
        wanted.Prepare();
        return atHand;
    }

    /// <summary>The copy at twice or half the density that suits better, or null when this one suits.</summary>
    /// <remarks>Its own density must have been followed first.</remarks>
    private ArtTexture? Next(float pixelsPerUnit)
    {
        if (pixelsPerUnit > m_Density * MaxStretch && m_Scale < MaxScale && Math.Max(Width, Height) <= MaxSideToDouble)
            return m_Double ??= new ArtTexture(m_Art, m_Scale * 2) { Name = Name };
        if (pixelsPerUnit < m_Density * MinStretch && m_Scale > MinScale)
            return m_Half ??= new ArtTexture(m_Art, m_Scale / 2, halfOf: this) { Name = Name };
        return null;
    }

    // A smaller one is drawn from the larger in a moment.
    private bool IsAtHand => m_HalfOf is not null || HasImage || m_Prepared is { IsCompleted: true };

    protected override void ReleaseResources()
    {
        base.ReleaseResources();
        m_Double?.DestroyNow();
        m_Half?.DestroyNow();
    }

    private protected override SKImage CreateImage()
    {
        var prepared = m_Prepared;
        m_Prepared = null;
        if (!m_Art.IsDamaged)
        {
            try
            {
                return m_HalfOf is not null
                    ? Shrink(m_HalfOf.Image)
                    : Uploaded(prepared?.GetAwaiter().GetResult() ?? m_Art.Rasterise(m_Density));
            }
            catch (Exception error)
            {
                m_Art.IsDamaged = true;
                Log.Caught($"The art \"{m_Art.FileName ?? Name}\" cannot be drawn: {error.Message}", error, m_Art.IsShipped);
            }
        }
        using var blank = SKSurface.Create(new SKImageInfo(Width, Height));
        return blank.Snapshot();
    }

    private protected override void OnSampled() => FollowDensity();

    /// <summary>
    /// In a window, the art lives only as a texture: keeping the pixels as well would hold every picture twice, and on
    /// software OpenGL both copies are the process's own memory.
    /// </summary>
    private SKImage Uploaded(SKImage pixels)
    {
        if (RenderDevice.Gpu is not { } gpu || pixels.ToTextureImage(gpu, Filter == TextureFilter.Mipmapped) is not { } uploaded)
            return pixels;
        pixels.Dispose();
        return uploaded;
    }

    // Drawn where the larger one lives, since a texture cannot be drawn into memory.
    private SKImage Shrink(SKImage larger)
    {
        var info = larger.Info.WithSize(Width, Height);
        using var surface = larger.IsTextureBacked && RenderDevice.Gpu is { } gpu
            ? SKSurface.Create(gpu, budgeted: true, info, sampleCount: 0, GRSurfaceOrigin.TopLeft)
            : SKSurface.Create(info);
        surface.Canvas.DrawImage(larger, SKRect.Create(Width, Height), new SKSamplingOptions(SKFilterMode.Linear));
        return surface.Snapshot();
    }

    private void FollowDensity()
    {
        if (m_Density == Screen.ArtDensity * m_Scale)
            return;
        m_Density = Screen.ArtDensity * m_Scale;
        var size = m_Art.PixelSize(m_Density);
        (Width, Height) = (size.Width, size.Height);
        m_Prepared = null;
        DropImage();
    }
}
