using Hueknot.Paint.Files;

namespace Hueknot.Data.Caches;

/// <summary>Shared picture data. Whoever is handed it holds a reference, and gives it back with <see cref="Release"/>.</summary>
public interface IImageDataCache
{
    string GetPicNameID();

    /// <summary>Null once the data has been dropped, which can happen while it is held.</summary>
    ImageData? GetImageData();

    void Retain();

    void Release();
}

/// <summary>The cache entry of one picture's data.</summary>
public class ImageDataCache(ImageData imageData, string picNameID) : ContentCache, IImageDataCache
{
    private ImageData? m_ImageData = imageData;

    public float lastRetainTime { get; private set; } = Clock.Time;

    public string GetPicNameID() => picNameID;

    public ImageData? GetImageData() => m_ImageData;

    public int GetMemorySizeKB() => (m_ImageData?.imageBytes.Length + m_ImageData?.imageIconBytes.Length) / 1024 ?? 0;

    public override void Retain()
    {
        base.Retain();
        lastRetainTime = Clock.Time;
    }

    public void Destroy() => m_ImageData = null;
}
