using System.Runtime.CompilerServices;
using Hueknot.Engine.Rendering;

namespace Hueknot.Paint.Textures;

public enum ColorChannel { R, G, B, A }

/// <summary>A paint texture of four bits a channel, packed as <see cref="Color16_BARG4444"/> does.</summary>
public class PaintTexture_Color16_Unsafe : PaintTexture
{
    public PaintTexture_Color16_Unsafe(int width, int height, string name) : base(width, height, PixelFormat.Rgba4444, name) { }

    protected PaintTexture_Color16_Unsafe(PixelTexture target) : base(target) { }

    public void SetPixel16(int index, ushort value) => Edit<ushort>()[index] = value;

    public void SetPixel16(int x, int y, ushort value) => SetPixel16(x + y * width, value);

    public void SetPixel16WithChannel_R(int index, byte value) => FillChannel(index, 1, ColorChannel.R, value);

    public void SetPixel16WithChannel_G(int index, byte value) => FillChannel(index, 1, ColorChannel.G, value);

    public void SetPixel16WithChannel_B(int index, byte value) => FillChannel(index, 1, ColorChannel.B, value);

    public void SetPixel16WithChannel_A(int index, byte value) => FillChannel(index, 1, ColorChannel.A, value);

    /// <summary>Writes the low four bits of <paramref name="value"/> and keeps the other channels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillChannel(int start, int length, ColorChannel channel, byte value)
    {
        int shift = 12 - 4 * (int)channel;
        int kept = ~(0xF << shift), written = (value & 0xF) << shift;
        foreach (ref ushort pixel in Edit<ushort>().Slice(start, length))
            pixel = (ushort)(pixel & kept | written);
    }
}

/// <summary>The same over an existing texture, with an array of its own.</summary>
public sealed class PaintTexture_Color16(PixelTexture target) : PaintTexture_Color16_Unsafe(target);

/// <summary>Sixteen bits with R in the top nibble and A in the lowest, so that memory reads B, A, R, G.</summary>
public static class Color16_BARG4444
{
    public static ushort FromColor32(Color32 color) =>
        (ushort)(Nibble(color.R) << 12 | Nibble(color.G) << 8 | Nibble(color.B) << 4 | Nibble(color.A));

    private static int Nibble(byte channel) => (int)(channel / 255f * 15);
}
