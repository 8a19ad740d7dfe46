using Hueknot.Engine.Rendering;

namespace Hueknot.Paint.Textures;

/// <summary>An opaque paint texture. The engine pads its pixels to four bytes.</summary>
public class PaintTexture_ColorRGB24_Unsafe : PaintTexture
{
    public PaintTexture_ColorRGB24_Unsafe(int width, int height, string name) : base(width, height, PixelFormat.Rgb8, name) { }

    protected PaintTexture_ColorRGB24_Unsafe(PixelTexture target) : base(target) { }

    public void SetPixel24(int index, Color32 color) => Edit<Color32>()[index] = color with { A = 255 };

    public void SetPixel24WithChannel_R(int index, byte value) => SetPixel24(index, Edit<Color32>()[index] with { R = value });

    public void SetPixel24WithChannel_G(int index, byte value) => SetPixel24(index, Edit<Color32>()[index] with { G = value });

    public void SetPixel24WithChannel_B(int index, byte value) => SetPixel24(index, Edit<Color32>()[index] with { B = value });
}

/// <summary>The same over an existing texture, with an array of its own.</summary>
public sealed class PaintTexture_ColorRGB24(PixelTexture target) : PaintTexture_ColorRGB24_Unsafe(target);
