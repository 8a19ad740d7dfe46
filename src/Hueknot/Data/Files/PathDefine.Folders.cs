/*
 * Builds the folder paths for the game's data, most of them under one root that
 * PersistentDataPathIn derives from Folders.Data. The properties store nothing and put their
 * string together at each read. DataManager goes through StartupFolders when it initialises and
 * creates what is listed, so a new folder property needs an entry there too if the folder is to
 * exist from the start.
 */
using Hueknot.Engine.Platform;
using Hueknot.Game.Config;

namespace Hueknot.Data.Files;

public static partial class PathDefine
{
    /// <summary>
    /// Has no slash at its end, unlike the folder properties below, so whatever is appended must
    /// begin with one.
    /// </summary>
    public static string __PersistentDataPath => PersistentDataPathIn(Folders.Data);

    /// <summary>
    /// The slash at the end lets a file name be appended directly: with the root /d this gives
    /// /d/NetConfig/, and a file a becomes /d/NetConfig/a.
    /// </summary>
    public static string NetConfigDataFolderPath => __PersistentDataPath + "/NetConfig/";
    public static string PicNetConfigDataFolderPath => __PersistentDataPath + "/picNetConfig/";
    public static string NetImageIconFolderPath => __PersistentDataPath + "/NetImageIcon/";
    public static string PicRawDataFolderPath => __PersistentDataPath + "/PicRaw/";
    public static string AssetbundleFolderPath => __PersistentDataPath + "/pAB/";
    public static string APFrameAnimAssetbundleFolderPath => __PersistentDataPath + "/faAB/";
    public static string PicTexFolderPath => __PersistentDataPath + "/PicTex/";
    public static string PicTexBackupFolderPath => __PersistentDataPath + "/PicTex_Backup/";
    public static string PicSaveFolderPath => __PersistentDataPath + "/PicSave/";
    /// <summary>
    /// Gives the same text as __PersistentDataPath + "/PlayerSave/", since PlayerSaveFolderIn
    /// builds on the same root.
    /// </summary>
    public static string PlayerSaveFolderPath => PlayerSaveFolderIn(Folders.Data);
    public static string RoomAnalysisFolderPath => __PersistentDataPath + "/RoomAnalysis/";
    public static string TempDataFolderPath => __PersistentDataPath + "/_TempCacheData/";
    public static string TexCreateTempFileFolderPath => __PersistentDataPath + "/_TCTemp/";
    public static string VideoRecordFrameCacheFolderPath => __PersistentDataPath + "/_VFCache/";
    public static string VideoCacheFolderPath => __PersistentDataPath + "/_VideoCache/";
    public static string VideoFrameEndingFolderPath => __PersistentDataPath + "/_VFE/";
    public static string StoryAssetArchiveFolderPath => __PersistentDataPath + "/StoryAssetArchive/";
    public static string StoryAssetFolderPath => __PersistentDataPath + "/StoryAsset/";
    public static string StoryCoverImageFolderPath => __PersistentDataPath + "/StoryCover/";
    public static string LoginInfoFolderPath => __PersistentDataPath + "/LoginInfo/";
    public static string FackbookFolderPath => __PersistentDataPath + "/Facebook/";
    public static string DebugSaveFileFolderPath => __PersistentDataPath + "/DebugSaveFile/";
    public static string DebugUploadFileFolderPath => __PersistentDataPath + "/DebugUploadFile/";
    public static string RopeLevelSampleVideoFolderPath => __PersistentDataPath + "/LevelSampleVideo/";
    /// <summary>
    /// Not in StartupFolders, so the loop at the start does not create it.
    /// </summary>
    public static string SpeGlFloderPath => __PersistentDataPath + "/SpeGl/";
    /// <summary>
    /// Shares the player save's folder, which StartupFolders lists already; file names in the two
    /// must not collide.
    /// </summary>
    public static string PlayerOtherConfigFolderPath => PlayerSaveFolderPath;
    /// <summary>
    /// Starts from Folders.Data itself, so it stays in the same place whether or not
    /// AppConst.DebugPic is set.
    /// </summary>
    public static string NetImageIcon_Thirdpart_FolderPath => Folders.Data + "/NetImageIcon_Thirdpart/";

    /// <summary>The folders that are created at every start.</summary>
    public static string[] StartupFolders =>
    [
        NetConfigDataFolderPath, PicNetConfigDataFolderPath, NetImageIconFolderPath, PicRawDataFolderPath,
        AssetbundleFolderPath, APFrameAnimAssetbundleFolderPath, PicTexFolderPath, PicTexBackupFolderPath,
        PicSaveFolderPath, PlayerSaveFolderPath, RoomAnalysisFolderPath, TempDataFolderPath, TexCreateTempFileFolderPath,
        VideoRecordFrameCacheFolderPath, VideoCacheFolderPath, VideoFrameEndingFolderPath, StoryAssetArchiveFolderPath,
        StoryAssetFolderPath, StoryCoverImageFolderPath, LoginInfoFolderPath, FackbookFolderPath, DebugSaveFileFolderPath,
        DebugUploadFileFolderPath, NetImageIcon_Thirdpart_FolderPath, RopeLevelSampleVideoFolderPath,
    ];

    /// <summary>
    /// With DebugPic set, /d becomes /d/__DebugPic, which keeps the data of such a run apart from
    /// the normal data; otherwise the folder comes back unchanged.
    /// </summary>
    private static string PersistentDataPathIn(string dataFolder) => dataFolder + (AppConst.DebugPic ? "/__DebugPic" : "");

    /// <summary>
    /// Takes the data folder as a parameter, so the save's place can be worked out for a folder
    /// other than Folders.Data: /e gives /e/PlayerSave/, or /e/__DebugPic/PlayerSave/ with DebugPic
    /// set.
    /// </summary>
    private static string PlayerSaveFolderIn(string dataFolder) => PersistentDataPathIn(dataFolder) + "/PlayerSave/";
}
