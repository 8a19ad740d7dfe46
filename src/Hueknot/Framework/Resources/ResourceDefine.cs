/*
 * Joins the resource keys and folder paths from shared constants. The two folder properties end in
 * a slash, so a file name can be appended directly, while the configuration path has no extension,
 * the form AssetConfigTools passes to BuiltIn.Load.
 */
using Hueknot.Engine.Platform;

namespace Hueknot.Framework.Resources;

/// <summary>Where resources and their archives lie.</summary>
public static class ResourceDefine
{
    public const string UIAtlasFolderPath = "UI/Arts/Atlas";
    public const string SpriteAtlasPathInResources = "art/SpriteAtlas";
    public const string Path_ConfigFileFolder_InResources = "Config";
    public const string Path_ConfigFile_InResources = Path_ConfigFileFolder_InResources + "/build_info_temp";
    public const string ManifestBundleName = "AssetBundles";

    public static string StreamingAssetsPath => Folders.Streaming + "/";

    public static string AssetBundleDataPath => StreamingAssetsPath + ManifestBundleName + "/";

    public static string MakeStreamingAssetsPathForWWW(string path) => "file://" + path;
}
