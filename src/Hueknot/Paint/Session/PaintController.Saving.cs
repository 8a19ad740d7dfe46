using System.Globalization;
using Hueknot.Data.Caches;
using Hueknot.Data.Files;
using Hueknot.Data.Saves;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Paint.Model;
using Hueknot.Paint.Progress;
using Hueknot.Paint.Textures;

namespace Hueknot.Paint.Session;

// A painting is kept as the record of its steps, and as two images for the screens.
public sealed partial class PaintController
{
    private const float kThumbnailCacheTime = 3;
    private const float kFullSizeCacheTime = 4;

    private Material m_PicRenderMat = null!;
    private bool m_SaveDataDirty;

    /// <summary>A room was painted in this session; restored ones do not count.</summary>
    public bool IsPaintDirty { get; private set; }

    public (int width, int height) GetPicSaveSize(PicTextureType type) =>
        PaintedImages.GetPicSaveSize(type, CurrentPaintSizeType == PaintSizeType._1_2);

    /// <summary>Saves what has been painted since the last save, if anything has.</summary>
    public void CheckSave() => SavePicDataIfNeed(0);

    public void SavePicDataIfNeed(float extraCacheTime) => _DoSavePicData(forceSave: false, extraCacheTime);

    public void SavePicDataIfNeed(bool forceSave, float extraCacheTime) => _DoSavePicData(forceSave, extraCacheTime);

    /// <param name="extraCacheTime">How many seconds longer than usual the two images stay in the texture cache.</param>
    public void _DoSavePicData(bool forceSave, float extraCacheTime)
    {
        if (!HasPicture || !(forceSave || (m_SaveDataDirty && m_PaintRuntimeData.HasPaintedRoom())))
            return;

        SaveImages(extraCacheTime);
        m_SaveDataDirty = !SaveRecordData();
        GameResponse.Paint.onSavePaintedData?.Invoke(new SavePaintedDataArgs
        {
            picNameID = PicNameID,
            isFinishPaint = CurrentState == State.Finished,
            runtimeData = m_PaintRuntimeData,
        });
        GameResponse.Paint.onAfterSavePaintedData?.Invoke(new AfterSavePaintedDataArgs());
    }

    /// <summary>Writes the paint record alone, and answers whether it did.</summary>
    public bool SaveRecordData() => HasPicture && FileHelper.SavePicData(new PictureSaveData
    {
        picNameID = PicNameID,
        timestamp = GameUtil.GetCurrentTimestamp().ToString(CultureInfo.InvariantCulture),
        record = recorder.GetResult(),
    }) is not null;

    /// <summary>Makes the material draw the painting as it stands, without highlight or wipes.</summary>
    public void FillRenderPicMaterialProperties(Material? material)
    {
        if (m_PaintTextureData is not null)
            material?.BindPicture(m_PaintTextureData, m_PaintProcessor.GetPaintTexture());
    }

    public void RemoveRenderPicMaterialProperties(Material? material) => material?.UnbindPicture();

    private void SaveImages(float extraCacheTime)
    {
        if (m_PaintProcessor.GetPaintTexture() is null)
            return;

        // Rooms painted earlier in this frame are not uploaded yet.
        ApplyPaintNow();
        FillRenderPicMaterialProperties(m_PicRenderMat);
        var images = PaintedImages.Render(m_PicRenderMat, CurrentPaintSizeType == PaintSizeType._1_2);

        // Encoding is most of a save's time: the two images are encoded side by side on the thread pool, while the files are
        // still written and cached here, one after the other.
        var encoded = Array.ConvertAll(images, entry => System.Threading.Tasks.Task.Run(entry.Image.ToPng));
        foreach (var ((type, image), png) in images.Zip(encoded))
        {
            float cacheTime = type == PicTextureType.Paint_Low ? kThumbnailCacheTime : kFullSizeCacheTime;
            SaveImage(image, type, cacheTime + extraCacheTime, png.GetAwaiter().GetResult);
        }
    }

    private void SaveImage(PixelTexture texture, PicTextureType type, float cacheTime, Func<byte[]> png)
    {
        // The image of an earlier stage must not pass for the finished picture: without it, that one is downloaded.
        bool isUnsaved = FileHelper.SavePaintedTexture(PicNameID, type, png) is null && CurrentState == State.Finished;
        if (isUnsaved && !FileUtil.DeleteFile(PathDefine.GetPicTexturePath(PicNameID, type)))
            cacheTime = float.PositiveInfinity;
        if (DataCacheManager.Instance?.CacheTexture(PicNameID, type, texture, replace: true) is not { } cache)
        {
            texture.DestroyNow();
            return;
        }

        cache.SetProtectedTime(cacheTime);
        cache.Release();
    }

    private void RestorePicSaveData(PaintTextureData picture)
    {
        foreach (StepInfo? step in FileHelper.LoadPicSaveData(PicNameID)?.record?.steps ?? [])
        {
            if (step is null || picture.GetRoom(step.roomID) is not { } room)
                continue;

            PaintRoom(new PaintCheckResult(room, step.x, step.y, PaintCheckResult.Result.Success), PaintOptions.Restore);
            paintCollectionCtrl.OnRestoreRoom(room.roomID);
        }
    }
}
