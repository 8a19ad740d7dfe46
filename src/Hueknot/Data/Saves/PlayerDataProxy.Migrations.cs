/*
 * Brings the picture records of a loaded save into line with the levels passed, measured in paint
 * buckets. Load runs the level-to-picture conversion first and the catch-up after it. Both store a
 * bucket count through SetPoured, which derives the painted share and the finished flag from it.
 * Flags in patchInfo keep a conversion from repeating, while the catch-up compares earned with
 * stored buckets and so can run on every load.
 */
using Hueknot.Data.Caches;
using Hueknot.Data.Files;
using Hueknot.Game;
using Hueknot.Game.Config;

namespace Hueknot.Data.Saves;

public partial class PlayerDataProxy
{
    /// <summary>
    /// The order matters: the conversion fills these pictures from first to last. Names without a
    /// config are dropped, and a null list counts as empty.
    /// </summary>
    private static IEnumerable<PicConfig> LevelPics =>
        (DataHelper.GetAllLevelPics() ?? []).Select(DataHelper.GetPicConfig).OfType<PicConfig>();

    /// <summary>Pays back the paint of unfinished pictures as buckets, and starts those pictures afresh.</summary>
    public void Patch_ConvertPicProgress()
    {
        const int bucketsPerPicture = 10;
        PlayerSaveData save = m_PlayerSaveData;
        if (!save.patchInfo.hasDonePicPaintCountProgressPatch)
        {
            // With no levels passed this is 0, which leaves no remainder below.
            int highestLevelID = save.myLevels.Select(level => level.levelID).DefaultIfEmpty().Max();
            // Level 37 leaves 7 buckets to pay back, and its picture is reset; level 40 leaves
            // none.
            if (highestLevelID % bucketsPerPicture is > 0 and int unspent)
            {
                save.paintBucketCount += unspent;
                ResetPicture(DataHelper.GetLevelConfig(highestLevelID)?.picName);
            }
            // FindAll returns a list of its own, so ResetPicture may remove from myPics during the
            // loop.
            foreach (MyPictureInfo pic in save.myPics.FindAll(pic => !pic.isFinished))
            {
                // The cast rounds down: a share of 0.37 pays back 3 buckets.
                save.paintBucketCount += (int)(pic.paintProgress * bucketsPerPicture);
                ResetPicture(pic.picNameID);
            }
            // Only finished pictures are left by now, so each gets the full count.
            save.myPics.ForEach(pic => pic.paintCountProgress = bucketsPerPicture);
            save.patchInfo.hasDonePicPaintCountProgressPatch = true;
        }
        else if (!save.patchInfo.hasDonePicPaintCountProgressPatch2 && save.myLevels.Count is > 0 and < bucketsPerPicture)
        {
            ResetPicture(DataHelper.GetLevelConfig(save.lastPassedLevelID)?.picName);
            // Raises the buckets to one per passed level but never lowers them: 4 levels and 1
            // bucket give 4.
            save.paintBucketCount = Math.Max(save.paintBucketCount, save.myLevels.Count);
        }
        save.patchInfo.hasDonePicPaintCountProgressPatch2 = true;
    }

    /// <summary>Older saves counted levels only: each passed level becomes a bucket poured into its picture.</summary>
    private void Patch_ConvertLevelProgressToPicProgress()
    {
        PlayerDataPatchInfo patches = m_PlayerSaveData.patchInfo;
        if (!patches.hasDoneLevelProgressToPicProgressPatch)
            PourPassedLevelsIntoPictures();
        else if (!patches.hasDoneLevelProgressToPicProgressPatch2)
            m_PlayerSaveData.myPics.FindAll(pic => pic.isFinished).ForEach(DeleteLargeTexture);
        // Both are set on either path, since SetPoured has already deleted the outdated large
        // textures that the second patch is for.
        patches.hasDoneLevelProgressToPicProgressPatch = true;
        patches.hasDoneLevelProgressToPicProgressPatch2 = true;
    }

    /// <summary>
    /// With 25 passed levels and pictures that need 10 buckets each, the first three get 10, 10 and
    /// 5; later ones get no record.
    /// </summary>
    private void PourPassedLevelsIntoPictures()
    {
        int buckets = m_PlayerSaveData.myLevels.Count;
        foreach (PicConfig config in LevelPics)
        {
            if (buckets <= 0)
                return;
            int poured = Math.Min(buckets, config.requireBucketCount);
            buckets -= poured;
            SetPoured(config, poured);
        }
    }

    /// <summary>Pours the buckets that were earned but not poured, because the game ended between a win and its pour.</summary>
    public void CatchUpPictures()
    {
        foreach (PicConfig config in LevelPics)
        {
            int earned = Math.Min(config.levelIds.Count(IsLevelPassed), config.requireBucketCount);
            MyPictureInfo? pic = GetMyPic(config.picName);
            // Also true for a picture with no record yet, or one whose count is full but whose
            // flag was not set.
            bool finishes = earned == config.requireBucketCount && pic is not { isFinished: true };
            // Stored progress is only raised: 7 earned against 5 stored gives 7, while 5 against 7
            // changes nothing.
            if (finishes || earned > (pic?.paintCountProgress ?? 0))
                SetPoured(config, earned);
            // Whatever is stored still shows the picture unfinished.
            if (finishes)
                FileHelper.DeletePicSaveDataAndTex(config.picName);
        }
    }

    /// <summary>
    /// Callers cap the buckets at requireBucketCount, which keeps the share within 1 and lets
    /// equality mean finished. A finished picture is left as it is.
    /// </summary>
    private void SetPoured(PicConfig config, int buckets)
    {
        // Must be read before GetOrAddMyPic, which would add the missing record.
        bool wasBegun = GetMyPic(config.picName) is not null;
        MyPictureInfo pic = GetOrAddMyPic(config.picName);
        if (pic.isFinished)
            return;
        pic.paintCountProgress = buckets;
        pic.paintProgress = (float)buckets / config.requireBucketCount;
        pic.isFinished = buckets == config.requireBucketCount;
        if (wasBegun && pic.isFinished)
            DeleteLargeTexture(pic);
    }

    /// <summary>The stored image still shows the picture unfinished; without it the finished one is downloaded.</summary>
    private static void DeleteLargeTexture(MyPictureInfo pic) =>
        FileUtil.DeleteFile(PathDefine.GetPicTexturePath(pic.picNameID, PicTextureType.Paint_High));

    /// <summary>
    /// Removes the record instead of zeroing it, so the picture counts as not begun. Callers must
    /// not be looping over myPics itself.
    /// </summary>
    private void ResetPicture(string? picNameID)
    {
        FileHelper.DeletePicSaveDataAndTex(picNameID);
        m_PlayerSaveData.myPics.RemoveAll(pic => pic.picNameID == picNameID);
    }
}
