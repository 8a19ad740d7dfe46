using Hueknot.Engine.Assets;

namespace Hueknot.Framework.Resources;

/// <summary>Says which archive holds the resource at a path, given with its extension.</summary>
public sealed record AssetConfig(string pathInResources, string bundleName);

/// <summary>Reads the asset configuration: a line "path | archive" for each asset that lies in an archive.</summary>
public static class AssetConfigTools
{
    /// <summary>Null when the game has no such configuration.</summary>
    public static List<AssetConfig>? LoadAssetBundleConfig() =>
        ParseConfig(BuiltIn.Load<DataAsset>(ResourceDefine.Path_ConfigFile_InResources)?.Text);

    /// <summary>Null for an empty text, and after an error for a line that names no archive.</summary>
    public static List<AssetConfig>? ParseConfig(string? text)
    {
        const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;
        if (string.IsNullOrEmpty(text))
            return null;
        var configs = new List<AssetConfig>();
        foreach (string line in text.Split(['\r', '\n'], Tidy))
        {
            if (line.Split('|', Tidy) is not [string path, string bundleName, ..])
            {
                Log.Error($"The asset configuration line \"{line}\" names no archive.");
                return null;
            }
            configs.Add(new AssetConfig(path, bundleName));
        }
        return configs;
    }
}
