/*
 * Lays the mark over a picture, unscaled and at a fixed distance from the corner. Both painting
 * methods go through Stamp and differ only in where the result goes: back into the given texture,
 * or into a new one of the same size.
 */
using Hueknot.Engine.Assets;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;
using Hueknot.Paint.Textures;

namespace Hueknot.Paint.Export;

/// <summary>Stamps the game's mark into the bottom right corner of a picture.</summary>
public sealed class PaintWaterMarker : Singleton<PaintWaterMarker>
{
    private const int kRightMargin = 10;
    private const int kBottomMargin = 1;

    private readonly Texture m_WaterMarkTex = BuiltIn.Require<Texture>("Textures/_Paint/shuiyin");

    public bool ShouldUseWaterMark { get; } = true;

    /// <summary>
    /// In pixels: a picture 1024 wide and a mark 200 wide give x = 1024 - 10 - 200 = 814 and y = 1.
    /// </summary>
    public Rect CalcMarkPosRect(int textureWidth) =>
        new(textureWidth - kRightMargin - m_WaterMarkTex.Width, kBottomMargin, m_WaterMarkTex.Width, m_WaterMarkTex.Height);

    public void PaintOnTexture2D(PixelTexture texture) => Stamp(texture, into: texture);

    /// <summary>A stamped copy.</summary>
    public PixelTexture PaintFromRT(Texture texture) => Stamp(texture, into: new PixelTexture(texture.Width, texture.Height));

    private PixelTexture Stamp(Texture source, PixelTexture into) =>
        TextureHelper.Render(into, target =>
            TextureHelper.RenderPattern(target, source, m_WaterMarkTex, CalcMarkPosRect(source.Width)));
}
