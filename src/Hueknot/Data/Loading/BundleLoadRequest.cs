using Hueknot.Engine.Assets;

namespace Hueknot.Data.Loading;

/// <summary>Loads an asset archive.</summary>
public class BundleLoadRequest(string path, FilePathType pathType, LoadPriority priority, bool isEncoded)
    : BaseLoadRequest<BundleLoadRequest>(path, pathType, priority)
{
    /// <summary>The file is scrambled, and needs the loader's decoder.</summary>
    public bool isBytesEncoded { get; } = isEncoded;

    public AssetArchive? assetbundle { get; private set; }

    public void OnFinish(AssetArchive? result, string? failure)
    {
        assetbundle = result;
        Finish(failure);
    }
}
