/*
 * Builds the address of every kind of content the game fetches, as NetUrl values; nothing is
 * requested here. Most methods join kRoot, which holds the build name and API version, with a
 * folder and a file name, and leave the host out. GetUrl is the exception: it takes a complete
 * address and turns the content hosts off, and portraits and net configuration go through it. The
 * loaders and their abort calls derive the same address from the same arguments, so these methods
 * must stay free of state.
 */
using Hueknot.Data.Archives;
using Hueknot.Data.Caches;
using Hueknot.Data.Files;
using Hueknot.Data.Loading;
using Hueknot.Engine.Platform;
using Hueknot.Game.Config;

namespace Hueknot.Data.Net;

/// <summary>The content hosts, and the path of every kind of content on them.</summary>
public static class NetUrlDefine
{
    public const string kProtocolPrefixs = "https://";
    public const string kProtocolPrefixs_Http = "http://";
    public const string kAPIVersion = "1.0";
    public const bool kDebug = false;
    public const string DebugOrReleaseName = kDebug ? "debug" : "release";
    public const bool kIsCheckJsonCompressed = true;
    public const bool kIsConfigDataCompressed = true;

    /// <summary>
    /// With kDebug false this is "/release/1.0"; changing either constant moves every path built on
    /// it at once.
    /// </summary>
    private const string kRoot = $"/{DebugOrReleaseName}/{kAPIVersion}";

    public static IReadOnlyList<string> kCDNUrlPrefixs => AppSettings.Current.ContentHosts;

    public static NetUrl GetRopeLevelSampleVideoUrl(string videoName) => new($"/vorrelin-3d/videos/{videoName}.mp4");

    /// <summary>
    /// Neither path starts with kRoot, so kDebug has no effect on picture data. A picture "cat"
    /// that is not Normal_1024 gives "/lite/1.0/pics/cat/cat.npic".
    /// </summary>
    public static NetUrl GetPicImageDataUrl(string picNameID, PicDataType dataType) => new(dataType == PicDataType.Normal_1024
        ? $"/vorrelin-3d/1024_npic/{picNameID}.npic"
        : $"/lite/{kAPIVersion}/pics/{picNameID}/{picNameID}.npic");

    /// <param name="isColorPic">The finished picture, in place of its line art.</param>
    public static NetUrl GetPicIconUrl(
        string picNameID, PicTextureType tType, PicDataType dataType, bool isColorPic, bool isBundle = false)
    {
        // Only the large finished picture takes this branch, and isBundle is ignored in it. A
        // coloured Paint_Low falls through to "/release/1.0/Thumbnails_Colored/cat.png".
        if (isColorPic && tType == PicTextureType.Paint_High)
            return new NetUrl($"{kRoot}/Colorful/{picNameID}.jpg?x-oss-process=image/resize,w_1024,h_1024");
        string folder = isColorPic ? "Thumbnails_Colored" : "Thumbnails";
        return new NetUrl($"{kRoot}/{folder}/{picNameID}.{(isBundle ? "ab" : "png")}");
    }

    /// <param name="imageNameID">For a portrait, its absolute address.</param>
    public static NetUrl GetNetImageIconUrl(string imageNameID, PicSourceType sType, bool isBundle = false)
    {
        if (sType == PicSourceType.ThirdpartPortrait)
            return GetUrl(imageNameID);
        string folder = sType == PicSourceType.Default ? "Event/TitleIcon" : "Story/Images";
        // The bundle extension wins over the source type, so a story cover asked for as a bundle
        // ends in "ab", not "jpg".
        string extension = isBundle ? "ab" : sType == PicSourceType.Story_Cover ? "jpg" : "png";
        return new NetUrl($"{kRoot}/{folder}/{imageNameID}.{extension}");
    }

    public static NetUrl GetAssetbundleUrl(AssetbundleType bundleType, string picNameID)
    {
        // Stops a number cast to the enum without a matching member; past this check, whatever is
        // not APScene is filed under FAPic.
        if (!Enum.IsDefined(bundleType))
            return new NetUrl("");
        string folder = bundleType == AssetbundleType.APScene ? "APScene" : "FAPic";
        return new NetUrl($"{kRoot}/{folder}/Android/{PathDefine.GetAssetbundleFileName(bundleType, picNameID)}");
    }

    public static NetUrl GetBackupImageDataTextureUrl(string picNameID, bool isColorTex) =>
        new(isColorTex ? $"{kRoot}/Colorful/{picNameID}.jpg" : $"{kRoot}/Frame/{picNameID}.png");

    public static NetUrl GetUrl_CheckJson_MD5() => new($"{kRoot}/check_version.json");

    /// <summary>
    /// The suffix follows the constant, so the name asked for changes together with the compression
    /// setting.
    /// </summary>
    public static NetUrl GetMD5CheckJsonUrl() => new($"{kRoot}/check.json{(kIsCheckJsonCompressed ? ".bytes" : "")}");

    public static NetUrl GetConfigDataUrl() => new($"{kRoot}/ConfigData.json{(kIsConfigDataCompressed ? ".bytes" : "")}");

    public static NetUrl GetStoryCoverImageUrl(string imageName) => GetNetImageIconUrl(imageName, PicSourceType.Story_Cover);

    public static NetUrl GetStoryAssetArchiveUrl(string storyName) => new($"{kRoot}/Story/StoryAsset/{storyName}.s2");

    public static NetUrl GetEventConfigDataUrl() => new($"{kRoot}/Event/Event.zip");

    /// <summary>
    /// Has the build name but no API version in its path, so raising kAPIVersion leaves this
    /// address as it is.
    /// </summary>
    public static NetUrl GetLikeDataUrl() => new($"/{DebugOrReleaseName}/datafile/like_count.zip");

    public static NetUrl GetNetConfigUrl(string address) => GetUrl(address);

    public static NetUrl GetUrl(string fullUrl) => new(fullUrl, useCDN: false);
}
