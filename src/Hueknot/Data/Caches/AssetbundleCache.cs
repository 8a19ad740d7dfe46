using System.Collections;
using Hueknot.Engine.Assets;
using Hueknot.Framework.Core;

namespace Hueknot.Data.Caches;

/// <summary>The cache entry of one asset archive and the assets loaded from it.</summary>
public class AssetbundleCache(AssetArchive bundle) : ContentCache
{
    private readonly Dictionary<string, object> m_AssetCacheDic = [];
    private AssetArchive? m_Bundle = bundle;

    public int asyncLoadAssetsRequestCount { get; private set; }

    public bool shouldRelease => releaseFlag && asyncLoadAssetsRequestCount == 0;

    public AssetArchive? GetBundle() => m_Bundle;

    public string GetBundleName() => m_Bundle?.Name ?? "";

    public IReadOnlyList<string>? GetAllAssetNames() => m_Bundle?.AssetNames;

    /// <summary>Answers at once with an asset that was loaded before, and with null when there is no such asset.</summary>
    public void LoadAssetAsync<T>(string name, Action<T?>? onFinish) where T : class =>
        CoroutineController.DoCoroutine(_DoLoadAsset(name, onFinish));

    public T? GetCachedAsset<T>(string? name) where T : class => m_AssetCacheDic.GetValueOrDefault(name ?? "") as T;

    public void CacheAsset(string? name, object? asset)
    {
        if (!string.IsNullOrEmpty(name) && asset is not null)
            m_AssetCacheDic.TryAdd(name, asset);
    }

    /// <summary>Also destroys every asset that was loaded from the archive.</summary>
    public void Destroy()
    {
        m_AssetCacheDic.Clear();
        m_Bundle?.Unload(destroyAssets: true);
        m_Bundle = null;
    }

    private IEnumerator _DoLoadAsset<T>(string name, Action<T?>? onFinish) where T : class
    {
        T? asset = GetCachedAsset<T>(name);
        if (asset is null && m_Bundle?.LoadAsync<T>(name) is { } request)
        {
            asyncLoadAssetsRequestCount++;
            yield return request;
            asyncLoadAssetsRequestCount--;
            CacheAsset(name, asset = request.Asset);
        }
        onFinish?.Invoke(asset);
    }
}
