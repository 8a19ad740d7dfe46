using Hueknot.Engine.Animation;
using Hueknot.Engine.Rendering;

namespace Hueknot.Paint.Textures;

/// <summary>Bakes its gradient into ramp textures, one for each key.</summary>
public sealed class ColorRampCreator : Component
{
    public const int kWidth = 256;

    private readonly Dictionary<string, PixelTexture> m_RampTexCacheDic = [];

    public Gradient colorGradient = null!;

    /// <summary>When set, it is the ramp of every key.</summary>
    public Texture? tempTexture;

    /// <summary>One row, whose pixel i has the gradient's colour at i / width.</summary>
    public static PixelTexture Bake(Gradient gradient, int width)
    {
        var ramp = new PixelTexture(width, 1);
        for (int i = 0; i < width; i++)
            ramp.Colors[i] = gradient.At((float)i / width);
        ramp.Upload();
        return ramp;
    }

    public Texture? GetTexture(string? key)
    {
        if (tempTexture is not null || string.IsNullOrEmpty(key))
            return tempTexture;
        if (m_RampTexCacheDic.GetValueOrDefault(key) is { IsDestroyed: false } cached)
            return cached;
        return m_RampTexCacheDic[key] = CreateNewRampTexture(kWidth);
    }

    public PixelTexture CreateNewRampTexture(int width) => Bake(colorGradient, width);
}
