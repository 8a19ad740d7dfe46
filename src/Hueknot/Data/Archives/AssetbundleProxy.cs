/*
 * Finds an asset archive for a picture and answers with a shared, reference-counted cache entry.
 * Every request becomes a BundleLoad, which picks its source in Start and passes from disk to net
 * when the file is missing or cannot be opened. Both routes put the opened archive into
 * AssetbundleCacheManager under the picture's file name, not the archive's own. Aborting works by
 * rebuilding the same path or URL that the load used, so the two must be derived alike.
 */
using Hueknot.Data.Caches;
using Hueknot.Data.Files;
using Hueknot.Data.Loading;
using Hueknot.Data.Net;
using Hueknot.Data.Proxies;
using Hueknot.Data.Updates;
using Hueknot.Engine.Assets;
using Hueknot.Framework.Core;
using Hueknot.Game.Config;

namespace Hueknot.Data.Archives;

/// <summary>Loads the archives of animated pictures: from the cache, else from the disk, else from the content hosts.</summary>
public class AssetbundleProxy : DataProxy
{
    public override void Load()
    {
        DoLoad();
        m_IsDone = true;
    }

    /// <summary>No archive is needed at start-up: each is loaded when its picture is.</summary>
    public void DoLoad() { }

    /// <summary>The entry that <paramref name="onFinish"/> is given has been retained for it.</summary>
    public void LoadAssetbundle(AssetbundleType bundleType, string picNameID, LoadPriority priority, AssetbundleLoadType loadType,
        Action<LoadProgressInfo>? onLoadProgress, Action<AssetbundleCache?, LoadResultInfo, int>? onFinish, int callbackID = -1)
    {
        // Retains before the caller sees the entry, which also cancels a pending release: one let
        // go 1.5 seconds ago would otherwise be flagged once 2 seconds had passed. A failed load
        // passes null, and there is then nothing to release.
        var load = new BundleLoad(bundleType, picNameID, priority, onLoadProgress, (cache, result) =>
        {
            cache?.Retain();
            onFinish?.Invoke(cache, result, callbackID);
        });
        load.Start(loadType);
    }

    public void AbortAPSceneAssetbundleLoading(string? picNameID, bool isNet) => Abort(AssetbundleType.APScene, picNameID, isNet);

    /// <summary>
    /// The caller need not know which stage the load has reached, so both the disk and the net
    /// request are aborted.
    /// </summary>
    public void AbortFADataAssetbundleLoading(string? picNameID, bool isColor)
    {
        AssetbundleType bundleType = isColor ? AssetbundleType.FAData_Color : AssetbundleType.FAData_Line;
        Abort(bundleType, picNameID, isNet: false);
        Abort(bundleType, picNameID, isNet: true);
    }

    private static void Abort(AssetbundleType bundleType, string? picNameID, bool isNet)
    {
        if (string.IsNullOrEmpty(picNameID))
            return;
        // An abort must not create a loader just to cancel nothing, hence the accessor that may
        // give null.
        if (isNet)
            NetLoader.InstanceNotAutoCreate?.AbortNetLoadRequest(NetUrlDefine.GetAssetbundleUrl(bundleType, picNameID));
        else
            FileLoader.InstanceNotAutoCreate?.AbortLoadRequest(PathOf(bundleType, picNameID));
    }

    /// <summary>
    /// Shared by the load and its abort: FileLoader is asked to abort by this path, so a different
    /// spelling would miss the request.
    /// </summary>
    private static string PathOf(AssetbundleType bundleType, string picNameID) =>
        PathDefine.GetDownloadedAssetbundlePath(bundleType, PathDefine.GetAssetbundleFileName(bundleType, picNameID));

    private sealed class BundleLoad(AssetbundleType bundleType, string picNameID, LoadPriority priority,
        Action<LoadProgressInfo>? onProgress, Action<AssetbundleCache?, LoadResultInfo> answer)
    {
        private readonly string m_FileName = PathDefine.GetAssetbundleFileName(bundleType, picNameID);
        private readonly string m_Path = PathOf(bundleType, picNameID);

        private bool IsEncoded => bundleType == AssetbundleType.APScene
            ? AppConst.kAPSceneAssetbundleEncoded
            : AppConst.kFAFrameAnimDataAssetbundleEncoded;

        private string Subject => $"bundleType = {bundleType}, picNameID = {picNameID}, bundleFileName = {m_FileName}";

        public void Start(AssetbundleLoadType loadType)
        {
            // A due update goes straight to the net, past an entry that is already cached. With
            // the other load types the check is skipped, and the order is cache, disk, then net,
            // or failure in place of the net for LocalOnly.
            if (loadType == AssetbundleLoadType.CheckUpdate && NetDataManager.UpdateCheck.CheckAssetbundleUpdate(m_FileName))
            {
                _DoLoadAssetbundle_Net();
            }
            else if (AssetbundleCacheManager.Instance.GetBundleCache(m_FileName) is { } cached)
            {
                onProgress.ReportCacheHit();
                answer(cached, new LoadResultInfo(isNet: false, LoadResultType.Success));
            }
            else
            {
                _DoLoadAssetbundle_Local(onMissing: loadType == AssetbundleLoadType.LocalOnly
                    ? () => answer(null, new LoadResultInfo(isNet: false, LoadResultType.Failed))
                    : _DoLoadAssetbundle_Net);
            }
        }

        /// <summary>
        /// Calls onMissing both for an absent file and for one that yields no archive, so a damaged
        /// file leads to a new download unless the load is LocalOnly.
        /// </summary>
        private void _DoLoadAssetbundle_Local(Action onMissing)
        {
            if (!File.Exists(m_Path))
            {
                onMissing();
                return;
            }
            FilePathType pathType = IsEncoded ? FilePathType.www_Persistent_full : FilePathType.Persistent_full;
            FileLoader.Instance.LoadAssetbundle(m_Path, pathType, priority, IsEncoded, (request, _) =>
            {
                if (request.assetbundle is { } bundle)
                {
                    AssetbundleCache cache = Cache(bundle, nameof(_DoLoadAssetbundle_Local));
                    answer(cache, new LoadResultInfo(isNet: false, LoadResultType.Success));
                    return;
                }
                Debuger.LogWarning("AssetbundleProxy: _DoLoadAssetbundle_Local(): FileLoad error! "
                    + $"{Subject}, filePath = {m_Path}, error = {request.error}");
                onMissing();
            }, onProgress.ReportStart(isNet: false));
        }

        private void _DoLoadAssetbundle_Net()
        {
            NetUrl url = NetUrlDefine.GetAssetbundleUrl(bundleType, picNameID);
            NetLoader.Instance.LoadAssetbundle(url, priority, IsEncoded, (request, callbackIndex, _) =>
            {
                if (request is not { bytes: { } bytes, assetbundle: { } bundle })
                {
                    request.WarnOfFailure($"AssetbundleProxy: _DoLoadAssetbundle_Net(): NetLoad error! {Subject}");
                    answer(null, new LoadResultInfo(isNet: true, request.failureType));
                    return;
                }
                // One download may serve several callbacks. Only the one with index 0 caches the
                // archive, records the update and writes the file; doing so in each would repeat
                // the work.
                if (callbackIndex == 0)
                {
                    Cache(bundle, nameof(_DoLoadAssetbundle_Net));
                    NetDataManager.UpdateCheck.OnAssetbundleUpdateSuccess(m_FileName, bytes);
                    FileWriter.Instance.WriteFile(m_Path, bytes, useTempFile: false);
                }
                // Read back from the manager because callbacks after the first did no caching
                // themselves. If the entry has gone by then, the answer is Failed although the
                // download succeeded.
                AssetbundleCache? cache = AssetbundleCacheManager.Instance.GetBundleCache(m_FileName);
                answer(cache, new LoadResultInfo(isNet: true, cache is null ? LoadResultType.Failed : LoadResultType.Success));
            }, onProgress.ReportStart(isNet: true));
        }

        private AssetbundleCache Cache(AssetArchive bundle, string caller)
        {
            // A mismatch is only logged. The entry is still stored under m_FileName, the key that
            // Start looks up, and letter case is ignored here as it is in the manager.
            if (!bundle.Name.Equals(m_FileName, StringComparison.OrdinalIgnoreCase))
            {
                Debuger.LogError($"AssetbundleProxy: {caller}(): assetbundle.name != bundleFileName, "
                    + $"picNameID = {picNameID}, bundleFileName = {m_FileName}, bundle.name = {bundle.Name}");
            }
            // CacheBundle keeps an entry that already exists, so the answer may hold another
            // archive than the one just opened. That newcomer has no owner and is unloaded with
            // its assets. If the same archive arrives twice, the comparison finds it equal and
            // leaves it loaded, since the entry is using it.
            AssetbundleCache cache = AssetbundleCacheManager.Instance.CacheBundle(m_FileName, bundle);
            if (cache.GetBundle() != bundle)
                bundle.Unload(destroyAssets: true);
            return cache;
        }
    }
}
