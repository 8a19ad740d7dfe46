using Hueknot.Engine.Rendering;

namespace Hueknot.Paint.Textures;

/// <summary>A paint texture of one byte a pixel, which shaders read as alpha.</summary>
public class PaintTexture_Alpha8_Unsafe : PaintTexture
{
    public PaintTexture_Alpha8_Unsafe(int width, int height, string name) : base(width, height, PixelFormat.Alpha8, name) { }

    protected PaintTexture_Alpha8_Unsafe(PixelTexture target) : base(target) { }

    public void SetAlpha(int index, byte alpha) => Edit<byte>()[index] = alpha;

    public void SetAlpha(int x, int y, byte alpha) => SetAlpha(x + y * width, alpha);

    public void Fill(int start, int length, byte alpha) => Edit<byte>().Slice(start, length).Fill(alpha);
}

/// <summary>The same over an existing texture, with an array of its own.</summary>
public sealed class PaintTexture_Alpha8(PixelTexture target) : PaintTexture_Alpha8_Unsafe(target);
