using System.Collections;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;
using Hueknot.Paint.Files;

namespace Hueknot.Data.Caches;

/// <summary>The loaded textures and data of pictures. A new entry has no holder: whoever caches it retains it.</summary>
public class DataCacheManager : VantorSingleton<DataCacheManager>
{
    private const float kTextureSweepSeconds = 0.5f;
    private const float kImageDataSweepSeconds = 1.3f;
    private const float kReplacedTextureSweepSeconds = 0.6f;

    private readonly Dictionary<(string picNameID, PicTextureType type), TextureCache> m_TexCacheDic = [];
    private readonly Dictionary<string, ImageDataCache> m_ImageDataCacheDic = [];

    // No longer handed out, but alive until their last holders let go.
    private readonly List<TextureCache> m_RemovedTexCacheList = [];

    public TextureCache? GetTextureCache(string? picNameID, PicTextureType type) =>
        m_TexCacheDic.GetValueOrDefault((picNameID ?? "", type));

    /// <summary>Without <paramref name="replace"/> an existing entry is answered, and the texture stays the caller's.</summary>
    public TextureCache? CacheTexture(string? picNameID, PicTextureType type, Texture? texture, bool replace)
    {
        if (string.IsNullOrEmpty(picNameID) || !texture.IsAlive())
            return null;
        if (GetTextureCache(picNameID, type) is { } existing)
        {
            if (!replace || existing.GetTexture() == texture)
                return existing;
            m_RemovedTexCacheList.Add(existing);
        }
        return m_TexCacheDic[(picNameID, type)] = new TextureCache(texture, picNameID, type);
    }

    /// <param name="immediately">Then destroys every texture that has been let go, whatever its delay or protection.</param>
    public void ReleaseTexture(string? picNameID, PicTextureType type, bool immediately)
    {
        GetTextureCache(picNameID, type)?.Release();
        if (immediately)
            _DoTickTexCaches(force: true);
    }

    /// <summary>Forgets a picture's textures; each is destroyed once nobody holds it.</summary>
    public void RemoveTextureCache(string picNameID)
    {
        foreach (PicTextureType type in Enum.GetValues<PicTextureType>())
        {
            if (m_TexCacheDic.Remove((picNameID, type), out TextureCache? cache))
                m_RemovedTexCacheList.Add(cache);
        }
    }

    public void ReleaseAllUnusedTextures()
    {
        _DoTickTexCaches(force: true);
        m_RemovedTexCacheList.ForEach(cache => cache.Destroy(immediately: true));
        m_RemovedTexCacheList.Clear();
    }

    public ImageDataCache? GetImageDataCache(string? picNameID) => m_ImageDataCacheDic.GetValueOrDefault(picNameID ?? "");

    /// <summary>An entry that is replaced drops its data at once.</summary>
    public ImageDataCache? CacheImageData(string? picNameID, ImageData? imageData, bool replace)
    {
        if (string.IsNullOrEmpty(picNameID) || imageData is null)
            return null;
        ImageDataCache? existing = GetImageDataCache(picNameID);
        if (existing is not null && !replace)
            return existing;
        existing?.Destroy();
        return m_ImageDataCacheDic[picNameID] = new ImageDataCache(imageData, picNameID);
    }

    public void ReleaseImageData(string? picNameID) => GetImageDataCache(picNameID)?.Release();

    /// <summary>Drops all picture data, held or not.</summary>
    public void ReleaseAllImageDatas()
    {
        foreach (ImageDataCache cache in m_ImageDataCacheDic.Values)
        {
            cache.ForceMarkRelease();
            cache.Destroy();
        }
        m_ImageDataCacheDic.Clear();
    }

    protected override void OnInit()
    {
        StartRoutine(TickTexCaches());
        StartRoutine(TickImageDataCaches());
        StartRoutine(ProcessDestroyTextureCache());
    }

    private IEnumerator TickTexCaches()
    {
        while (true)
        {
            yield return Wait.Seconds(kTextureSweepSeconds);
            _DoTickTexCaches(force: false);
        }
    }

    private void _DoTickTexCaches(bool force)
    {
        foreach (var (key, cache) in m_TexCacheDic)
        {
            cache.Tick(force);
            if (!cache.releaseFlag)
                continue;
            m_TexCacheDic.Remove(key);
            cache.Destroy(immediately: force);
        }
    }

    private IEnumerator TickImageDataCaches()
    {
        while (true)
        {
            yield return Wait.Seconds(kImageDataSweepSeconds);
            foreach ((string picNameID, ImageDataCache cache) in m_ImageDataCacheDic.ToArray())
            {
                cache.Tick();

                // The walk takes frames, in which the picture may have been given a new entry.
                if (cache.releaseFlag && GetImageDataCache(picNameID) == cache)
                {
                    m_ImageDataCacheDic.Remove(picNameID);
                    cache.Destroy();
                }
                yield return null;
            }
        }
    }

    private IEnumerator ProcessDestroyTextureCache()
    {
        while (true)
        {
            yield return Wait.Seconds(kReplacedTextureSweepSeconds);
            while (m_RemovedTexCacheList.Find(static cache => cache.referenceCount == 0) is { } unused)
            {
                m_RemovedTexCacheList.Remove(unused);
                unused.Destroy(immediately: false);
                yield return null;
            }
        }
    }
}
