using Hueknot.Engine.Rendering;

namespace Hueknot.Paint.Textures;

/// <summary>A paint texture of four bytes a pixel: R, G, B, A.</summary>
public class PaintTexture_Color32_Unsafe : PaintTexture
{
    public PaintTexture_Color32_Unsafe(int width, int height, string name) : base(width, height, PixelFormat.Rgba8, name) { }

    protected PaintTexture_Color32_Unsafe(PixelTexture target) : base(target) { }

    public void SetPixel32(int index, Color32 color) => Edit<Color32>()[index] = color;

    public void SetPixel32(int x, int y, Color32 color) => SetPixel32(x + y * width, color);

    public void Fill(int start, int length, Color32 color) => Edit<Color32>().Slice(start, length).Fill(color);

    public void SetPixel32WithChannel_R(int index, byte value) => Edit<byte>()[index * 4] = value;

    public void SetPixel32WithChannel_G(int index, byte value) => Edit<byte>()[index * 4 + 1] = value;

    public void SetPixel32WithChannel_B(int index, byte value) => Edit<byte>()[index * 4 + 2] = value;

    public void SetPixel32WithChannel_A(int index, byte value) => Edit<byte>()[index * 4 + 3] = value;
}

/// <summary>The same over an existing texture, with an array of its own.</summary>
public sealed class PaintTexture_Color32(PixelTexture target) : PaintTexture_Color32_Unsafe(target);
