namespace Hueknot.Data.Caches;

/// <summary>Which of a picture's textures is meant.</summary>
public enum PicTextureType
{
    /// <summary>The icon.</summary>
    NoPaint_Low,

    /// <summary>The painted picture, small.</summary>
    Paint_Low,

    /// <summary>The line art at 1024 pixels.</summary>
    NoPaint_Middle,

    /// <summary>The line art at full size.</summary>
    NoPaint_High,

    /// <summary>The painted picture, large.</summary>
    Paint_High,

    NetImageIcon,
}
