using Hueknot.Engine.Rendering;

namespace Hueknot.Data.Loading;

/// <summary>Loads an image file, or the texture that an archive holds under the archive's own name.</summary>
public class TextureLoadRequest(
    string path, FilePathType pathType, LoadPriority priority, bool markNonReadable, bool isBundle, bool useVantorWebRequest)
    : BaseLoadRequest<TextureLoadRequest>(path, pathType, priority)
{
    /// <summary>The pixels are given up once they have been uploaded.</summary>
    public bool markNonReadable { get; } = markNonReadable;

    public bool isBundle { get; } = isBundle;

    /// <summary>The file is read in the background, not within one frame.</summary>
    public bool useVantorWebRequest { get; } = useVantorWebRequest;

    public string textureName => Path.GetFileNameWithoutExtension(srcPath);

    public Texture? texture { get; private set; }

    public void OnFinish(Texture? result, string? failure)
    {
        texture = result;
        Finish(failure);
    }
}
