using Hueknot.Data.Caches;
using Hueknot.Engine.Rendering;

namespace Hueknot.Paint.Textures;

/// <summary>The two images that are kept of a painting.</summary>
public static class PaintedImages
{
    public static (int width, int height) GetPicSaveSize(PicTextureType type, bool isWallpaper) => type switch
    {
        PicTextureType.Paint_High => isWallpaper ? (700, 1400) : (1024, 1024),
        PicTextureType.Paint_Low => isWallpaper ? (350, 700) : (400, 400),
        _ => (256, 256),
    };

    /// <summary>The thumbnail and the full-size image of what the material draws. They are the caller's.</summary>
    public static (PicTextureType Type, PixelTexture Image)[] Render(Material material, bool isWallpaper)
    {
        var (width, height) = GetPicSaveSize(PicTextureType.Paint_High, isWallpaper);
        PixelTexture fullSize = TextureHelper.RenderToTexture2D(material, width, height)!;
        (width, height) = GetPicSaveSize(PicTextureType.Paint_Low, isWallpaper);
        PixelTexture thumbnail = TextureHelper.RenderTextureToTexture2D_UseSizeMip(fullSize, width, height)!;
        return [(PicTextureType.Paint_Low, thumbnail), (PicTextureType.Paint_High, fullSize)];
    }
}
