/*
 * Turns names, ids and kinds of content into the paths under which the game keeps its data. A
 * typical method joins a file name to a folder string with no separator in between, so the folder
 * string has to end in one. Names from callers get their extension first and then pass through In,
 * which percent-encodes what would make them more than a file name: picture id "a/b" is saved as
 * "a%2Fb.pg". Bundles take two steps, as GetAssetbundleFileName makes the bare name that
 * GetDownloadedAssetbundlePath places in a folder. Kinds without a path throw ArgumentException.
 */
using Hueknot.Data.Archives;
using Hueknot.Data.Caches;
using Hueknot.Data.Loading;
using Hueknot.Engine.Platform;
using Hueknot.Game.Config;

namespace Hueknot.Data.Files;

/// <summary>The paths of the files in the player's data folder. No name can lead a path out of its folder.</summary>
public static partial class PathDefine
{
    public const string TotalConfigDataPath_InResources = "Data/ConfigData";

    public static string TotalConfigDataPath_InSandbox => PicNetConfigDataFolderPath + "ConfigData.cfg";

    /// <summary>
    /// Lies in the same folder as ConfigData.cfg but differs in name and extension, so the two
    /// files can exist side by side.
    /// </summary>
    public static string TotalConfigDataPath_BackgroundLoad_InSandbox => PicNetConfigDataFolderPath + "ConfigData_tmp.cfgtmp";

    /// <summary>
    /// Passes Folders.Data to the overload below, so both build the name alike: "p1" becomes
    /// "p1.player".
    /// </summary>
    public static string GetPlayerSavePath(string fileNameWithoutExtension) =>
        GetPlayerSavePath(fileNameWithoutExtension, Folders.Data);

    /// <summary>The same in <paramref name="dataFolder"/>, which need not be the game's. Asking makes no folder.</summary>
    public static string GetPlayerSavePath(string fileNameWithoutExtension, string dataFolder) =>
        In(PlayerSaveFolderIn(dataFolder), fileNameWithoutExtension + ".player");

    /// <summary>
    /// The text that looks like an extension is the whole file name, because nothing is put before
    /// it.
    /// </summary>
    public static string GetPlayerOtherSavePath() => PlayerOtherConfigFolderPath + ".playerOther";

    public static string GetStatisticsDataPath() => PlayerSaveFolderPath + "pst.sd";

    public static string GetStatisticsSpecialDataPath() => PlayerSaveFolderPath + "pstsp.sd";

    public static string GetPicSaveDataPath(string picNameID) => In(PicSaveFolderPath, picNameID + ".pg");

    /// <summary>Relative to the streaming files that ship with the game.</summary>
    public static string GetLocalImageDataSubPath(string picNameID) => In("ImageDatas/", picNameID + ".npic");

    /// <summary>
    /// The file name equals the one from GetLocalImageDataSubPath, so the shipped and the
    /// downloaded copy of a picture differ by folder alone.
    /// </summary>
    public static string GetDownloadedImageDataPath(string picNameID) => In(PicRawDataFolderPath, picNameID + ".npic");

    /// <summary>
    /// Assumes PicSourceType.Default, under which an unbundled image is a .png.
    /// </summary>
    public static string GetPicTexturePath(string picNameID, PicTextureType tType, bool isBundle = false) =>
        GetPicTexturePath(picNameID, tType, PicSourceType.Default, isBundle);

    /// <exception cref="ArgumentException">The line textures are never stored.</exception>
    public static string GetPicTexturePath(string picNameID, PicTextureType tType, PicSourceType sType, bool isBundle = false)
    {
        // Covers and third-party portraits are stored as .jpg; this has to match the format that
        // is written under the path.
        string imageExtension = sType is PicSourceType.Story_Cover or PicSourceType.ThirdpartPortrait ? ".jpg" : ".png";
        // A bundle's extension replaces the image extension, whatever the source.
        string extension = isBundle ? ".ab" : imageExtension;
        // For id "x" from the default source, NoPaint_Low gives "x.png", or "x.ab" when bundled,
        // while the painted kinds give "x_PL.png" and "x_PH.png" and ignore both source and
        // isBundle. The portrait case has to come before the general icon case; it ignores the id
        // and isBundle, so all portraits share one file.
        return tType switch
        {
            PicTextureType.NoPaint_Low => In(PicTexFolderPath, picNameID + extension),
            PicTextureType.Paint_Low => In(PicTexFolderPath, picNameID + "_PL.png"),
            PicTextureType.Paint_High => In(PicTexFolderPath, picNameID + "_PH.png"),
            PicTextureType.NetImageIcon when sType == PicSourceType.ThirdpartPortrait =>
                NetImageIcon_Thirdpart_FolderPath + "__thirdpart_portrait" + imageExtension,
            PicTextureType.NetImageIcon => In(NetImageIconFolderPath, picNameID + extension),
            _ => throw new ArgumentException($"PathDefine : GetPicTexturePath(): invalid PicTextureType, type = {tType}"),
        };
    }

    /// <summary>
    /// Both backups of a picture share a folder, and the suffix keeps them apart:
    /// "x_Color_Backup.jpg" and "x_Line_Backup.png".
    /// </summary>
    public static string GetBackupImageDataTexturePath(string picNameID, bool isColorTex) =>
        In(PicTexBackupFolderPath, picNameID + (isColorTex ? "_Color_Backup.jpg" : "_Line_Backup.png"));

    public static string GetRoomAnalysisDataPath(string picNameID) => In(RoomAnalysisFolderPath, picNameID + ".rad");

    /// <summary>
    /// Gives a bare file name, not a path, and leaves the name unencoded; that happens when
    /// GetDownloadedAssetbundlePath passes it to In.
    /// </summary>
    public static string GetAssetbundleFileName(AssetbundleType bundleType, string nameWithoutExtension)
    {
        // Line and color bundles are stored in one folder, so without their prefixes two bundles
        // of the same name would overwrite each other. Scenes have a folder to themselves and need
        // none.
        string prefix = bundleType switch
        {
            AssetbundleType.APScene => "",
            AssetbundleType.FAData_Line => "fa_line_",
            AssetbundleType.FAData_Color => "fa_color_",
            _ => throw new ArgumentException(
                $"PathDefine : GetAssetbundleFileName(): invalid AssetbundleType, type = {bundleType}"),
        };
        return prefix + nameWithoutExtension + AppConst.kAssetbundleExtension;
    }

    /// <summary>
    /// Expects the complete file name, prefix and extension included, as GetAssetbundleFileName
    /// returns it; nothing is added here.
    /// </summary>
    public static string GetDownloadedAssetbundlePath(AssetbundleType bundleType, string bundleFileName) => bundleType switch
    {
        AssetbundleType.APScene => In(AssetbundleFolderPath, bundleFileName),
        AssetbundleType.FAData_Line or AssetbundleType.FAData_Color => In(APFrameAnimAssetbundleFolderPath, bundleFileName),
        _ => throw new ArgumentException(
            $"PathDefine : GetDownloadedAssetbundlePath(): invalid AssetbundleType, type = {bundleType}"),
    };

    /// <summary>
    /// The scheme is put in front after In has run, since In would encode its colon and slashes. On
    /// Android isUrl has no effect and the plain path is returned.
    /// </summary>
    public static string GetRopeLevelSampleVideoPath(string levelVideoName, bool isUrl = false) =>
        (isUrl && !SystemFacts.IsAndroid ? FileUtil.kFileScheme : "")
        + In(RopeLevelSampleVideoFolderPath, levelVideoName + ".mp4");

    public static string GetVideoCachePath(string videoNameWithExtension) => In(VideoCacheFolderPath, videoNameWithExtension);

    public static string GetVideoRecordFrameCacheFolderPath() => VideoRecordFrameCacheFolderPath;

    public static string GetVideoFrameEndingFolderPath() => VideoFrameEndingFolderPath;

    public static string GetLoginInfoSavePath(string name) => In(LoginInfoFolderPath, name + ".login");

    /// <summary>
    /// Shares its folder with the .login files of GetLoginInfoSavePath, so the extension in the
    /// caller's name is what keeps an icon from landing on one of them.
    /// </summary>
    public static string GetLoginIconPicPath(string nameWithExtension) => In(LoginInfoFolderPath, nameWithExtension);

    public static string GetCheckVersionDataPath() => PicNetConfigDataFolderPath + "checkversion_local.cfg";

    public static string GetConfigMD5DataPath(bool isLocal) =>
        PicNetConfigDataFolderPath + (isLocal ? "cfgmd5_local.cfg" : "cfgmd5_net_backup.cfg");

    /// <summary>
    /// The .cfgb extension keeps these apart from the fixed .cfg files in the same folder: the name
    /// "ConfigData" gives "ConfigData.cfgb", not the main config file.
    /// </summary>
    public static string GetDynamicConfigDataPath(string name) => In(PicNetConfigDataFolderPath, name + ".cfgb");

    public static string GetNetConfigPath(string name) => In(NetConfigDataFolderPath, name + ".cfg");

    /// <summary>
    /// The name is used whole, with no extension added, so here In's case for dots matters: ".."
    /// becomes "%2E%2E" instead of the parent folder.
    /// </summary>
    public static string GetTempCacheFilePath(string name) => In(TempDataFolderPath, name);

    public static string GetFackbookLinkDataPath() => FackbookFolderPath + "fb.zb";

    public static string GetStoryAssetArchivePath(string name) => In(StoryAssetArchiveFolderPath, name + ".s2");

    /// <summary>
    /// Name and extension are joined before encoding, so a separator in either of them is encoded.
    /// </summary>
    public static string GetStoryAssetPath(string assetName, string extension) =>
        In(StoryAssetFolderPath, $"{assetName}.{extension}");

    public static string GetStoryCoverImagePath(string name) => In(StoryCoverImageFolderPath, name + ".jpg");

    /// <summary>
    /// The result has no separator at its end, unlike the folder strings that In takes, so a caller
    /// has to add one before a file name.
    /// </summary>
    public static string GetStoryAssetArchiveUpdateTempFolderPath(bool autoCreate)
    {
        string path = StoryAssetArchiveFolderPath + "_UpdateTemp";
        // With autoCreate false this method only builds the path, and the caller must be ready for
        // the folder to be absent.
        if (autoCreate)
            FileUtil.CreateDirectoryIfNeed(path);
        return path;
    }

    public static string GetSpeGlDataPath(string name) => In(SpeGlFloderPath, name + ".tzl");

    public static string GetDebugSaveFilePath(string nameWithExtension) => In(DebugSaveFileFolderPath, nameWithExtension);

    public static string GetDebugUploadFilePath(string nameWithExtension) => In(DebugUploadFileFolderPath, nameWithExtension);

    /// <summary>Names come from saves and tables, so whatever would make one more than a file name is percent-encoded.</summary>
    private static string In(string folder, string fileName) => folder + (fileName is "." or ".."
        ? fileName.Replace(".", "%2E")
        : fileName.Replace("/", "%2F").Replace("\\", "%5C").Replace(":", "%3A").Replace("\0", "%00"));
}
