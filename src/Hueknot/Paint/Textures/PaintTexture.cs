using System.Runtime.InteropServices;
using Hueknot.Engine.Rendering;

namespace Hueknot.Paint.Textures;

/// <summary>A texture that is written pixel by pixel, bottom row first, and uploaded only when it has changed.</summary>
public abstract class PaintTexture
{
    private readonly PixelTexture m_TargetTex;
    private readonly byte[]? m_OwnPixels;
    private bool m_IsDirty = true;

    /// <summary>Writes go straight into the memory of a new texture.</summary>
    protected PaintTexture(int width, int height, PixelFormat format, string name) =>
        m_TargetTex = new PixelTexture(width, height, format) { Name = name };

    /// <summary>Writes go into a copy of the texture's pixels, and reach it only when they are applied.</summary>
    protected PaintTexture(PixelTexture target) => (m_TargetTex, m_OwnPixels) = (target, target.Pixels.ToArray());

    public int width => m_TargetTex.Width;
    public int height => m_TargetTex.Height;

    public PixelTexture GetTexture() => m_TargetTex;

    /// <summary>For bulk writes, which <see cref="SetDirty"/> has to follow.</summary>
    public Span<byte> GetPixelsReference() => m_OwnPixels ?? m_TargetTex.Pixels;

    public void SetDirty() => m_IsDirty = true;

    public bool ApplyIfNeed()
    {
        if (!m_IsDirty || m_TargetTex.IsDestroyed)
            return false;

        m_IsDirty = false;
        m_OwnPixels?.CopyTo(m_TargetTex.Pixels);
        m_TargetTex.Upload();
        return true;
    }

    public void Dispose() => m_TargetTex.DestroyNow();

    /// <summary>The pixels as <typeparamref name="T"/>, which count as changed from now on.</summary>
    protected Span<T> Edit<T>() where T : struct
    {
        m_IsDirty = true;
        return MemoryMarshal.Cast<byte, T>(GetPixelsReference());
    }
}
