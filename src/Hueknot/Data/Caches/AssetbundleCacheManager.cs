using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Hueknot.Engine.Assets;
using Hueknot.Framework.Core;

namespace Hueknot.Data.Caches;

/// <summary>The loaded asset archives, by name in any letter case.</summary>
public class AssetbundleCacheManager : VantorSingleton<AssetbundleCacheManager>
{
    private const float kSweepSeconds = 1;

    private readonly Dictionary<string, AssetbundleCache> m_BundleCacheDic = new(StringComparer.OrdinalIgnoreCase);

    public AssetbundleCache? GetBundleCache(string? bundleName) => m_BundleCacheDic.GetValueOrDefault(bundleName ?? "");

    /// <summary>Also finds an archive that was cached under another name than its own.</summary>
    public AssetbundleCache? GetBundleCache(AssetArchive? bundle) => bundle is null
        ? null
        : m_BundleCacheDic.Values.FirstOrDefault(cache => cache.GetBundle() == bundle) ?? GetBundleCache(bundle.Name);

    /// <summary>Answers the entry under that name, which holds <paramref name="bundle"/> only if there was none before.</summary>
    [return: NotNullIfNotNull(nameof(bundle))]
    public AssetbundleCache? CacheBundle(string bundleName, AssetArchive? bundle) =>
        bundle is null ? null : GetBundleCache(bundleName) ?? (m_BundleCacheDic[bundleName] = new AssetbundleCache(bundle));

    /// <summary>Gives back one reference, and destroys the archive if it was the last. False for an unknown one.</summary>
    public bool ReleaseBundleImmediate(AssetArchive? bundle)
    {
        if (GetBundleCache(bundle) is not { } released)
            return false;
        released.Release();
        if (released.referenceCount == 0)
            DestroyWhere(cache => cache == released);
        return true;
    }

    protected override void OnInit() => StartRoutine(TickCaches());

    private IEnumerator TickCaches()
    {
        while (true)
        {
            yield return Wait.Seconds(kSweepSeconds);
            foreach (AssetbundleCache cache in m_BundleCacheDic.Values)
                cache.Tick();
            DestroyWhere(static cache => cache.shouldRelease);
        }
    }

    private void DestroyWhere(Predicate<AssetbundleCache> isDoomed)
    {
        foreach ((string name, AssetbundleCache cache) in m_BundleCacheDic)
        {
            if (!isDoomed(cache))
                continue;
            m_BundleCacheDic.Remove(name);
            cache.Destroy();
        }
    }
}
