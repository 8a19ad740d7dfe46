using System.Runtime.CompilerServices;
using Hueknot.Engine.Rendering;
using SkiaSharp;

namespace Hueknot.Engine.UI;

/// <summary>
/// Applies a material to flat colours, so that shapes and letters stay sharp and cost no shader for each pixel.
/// </summary>
internal static class MaterialColors
{
    // A material answers the same shader for as long as its values and the tint stay the same.
    private static readonly ConditionalWeakTable<SKShader, StrongBox<Color>> s_Sampled = [];

    /// <summary>What the material draws in the middle of a white texture tinted with <paramref name="color"/>.</summary>
    public static Color Recolor(this Material material, Color color)
    {
        if (material.VariantFor(pass: 0) is not { } variant)
            return color;
        var opaque = color.WithAlpha(1);
        var sampled = s_Sampled.GetValue(material.Bind(variant, Texture.White, opaque), Sample).Value;
        return sampled * (variant.TakesTint ? Color.White.WithAlpha(color.A) : color);
    }

    private static StrongBox<Color> Sample(SKShader shader)
    {
        using var pixel = new SKBitmap(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(pixel);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        canvas.DrawPaint(paint);
        var color = pixel.GetPixel(0, 0);
        return new StrongBox<Color>(new Color32(color.Red, color.Green, color.Blue, color.Alpha));
    }
}
