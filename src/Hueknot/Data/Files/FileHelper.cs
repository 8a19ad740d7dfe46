/*
 * Turns picture ids and configuration names into paths through PathDefine, and reads, writes or
 * deletes the files there through FileUtil. Painted textures and paint records report a failed
 * write to SaveNotice and answer null, while the room analysis and configuration writes drop the
 * result. Loads go through ReadIfExists, which answers null both for a missing file and for one
 * that cannot be read. No state is kept between calls, and the disk work is finished when a call
 * returns.
 */
using System.Text;
using Hueknot.Data.Caches;
using Hueknot.Data.Saves;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;
using Hueknot.Game.Config;
using Hueknot.Services.Sdk;

namespace Hueknot.Data.Files;

/// <summary>The files of pictures and of downloaded configuration.</summary>
public static class FileHelper
{
    /// <summary>
    /// With six files the check 6 &gt; 5 passes and three are deleted, leaving three; with exactly
    /// five nothing is deleted.
    /// </summary>
    private const int kMaxCachedVideos = 5;
    private const int kVideosToDelete = 3;

    /// <summary>Answers the file's path, or null when nothing was written.</summary>
    public static string? SavePaintedTexture(string? picNameID, PicTextureType tType, PixelTexture? texture) =>
        SavePaintedTexture(picNameID, tType, texture.IsAlive() ? texture.ToPng : null);

    /// <summary>As above, with the texture's PNG bytes encoded already (or null when there is no texture).</summary>
    public static string? SavePaintedTexture(string? picNameID, PicTextureType tType, Func<byte[]>? png)
    {
        // Other texture types are refused before a path is built, so this method cannot overwrite
        // their files.
        if (tType is not (PicTextureType.Paint_Low or PicTextureType.Paint_High) || string.IsNullOrEmpty(picNameID))
            return null;
        string path = PathDefine.GetPicTexturePath(picNameID, tType);
        if (png is null)
            return null;
        // The encoder runs before WriteAllBytes is entered, so an exception from it reaches the
        // caller instead of landing in failure.
        if (FileUtil.WriteAllBytes(path, png(), out Exception? failure))
            return path;
        SaveNotice.CouldNotWrite(path, failure);
        return null;
    }

    /// <summary>Answers the file's path, or null when nothing was written.</summary>
    public static string? SavePicData(PictureSaveData? data)
    {
        if (data is null)
            return null;
        // Both stamps go onto the caller's own object and stay there even if the write fails.
        data.appVersion = SDKManager.Instance?.GetAppVersion() ?? "";
        data.dataVersion = AppConst.kDataVersion;
        string path = PathDefine.GetPicSaveDataPath(data.picNameID);
        if (WriteRecord(path, data, SerializeUtil.ToBytes, out Exception? failure))
            return path;
        SaveNotice.CouldNotWrite(path, failure);
        return null;
    }

    /// <summary>Null when the picture has no paint record, or one that cannot be read.</summary>
    public static PictureSaveData? LoadPicSaveData(string? picNameID)
    {
        if (string.IsNullOrEmpty(picNameID))
            return null;
        var data = SerializeUtil.ToObject<PictureSaveData>(ReadIfExists(PathDefine.GetPicSaveDataPath(picNameID)));
        data?.ReplaceNulls();
        return data;
    }

    public static void DeletePicSaveDataAndTex(string? picNameID)
    {
        if (string.IsNullOrEmpty(picNameID))
            return;
        // Each delete stands alone: DeleteFile answers false for a missing file and logs one it
        // cannot delete, so the others are still tried.
        FileUtil.DeleteFile(PathDefine.GetPicSaveDataPath(picNameID));
        FileUtil.DeleteFile(PathDefine.GetPicTexturePath(picNameID, PicTextureType.Paint_Low));
        FileUtil.DeleteFile(PathDefine.GetPicTexturePath(picNameID, PicTextureType.Paint_High));
    }

    public static bool IsImageDataFileExist(string picNameID) => File.Exists(PathDefine.GetDownloadedImageDataPath(picNameID));

    /// <summary>
    /// ToArray takes the whole stream whatever its Position, so the caller need not rewind it.
    /// </summary>
    public static void SaveRoomAnalysisData(string picNameID, MemoryStream stream) =>
        FileUtil.WriteAllBytes(PathDefine.GetRoomAnalysisDataPath(picNameID), stream.ToArray());

    public static byte[]? LoadRoomAnalysisData(string picNameID) => ReadIfExists(PathDefine.GetRoomAnalysisDataPath(picNameID));

    public static string? LoadConfigDataStr()
    {
        // Reverses SaveConfigDataStr: bytes to UTF-8 text, then out of base64. A FormatException
        // on the way is answered with null, like a missing file.
        try
        {
            return ReadIfExists(PathDefine.TotalConfigDataPath_InSandbox) is { } bytes
                ? SerializeUtil.DecodeFromBase64String(Encoding.UTF8.GetString(bytes))
                : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    public static void SaveConfigDataStr(string? text)
    {
        // Empty text is ignored, so the configuration saved last stays on disk.
        if (!string.IsNullOrEmpty(text))
            FileUtil.WriteAllText(PathDefine.TotalConfigDataPath_InSandbox, SerializeUtil.EncodeToBase64String(text));
    }

    public static byte[]? LoadConfigDataRaw_BackgroundLoad() =>
        ReadIfExists(PathDefine.TotalConfigDataPath_BackgroundLoad_InSandbox);

    /// <summary>
    /// Null writes nothing and keeps the earlier file, but an empty array replaces it with an empty
    /// file; SaveDynamicConfigData skips both.
    /// </summary>
    public static void SaveConfigDataRaw_BackgroundLoad(byte[]? bytes) =>
        FileUtil.WriteAllBytes(PathDefine.TotalConfigDataPath_BackgroundLoad_InSandbox, bytes);

    public static void DeleteConfigDataRaw_BackgroundLoad() =>
        FileUtil.DeleteFile(PathDefine.TotalConfigDataPath_BackgroundLoad_InSandbox);

    public static byte[]? LoadDynamicConfigData(string name) => ReadIfExists(PathDefine.GetDynamicConfigDataPath(name));

    public static void SaveDynamicConfigData(string? name, byte[]? bytes)
    {
        if (!string.IsNullOrEmpty(name) && bytes is { Length: > 0 })
            FileUtil.WriteAllBytes(PathDefine.GetDynamicConfigDataPath(name), bytes);
    }

    public static void CheckVideoCacheFileAndDeleteSomeIfNeed()
    {
        string folder = PathDefine.VideoCacheFolderPath;
        if (!Directory.Exists(folder) || Directory.GetFiles(folder) is not { Length: > kMaxCachedVideos } videos)
            return;
        // Takes the first three in the order GetFiles lists them, which .NET does not define; age
        // plays no part.
        foreach (string video in videos[..kVideosToDelete])
            FileUtil.DeleteFile(video);
    }

    /// <summary>
    /// The existence check keeps an ordinary missing file from being logged as a failed read.
    /// </summary>
    internal static byte[]? ReadIfExists(string path) => File.Exists(path) ? FileUtil.ReadAllBytes(path) : null;

    /// <param name="failure">What the file system said when the write failed, if it said anything.</param>
    internal static bool WriteRecord(string path, object record, Func<object, byte[]?> serialize, out Exception? failure)
    {
        // Stays null when serialize throws or gives null: the caller then gets false with no file
        // system error to show.
        failure = null;
        byte[]? bytes;
        try
        {
            bytes = serialize(record);
        }
        catch (Exception e)
        {
            Debuger.LogCaught($"FileHelper: {record.GetType().Name} cannot be serialised! msg = {e.Message}", e);
            return false;
        }
        return FileUtil.WriteAllBytes(path, bytes, out failure);
    }
}
