namespace Hueknot.Paint.Files;

/// <summary>One picture data file in memory. The images are still encoded.</summary>
public sealed class ImageData
{
    public required ImageMetaData metaData;
    public required byte[] imageBytes;
    public required byte[] imageIconBytes;
    public byte[]? imageOriginalColorBytes;
    public byte[]? roomAreaDataBytes;
}
