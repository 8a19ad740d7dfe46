using Hueknot.Data.Caches;
using Hueknot.Data.Files;
using Hueknot.Data.Loading;
using Hueknot.Data.Net;
using Hueknot.Data.Updates;
using Hueknot.Framework.Core;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Paint.Files;

namespace Hueknot.Data.Pictures;

/// <summary>Where picture data may come from.</summary>
public enum ImageDataLoadType
{
    /// <summary>Whatever is there, unless the update check finds it out of date.</summary>
    CheckUpdate,

    /// <summary>A new download, unless the picture is built in.</summary>
    NeedUpdate,

    NoNeedUpdate,

    /// <summary>Never a download.</summary>
    LocalOnly,
}

/// <summary>One caller's load of a picture's data: from the cache, else from the disk, else from the content hosts.</summary>
internal sealed class ImageDataLoader(string picNameID, LoadPriority priority, Action<LoadProgressInfo>? onProgress,
    Action<IImageDataCache?, LoadResultType> onFinish)
{
    private ImageDataCache? Cached => DataCacheManager.Instance.GetImageDataCache(picNameID);

    public static void Abort(IPicData picture, bool isNet)
    {
        if (isNet)
            NetLoader.InstanceNotAutoCreate?.AbortNetLoadRequest(UrlOf(picture));
        else
            FileLoader.InstanceNotAutoCreate?.AbortLoadRequest(PathOf(picture));
    }

    public void _DoLoadImageData(ImageDataLoadType loadType)
    {
        if (DataHelper.GetGenericPicData(picNameID) is not { } picture)
        {
            Answer(null);
            return;
        }

        bool needUpdate = loadType == ImageDataLoadType.NeedUpdate || (loadType == ImageDataLoadType.CheckUpdate
            && NetDataManager.UpdateCheck.CheckPicUpdate(picNameID, PicMD5Type.ImageData));
        if (needUpdate && !picture.GetIsLocal())
        {
            _DoLoadImageData_Net(picture);
        }
        else if (Cached is { } cached)
        {
            onProgress.ReportCacheHit();
            Answer(cached);
        }
        else
        {
            bool mayDownload = !picture.GetIsLocal() && loadType != ImageDataLoadType.LocalOnly;
            _DoLoadImageData_Local(picture, onMissing: mayDownload ? () => _DoLoadImageData_Net(picture) : () => Answer(null));
        }
    }

    private static NetUrl UrlOf(IPicData picture) =>
        NetUrlDefine.GetPicImageDataUrl(picture.GetPicNameID(), picture.GetPicDataType());

    private static string PathOf(IPicData picture) => picture.GetIsLocal()
        ? PathDefine.GetLocalImageDataSubPath(picture.GetPicNameID())
        : PathDefine.GetDownloadedImageDataPath(picture.GetPicNameID());

    /// <param name="onMissing">Runs in place of an answer when there is no file, or one that is no picture.</param>
    private void _DoLoadImageData_Local(IPicData picture, Action onMissing)
    {
        string path = PathOf(picture);
        if (!picture.GetIsLocal() && !File.Exists(path))
        {
            onMissing();
            return;
        }
        FilePathType pathType = picture.GetIsLocal() ? FilePathType.www_StreamingAssets_sub : FilePathType.www_Persistent_full;
        FileLoader.Instance.LoadFile(path, pathType, priority, (request, _) =>
        {
            if (request.error is not null)
            {
                Debuger.LogWarning("DataManager: _DoLoadImageData_Local(): FileLoad error! "
                    + $"picNameID = {picNameID}, filePath = {path}, error = {request.error}");
            }
            if ((Cached ?? Cache(request.bytes, $"filePath = {path}", replace: false)) is { } cache)
            {
                Answer(cache);
                return;
            }
            // A downloaded copy that is no picture is fetched again; it is not kept to be read and refused at every start.
            if (request.bytes is not null && !picture.GetIsLocal())
                FileUtil.DeleteFile(path);
            onMissing();
        }, onProgress.ReportStart(isNet: false));
    }

    private void _DoLoadImageData_Net(IPicData picture) => NetLoader.Instance.Load(
        UrlOf(picture), priority, (request, index, _) =>
    {
        if (request.bytes is not { } bytes)
        {
            request.WarnOfFailure($"DataManager: _DoLoadImageData_Net(): NetLoad error! picNameID = {picNameID},");
            onFinish(null, request.failureType);
            return;
        }
        ImageDataCache? cache = index == 0 ? Cache(bytes, $"url = {request.url?.GetCurrentUrl()}", replace: true) : Cached;
        if (index == 0 && cache is not null)
        {
            NetDataManager.UpdateCheck.OnPicUpdateSuccess(picNameID, PicMD5Type.ImageData, bytes);
            FileWriter.Instance.WriteFile(PathDefine.GetDownloadedImageDataPath(picNameID), bytes);
        }
        Answer(cache);
    }, onProgress.ReportStart(isNet: true));

    /// <summary>Nothing is kept of bytes that are no picture: a download is then not written, nor its checksum noted.</summary>
    private ImageDataCache? Cache(byte[]? bytes, string source, bool replace) => DataCacheManager.Instance.CacheImageData(
        picNameID, ImageDataParser.ToImageData(bytes, $"picNameID = {picNameID}, {source}"), replace);

    private void Answer(ImageDataCache? cache)
    {
        cache?.Retain();
        onFinish(cache, cache is null ? LoadResultType.Failed : LoadResultType.Success);
    }
}
