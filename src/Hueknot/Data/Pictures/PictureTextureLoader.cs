/*
 * Gets one texture for one caller and hands it over through onFinish. Start chooses the route by
 * texture type: icons, finished pictures and net images go through _DoLoadPicture, which tries
 * cache and file and then runs the fallback it was given, while the larger line art is made from
 * picture data by way of an ImageDataLoader. New textures are put in the shared DataCacheManager
 * under name and type. Answer retains the cache entry before passing it on, so the caller owns one
 * reference and has to release it. UrlOf and PathOf are static, so address and path can be worked
 * out without a loader.
 */
using Hueknot.Data.Caches;
using Hueknot.Data.Files;
using Hueknot.Data.Loading;
using Hueknot.Data.Net;
using Hueknot.Data.Updates;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Paint.Files;
using Hueknot.Paint.Textures;

namespace Hueknot.Data.Pictures;

/// <summary>One caller's load of a texture: from the cache or the disk, else downloaded or made from the picture data.</summary>
internal sealed class PictureTextureLoader(string picNameID, PicTextureType tType, PicSourceType sType, LoadPriority priority,
    Action<ITextureCache?, LoadResultType> onFinish)
{
    private const int kMiddleSize = 1024;

    /// <summary>
    /// Looked up anew at each use, so a callback that runs later sees what another load has cached
    /// in the meantime.
    /// </summary>
    private TextureCache? Cached => DataCacheManager.Instance.GetTextureCache(picNameID, tType);

    private bool IsNetImage => tType == PicTextureType.NetImageIcon;

    private bool IsPortrait => IsNetImage && sType == PicSourceType.ThirdpartPortrait;

    private string Subject => IsNetImage ? $"imageNameID = {picNameID}" : $"picNameID = {picNameID}";

    private string FilePath => PathOf(picNameID, tType, sType);

    /// <summary>Null for a picture that is not in the level table.</summary>
    public static NetUrl? UrlOf(string picNameID, PicTextureType tType, PicSourceType sType)
    {
        if (tType == PicTextureType.NetImageIcon)
            return NetUrlDefine.GetNetImageIconUrl(picNameID, sType);
        // Only NoPaint_Low asks for line art here; the larger line textures do not reach Download,
        // since Start has them made from picture data.
        bool isColorPic = tType != PicTextureType.NoPaint_Low;
        return DataHelper.GetGenericPicData(picNameID) is { } picture
            ? NetUrlDefine.GetPicIconUrl(picNameID, tType, picture.GetPicDataType(), isColorPic)
            : null;
    }

    /// <summary>
    /// The source type counts only for net images. For other types it is replaced by Default, so
    /// one picture keeps one path whatever source the caller passes.
    /// </summary>
    public static string PathOf(string picNameID, PicTextureType tType, PicSourceType sType) =>
        PathDefine.GetPicTexturePath(picNameID, tType, tType == PicTextureType.NetImageIcon ? sType : PicSourceType.Default);

    public void Start(bool recoverFromNetIfNotExist)
    {
        switch (tType)
        {
            case PicTextureType.NoPaint_Low:
                var (needUpdate, isLocal) = DataManager.Instance.CheckIfPicNeedUpdateFromNet(picNameID, PicMD5Type.ImageIcon);
                // A built-in picture has its icon cut from its own picture data; any other picture
                // downloads a ready icon.
                _DoLoadPicture(needUpdate, onMissing: isLocal ? () => MakeFromImageData(needUpdate, MakeIcon) : Download);
                break;
            case PicTextureType.Paint_Low or PicTextureType.Paint_High:
                // Finished pictures are not checked for updates, so a cached or stored copy always
                // wins. The recover flag matters only for these two types.
                _DoLoadPicture(needUpdate: false, onMissing: recoverFromNetIfNotExist ? Download : () => Answer(null));
                break;
            case PicTextureType.NetImageIcon:
                // A portrait is left out of the update check, and Download accordingly notes no
                // checksum for one.
                bool isStale = !IsPortrait && NetDataManager.UpdateCheck.CheckPicUpdate(picNameID, PicMD5Type.ImageIcon);
                _DoLoadPicture(isStale, onMissing: Download);
                break;
            case PicTextureType.NoPaint_Middle or PicTextureType.NoPaint_High:
                _DoLoadPictureRaw();
                break;
            default:
                Answer(null);
                break;
        }
    }

    /// <param name="onMissing">Runs in place of an answer when there is no file, or one that is no image.</param>
    private void _DoLoadPicture(bool needUpdate, Action onMissing)
    {
        // An outdated picture skips both cache and file and goes straight to the fallback; if that
        // fails, the old copy is not offered instead.
        if (!needUpdate && Cached is { } cached)
            Answer(cached);
        else if (!needUpdate && File.Exists(FilePath))
            LoadFile(onMissing);
        else
            onMissing();
    }

    private void _DoLoadPictureRaw()
    {
        // Checks the picture data, not the icon, because the line texture is derived from that
        // data. The texture itself is not written to disk, so a cache miss means making it again.
        bool needUpdate = DataManager.Instance.CheckIfPicNeedUpdateFromNet(picNameID, PicMD5Type.ImageData).needUpdate;
        if (!needUpdate && Cached is { } cached)
            Answer(cached);
        else
            MakeFromImageData(needUpdate, MakeLineTexture);
    }

    private void LoadFile(Action onMissing) => FileLoader.Instance.LoadTexture(
        FilePath, FilePathType.www_Persistent_full, priority, markNonReadable: true, isBundle: false, (request, _) =>
    {
        if (request.texture is not { } texture)
        {
            string subject = IsNetImage ? $"LoadNetImageIcon(): FileLoad error! {Subject}"
                : $"_DoLoadPicture(): FileLoad error! {Subject}, type = {tType}";
            Debuger.LogWarning($"DataManager: {subject}, filePath = {FilePath}, error = {request.error}");
            onMissing();
            return;
        }
        TextureCache? cache = Cache(Named(texture), replace: false);
        // The cache may come back empty or with a different texture. The one just loaded then has
        // no owner and must be destroyed here, or it would leak.
        if (cache?.GetTexture() != texture)
            texture.DestroyNow();
        Answer(cache ?? Cached);
    });

    private void Download()
    {
        if (UrlOf(picNameID, tType, sType) is not { } url)
        {
            Answer(null);
            return;
        }
        NetLoader.Instance.LoadTexture(url, priority, isBundle: false, (request, callbackIndex, _) =>
        {
            if (request is not { bytes: { } bytes, texture: { } texture })
            {
                string step = IsNetImage ? "LoadNetImageIcon" : "_LoadImageIconFromNet";
                request.WarnOfFailure($"DataManager: {step}(): NetLoad error! {Subject},");
                onFinish(null, request.failureType);
                return;
            }
            // Callbacks of one request are numbered from 0. The first stores the texture, checksum
            // and file; later ones only take the cached entry, so the work is not repeated.
            if (callbackIndex == 0)
            {
                // Replaces the entry, unlike the other routes, because a download may be the newer
                // version of a texture already cached.
                Cache(Named(texture), replace: true);
                // Only types whose ImageIcon checksum Start checks are noted. Finished pictures
                // and portraits would otherwise mark an icon as current that was not fetched.
                if (tType == PicTextureType.NoPaint_Low || (IsNetImage && !IsPortrait))
                    NetDataManager.UpdateCheck.OnPicUpdateSuccess(picNameID, PicMD5Type.ImageIcon, bytes);
                FileWriter.Instance.WriteFile(FilePath, bytes, useTempFile: false);
            }
            Answer(Cached);
        });
    }

    private void MakeFromImageData(bool needUpdate, Func<ImageData, Texture?> make)
    {
        var loader = new ImageDataLoader(picNameID, priority, onProgress: null, (borrowed, result) =>
        {
            ImageData? data = borrowed?.GetImageData();
            // Gives back the reference that ImageDataLoader retained for this callback. The image
            // data is taken out first and held in a local for the steps below.
            borrowed?.Release();
            // Passes on the result of the data load, so a network failure keeps its own type and
            // is not flattened to Failed.
            if (data is null)
                onFinish(null, result);
            else
                Answer(Cached ?? Cache(make(data), replace: false));
        });
        // NoNeedUpdate still allows a download when neither cache nor file has the data; it only
        // skips the forced one.
        loader._DoLoadImageData(needUpdate ? ImageDataLoadType.NeedUpdate : ImageDataLoadType.NoNeedUpdate);
    }

    private Texture? MakeIcon(ImageData data)
    {
        if (PixelTexture.Decode(data.imageIconBytes) is not { } icon)
            return null;
        icon.Upload(keepPixels: false);
        // Writes the encoded bytes as they came, so that the next load finds the icon as a file
        // and need not open the picture data.
        FileWriter.Instance.WriteFile(FilePath, data.imageIconBytes, useTempFile: false);
        return Named(icon);
    }

    private Texture? MakeLineTexture(ImageData data)
    {
        if (PixelTexture.Decode(data.imageBytes) is not { } lines)
            return null;
        lines.Name = picNameID + "_lineTex";
        lines.Filter = TextureFilter.Mipmapped;
        // The high version is the decoded texture itself, so it must not be destroyed; only the
        // middle version goes on to the 1024 by 1024 copy.
        if (tType == PicTextureType.NoPaint_High)
            return lines;

        PixelTexture middle = TextureHelper.CreateFrom(lines, kMiddleSize, kMiddleSize, makeDestNoLongerReadable: false);
        middle.Name = picNameID + "_lineTex_middle";
        middle.Filter = TextureFilter.Linear;
        // Safe to drop only after the copy is made, as the middle texture is drawn from it.
        lines.DestroyNow();
        return middle;
    }

    private Texture Named(Texture texture)
    {
        // A portrait's picNameID is a whole address, so its texture is named after the source
        // type, "ThirdpartPortrait".
        texture.Name = IsPortrait ? sType.ToString() : picNameID;
        return texture;
    }

    private TextureCache? Cache(Texture? texture, bool replace) =>
        DataCacheManager.Instance.CacheTexture(picNameID, tType, texture, replace);

    private void Answer(TextureCache? cache)
    {
        // Taken on the caller's behalf before onFinish runs, so the entry is already held when the
        // caller sees it.
        cache?.Retain();
        onFinish(cache, cache is null ? LoadResultType.Failed : LoadResultType.Success);
    }
}
