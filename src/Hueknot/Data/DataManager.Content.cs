using Hueknot.Data.Archives;
using Hueknot.Data.Caches;
using Hueknot.Data.Files;
using Hueknot.Data.Loading;
using Hueknot.Data.Net;
using Hueknot.Data.Pictures;
using Hueknot.Data.Updates;
using Hueknot.Engine.Rendering;
using Hueknot.Game;

namespace Hueknot.Data;

// A load answers once, at once or on a later frame, with the caller's own id. The cache entry that it answers with has been
// retained for the caller, who releases it. A load from the disk that all its callers have aborted does not answer.
public partial class DataManager
{
    public void LoadImageData(string picNameID, LoadPriority priority, bool localOnly, Action<LoadProgressInfo>? onLoadProgress,
        Action<IImageDataCache?, LoadResultType, int>? onFinish, int callbackID = -1) =>
        new ImageDataLoader(picNameID, priority, onLoadProgress, WithID(onFinish, callbackID))
            ._DoLoadImageData(localOnly ? ImageDataLoadType.LocalOnly : ImageDataLoadType.CheckUpdate);

    public void LoadImageDataWithLoadType(string picNameID, LoadPriority priority, ImageDataLoadType loadType,
        Action<IImageDataCache?, LoadResultType, int>? onFinish, int callbackID = -1) =>
        new ImageDataLoader(picNameID, priority, onProgress: null, WithID(onFinish, callbackID))._DoLoadImageData(loadType);

    /// <param name="recoverFromNetIfNotExist">Downloads the finished picture when no painted one is stored.</param>
    public void LoadPicture(string picNameID, PicTextureType tType, PicSourceType sType, LoadPriority priority,
        bool recoverFromNetIfNotExist, Action<ITextureCache?, LoadResultType, int>? onFinish, int callbackID = -1) =>
        new PictureTextureLoader(picNameID, tType, sType, priority, WithID(onFinish, callbackID)).Start(recoverFromNetIfNotExist);

    public void LoadPicture(string picNameID, PicTextureType tType, LoadPriority priority, bool recoverFromNetIfNotExist,
        Action<ITextureCache?, LoadResultType, int>? onFinish) =>
        LoadPicture(picNameID, tType, PicSourceType.Default, priority, recoverFromNetIfNotExist, onFinish);

    public void LoadPicture(
        string picNameID, PicTextureType tType, LoadPriority priority, Action<ITextureCache?, LoadResultType, int>? onFinish) =>
        LoadPicture(picNameID, tType, priority, recoverFromNetIfNotExist: false, onFinish);

    /// <summary>Sees to it that the picture's icon is on the disk, without making a texture of it.</summary>
    public void LoadImageIconFromNetInBackground(string picNameID, Action<bool>? onFinish)
    {
        const PicTextureType icon = PicTextureType.NoPaint_Low;
        if (PictureTextureLoader.UrlOf(picNameID, icon, PicSourceType.Default) is not { } url)
        {
            onFinish?.Invoke(false);
            return;
        }
        string path = PathDefine.GetPicTexturePath(picNameID, icon);
        var (needUpdate, isLocal) = CheckIfPicNeedUpdateFromNet(picNameID, PicMD5Type.ImageIcon);
        bool isThere = DataCacheManager.Instance.GetTextureCache(picNameID, icon) is not null || File.Exists(path);
        if (isLocal || (isThere && !needUpdate) || NetLoader.Instance.IsLoading(url, NetLoadType.Texture))
        {
            onFinish?.Invoke(true);
            return;
        }

        // Decoded off the frame and let go at once: bytes that are no image are neither kept nor noted, but fetched again.
        NetLoader.Instance._DoLoad(url, LoadPriority.Background2, NetLoadType.Texture, (request, callbackIndex, _) =>
        {
            request.WarnOfFailure($"DataManager: LoadImageIconFromNetInBackground(): NetLoad error! picNameID = {picNameID},");
            if (request is { bytes: { } bytes, texture: { } decoded } && callbackIndex == 0)
            {
                decoded.DestroyNow();
                NetDataManager.UpdateCheck.OnPicUpdateSuccess(picNameID, PicMD5Type.ImageIcon, bytes);
                FileWriter.Instance.WriteFile(path, bytes, useTempFile: false);
            }
            onFinish?.Invoke(request is { bytes: not null, texture: not null });
        }, canAbort: false);
    }

    /// <summary>The stored image file of a texture; null when there is none.</summary>
    public byte[]? LoadPictureBytesImmediate(string picNameID, PicTextureType type) =>
        IsStored(type) ? FileHelper.ReadIfExists(PathDefine.GetPicTexturePath(picNameID, type)) : null;

    /// <summary>A readable texture that the caller owns; null when no file is stored, or one that is no image.</summary>
    public PixelTexture? LoadPictureImmediateNotCache(string picNameID, PicTextureType type) =>
        LoadPictureBytesImmediate(picNameID, type) is { Length: > 0 } bytes ? PixelTexture.Decode(bytes) : null;

    public void LoadAssetbundle(AssetbundleType bundleType, string picNameID, LoadPriority priority, bool localOnly,
        Action<LoadProgressInfo>? onLoadProgress, Action<AssetbundleCache?, LoadResultInfo, int>? onFinish,
        int callbackID = -1) =>
        LoadAssetbundle(bundleType, picNameID, priority,
            localOnly ? AssetbundleLoadType.LocalOnly : AssetbundleLoadType.CheckUpdate, onLoadProgress, onFinish, callbackID);

    public void LoadAssetbundle(AssetbundleType bundleType, string picNameID, LoadPriority priority, AssetbundleLoadType loadType,
        Action<LoadProgressInfo>? onLoadProgress, Action<AssetbundleCache?, LoadResultInfo, int>? onFinish,
        int callbackID = -1) =>
        m_AssetbundleProxy.LoadAssetbundle(bundleType, picNameID, priority, loadType, onLoadProgress, onFinish, callbackID);

    public (bool needUpdate, bool isLocal) CheckIfPicNeedUpdateFromNet(string picNameID, PicMD5Type md5Type) =>
        DataHelper.GetGenericPicData(picNameID)?.GetIsLocal() switch
        {
            null => (false, false),
            true => (false, true),
            false => (NetDataManager.UpdateCheck.CheckPicUpdate(picNameID, md5Type), false),
        };

    public void AbortPictureLowLoading(string? picNameID, PicTextureType tType, PicSourceType sType)
    {
        if (string.IsNullOrEmpty(picNameID) || !IsStored(tType))
            return;
        FileLoader.InstanceNotAutoCreate?.AbortLoadRequest(PictureTextureLoader.PathOf(picNameID, tType, sType));
        NetLoader.InstanceNotAutoCreate?.AbortNetLoadRequest(PictureTextureLoader.UrlOf(picNameID, tType, sType));
    }

    public void AbortImageDataLoading(string? picNameID, bool isNet)
    {
        if (DataHelper.GetGenericPicData(picNameID) is { } picture)
            ImageDataLoader.Abort(picture, isNet);
    }

    public void AbortAPSceneAssetbundleLoading(string? picNameID, bool isNet) =>
        m_AssetbundleProxy.AbortAPSceneAssetbundleLoading(picNameID, isNet);

    public void AbortFADataAssetbundleLoading(string? picNameID, bool isColor) =>
        m_AssetbundleProxy.AbortFADataAssetbundleLoading(picNameID, isColor);

    /// <summary>The line textures have no file: they are made from the picture data each time.</summary>
    private static bool IsStored(PicTextureType type) =>
        Enum.IsDefined(type) && type is not (PicTextureType.NoPaint_Middle or PicTextureType.NoPaint_High);

    private static Action<T, LoadResultType> WithID<T>(Action<T, LoadResultType, int>? onFinish, int callbackID) =>
        (cache, result) => onFinish?.Invoke(cache, result, callbackID);
}
