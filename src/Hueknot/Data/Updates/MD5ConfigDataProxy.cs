/*
 * Answers each update question with no and drops each success report, so a caller never sees
 * content as stale and Load is finished as soon as it is called.
 */
using Hueknot.Data.Proxies;

namespace Hueknot.Data.Updates;

/// <summary>The loaders' update check. Published content never changes, so nothing is ever out of date.</summary>
public class MD5ConfigDataProxy : VitalDataProxy
{
    public override void Load() => m_IsDone = true;

    public void Init() { }

    public void LoadFromFile() { }

    public void WriteToFile() { }

    public bool CheckPicUpdate(string picNameID, PicMD5Type md5Type) => false;

    public bool CheckAssetbundleUpdate(string bundleFileName) => false;

    public bool CheckUiImageUpdate(string picNameID) => false;

    public void OnPicUpdateSuccess(string picNameID, PicMD5Type md5Type, byte[] bytes) { }

    public void OnAssetbundleUpdateSuccess(string bundleFileName, byte[] bytes) { }

    public void OnUiImageUpdateSuccess(string picNameID, byte[] bytes) { }

    /// <summary>
    /// Keeps what follows the last separator, so "a/b/pic.png?v=2" gives "pic.png?v=2" with its
    /// query; a null url gives an empty name, not null.
    /// </summary>
    public static string GetFileNameFromUrl(string? url) => Path.GetFileName(url) ?? "";
}

public enum PicMD5Type { ImageData, ImageIcon }
