/*
 * Keeps four lists of digests and, for each, a private Lookup that finds an entry by its name.
 * List and lookup share the same entry objects, so a digest changed through an AddOrModify method
 * shows in the list as well. Preprocess fills the lookups from the lists and has to run before the
 * other methods; from then on GetOrAdd adds new entries to both. Code that changes a list directly
 * has to call Preprocess again.
 */
using Hueknot.Data.Proxies;
using Hueknot.Framework.Core;
using Hueknot.Game;

namespace Hueknot.Data.Updates;

/// <summary>The digests of downloaded content, by name. Call <see cref="Preprocess"/> once the lists are read.</summary>
public class MD5ConfigSaveData : BaseSaveData
{
    public List<PictureMD5> picMD5List = [];
    public List<StoryAssetMD5> storyMD5List = [];
    public List<AssetBundleMD5> assetBundleMD5List = [];
    public List<UiImageMD5> uiImageMD5List = [];

    private readonly Lookup<PictureMD5> m_Pics = new("添加或修改图片资源信息出错，picName is null");
    private readonly Lookup<StoryAssetMD5> m_Stories = new("添加或修改故事书资源信息出错，storyName is null");
    private readonly Lookup<AssetBundleMD5> m_Bundles = new("添加或修改Assetbundle资源信息出错，bundleFileName is null");
    private readonly Lookup<UiImageMD5> m_UiImages = new("添加或修改Icon图片资源信息出错，nameID is null");

    /// <summary>
    /// Without this call the lookups are empty: GetPicMD5 finds nothing, and AddOrModifyPicMD5
    /// appends a second entry for a name that picMD5List already has.
    /// </summary>
    public void Preprocess()
    {
        m_Pics.Rebuild(picMD5List);
        m_Stories.Rebuild(storyMD5List);
        m_Bundles.Rebuild(assetBundleMD5List);
        m_UiImages.Rebuild(uiImageMD5List);
    }

    public PictureMD5? GetPicMD5(string? nameID) => m_Pics.Get(nameID);

    public StoryAssetMD5? GetStoryAssetMD5(string? nameID) => m_Stories.Get(nameID);

    public AssetBundleMD5? GetAssetBundleMD5(string? nameID) => m_Bundles.Get(nameID);

    public UiImageMD5? GetUiImageMD5(string? nameID) => m_UiImages.Get(nameID);

    /// <summary>
    /// Sets one of the two digests and leaves the other as it was, which is null in a new entry.
    /// </summary>
    public void AddOrModifyPicMD5(string? picName, PicMD5Type md5Type, string md5)
    {
        PictureMD5? entry = m_Pics.GetOrAdd(picName, picMD5List);
        if (md5Type == PicMD5Type.ImageData)
            entry?.md5_npic = md5;
        else
            entry?.md5_thumbnail = md5;
    }

    public void AddOrModifyPicMD5(string? picName, string md5_npic, string md5_thumbnail)
    {
        if (m_Pics.GetOrAdd(picName, picMD5List) is { } entry)
            (entry.md5_npic, entry.md5_thumbnail) = (md5_npic, md5_thumbnail);
    }

    public void AddOrModifyStoryAsset(string? storyName, string md5) => m_Stories.GetOrAdd(storyName, storyMD5List)?.md5 = md5;

    public void AddOrModifyAssetbundle(string? bundleFileName, string md5) =>
        m_Bundles.GetOrAdd(bundleFileName, assetBundleMD5List)?.md5 = md5;

    public void AddOrModifyUiImage(string? nameID, string md5) => m_UiImages.GetOrAdd(nameID, uiImageMD5List)?.md5 = md5;

    private sealed class Lookup<T>(string emptyNameError) where T : NamedMD5, new()
    {
        private readonly Dictionary<string, T> m_Entries = [];

        public void Rebuild(List<T> list)
        {
            m_Entries.Clear();
            // Entries without a name are left out, and of two with the same name the first in the
            // list wins; both kinds stay in the list.
            foreach (T entry in list.Where(entry => !string.IsNullOrEmpty(entry.nameID)))
                m_Entries.TryAdd(entry.nameID, entry);
        }

        /// <summary>
        /// A null name finds nothing, since Rebuild and GetOrAdd keep nameless entries out.
        /// </summary>
        public T? Get(string? nameID) => m_Entries.GetValueOrDefault(nameID ?? "");

        /// <summary>
        /// Null, after an error is logged, for an empty name; the callers' null-conditional
        /// assignments then do nothing.
        /// </summary>
        public T? GetOrAdd(string? nameID, List<T> list)
        {
            if (string.IsNullOrEmpty(nameID))
            {
                Debuger.LogError(emptyNameError);
                return null;
            }
            if (!m_Entries.TryGetValue(nameID, out T? entry))
                list.Add(entry = m_Entries[nameID] = new T { nameID = nameID });
            return entry;
        }
    }
}

public abstract class NamedMD5
{
    public string nameID = "";
}

public class PictureMD5 : NamedMD5
{
    public string? md5_npic;
    public string? md5_thumbnail;
}

public class StoryAssetMD5 : NamedMD5
{
    public string? md5;

    /// <summary>
    /// An entry without a digest matches any bytes.
    /// </summary>
    public bool CompareMD5(byte[] bytes) => string.IsNullOrEmpty(md5) || md5 == GameUtil.ComputeMD5FromBytes(bytes, true);
}

public class AssetBundleMD5 : NamedMD5
{
    public string? md5;
}

public class UiImageMD5 : NamedMD5
{
    public string? md5;
}
