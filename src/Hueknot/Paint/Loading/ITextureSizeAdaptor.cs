namespace Hueknot.Paint.Loading;

/// <summary>Which part of a texture that is too tall stays in view.</summary>
public enum TextureSizeAdaptStyle
{
    Center,
    Top,
    Bottom,
}

/// <summary>A component beside a texture image that fits it to a texture of some size.</summary>
public interface ITextureSizeAdaptor
{
    void AdaptTextureSize(int width, int height, TextureSizeAdaptStyle style);
}
