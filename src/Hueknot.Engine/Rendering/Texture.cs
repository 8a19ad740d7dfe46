using Hueknot.Engine.Assets;
using SkiaSharp;

namespace Hueknot.Engine.Rendering;

/// <summary>How a texture is read between its pixels. A render target has no mipmaps.</summary>
public enum TextureFilter { Nearest, Linear, Mipmapped }

/// <summary>What a texture shows outside 0..1.</summary>
public enum TextureWrap { Clamp, Repeat }

/// <summary>A picture that can be drawn or sampled. Row 0, and v = 0, is the bottom. A destroyed one counts as none.</summary>
public abstract class Texture : EngineObject, IStandIn<Texture>
{
    private TextureFilter m_Filter = TextureFilter.Linear;
    private TextureWrap m_Wrap;
    private SKImage? m_Image;
    private SKShader? m_ColorSampler;
    private SKShader? m_RawSampler;

    private protected Texture()
    {
    }

    /// <summary>What a shader reads where no texture is set.</summary>
    public static Texture White => field.IsAlive() ? field : field = PixelTexture.Solid(Color.White);

    /// <summary>A single clear pixel.</summary>
    public static Texture StandIn(string name) => new PixelTexture(1, 1) { Name = name };

    public int Width { get; private protected set; }

    public int Height { get; private protected set; }

    public TextureFilter Filter
    {
        get => m_Filter;
        set
        {
            m_Filter = value;
            DropSamplers();
        }
    }

    public TextureWrap Wrap
    {
        get => m_Wrap;
        set
        {
            m_Wrap = value;
            DropSamplers();
        }
    }

    /// <summary>The current contents. Like the texture it lies bottom row first, so it is upright in a y-up space.</summary>
    internal SKImage Image
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsDestroyed, this);
            OnSampled();
            return m_Image ??= CreateImage();
        }
    }

    internal virtual SKSamplingOptions Sampling => m_Filter switch
    {
        TextureFilter.Nearest => new SKSamplingOptions(SKFilterMode.Nearest),
        TextureFilter.Linear => new SKSamplingOptions(SKFilterMode.Linear),
        _ => new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear),
    };

    /// <summary>
    /// The texture as a shader over 0..1: premultiplied, or with <paramref name="raw"/> the channels as stored.
    /// </summary>
    internal SKShader Sampler(bool raw = false)
    {
        var image = Image;
        var tile = m_Wrap == TextureWrap.Repeat ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        var toUnit = SKMatrix.CreateScale(1f / Width, 1f / Height);
        return raw
            ? m_RawSampler ??= image.ToRawShader(tile, tile, Sampling, toUnit)
            : m_ColorSampler ??= image.ToShader(tile, tile, Sampling, toUnit);
    }

    protected override void ReleaseResources() => DropImage();

    private protected bool HasImage => m_Image is not null;

    private protected abstract SKImage CreateImage();

    private protected virtual void OnSampled()
    {
    }

    /// <summary>Draws from <paramref name="image"/>, which must show the texture's contents, until they change.</summary>
    private protected void ShowImage(SKImage image)
    {
        DropImage();
        m_Image = image;
    }

    /// <summary>The current contents, which become the caller's: the texture makes a new image when it is next drawn.</summary>
    /// <remarks>Skia answers each snapshot of an unchanged surface with the same image, which a second one would share.</remarks>
    private protected SKImage GiveUpImage()
    {
        var image = Image;
        DropSamplers();
        m_Image = null;
        return image;
    }

    private protected void DropImage()
    {
        DropSamplers();
        m_Image?.Dispose();
        m_Image = null;
    }

    private void DropSamplers()
    {
        m_ColorSampler?.Dispose();
        m_RawSampler?.Dispose();
        m_ColorSampler = m_RawSampler = null;
    }
}
