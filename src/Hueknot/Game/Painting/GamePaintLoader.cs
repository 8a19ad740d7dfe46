using System.Numerics;
using Hueknot.Data;
using Hueknot.Data.Loading;
using Hueknot.Data.Pictures;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;
using Hueknot.Paint.Files;
using Hueknot.Paint.Loading;
using Hueknot.Paint.Session;
using Hueknot.Rope;

namespace Hueknot.Game.Painting;

/// <summary>Opens the paint session of a picture, with the rooms that the player has earned already coloured.</summary>
public sealed class GamePaintLoader : Singleton<GamePaintLoader>
{
    private const int kPicturesAhead = 5;
    private const float kShownPictureWidth = 640;
    private const int kMinRenderWidth = 256;
    private const int kMaxRenderWidth = 1024;

    private Action? m_OnOvertaken;

    private static PaintController Session => PaintController.Instance;

    /// <summary>Queues the downloads of the next pictures, from this level's on.</summary>
    public void PreLoadAsset(int levelID)
    {
        var loader = GameAssetLoader.Instance;
        var coming = PicturesFrom(levelID).Distinct().Take(kPicturesAhead);
        foreach (string picName in coming.Where(loader.CheckNeedLoadImageDataFromNet))
            loader.LoadImageDataInBackQueue(picName);
    }

    /// <summary>The session takes a picture before its analysis, so false does not mean that the picture is ready.</summary>
    public bool NeedPreparePaint(string? picNameID) => !string.IsNullOrEmpty(picNameID) && picNameID != Session.PicNameID;

    /// <summary>A stored copy whose images turn out to be damaged is downloaded anew.</summary>
    /// <param name="onFinish">Gets false when the picture cannot be loaded or analysed.</param>
    public void LoadImageDataAndPreparePaint(string picNameID, Action<bool>? onFinish)
    {
        bool wasStored = GameAssetLoader.Instance.IsImageDataLocalExist(picNameID);
        GameAssetLoader.Instance.LoadImageDataNow(picNameID, imageData => Prepare(picNameID, imageData, success =>
        {
            if (wasStored && imageData is not null && IsDamaged(imageData, success))
                DownloadAnew(picNameID, onFinish);
            else
                onFinish?.Invoke(success);
        }));
    }

    /// <param name="onFailed">Runs when the analysis fails, or another preparation takes the session away.</param>
    public void PreparePaint(string picNameID, ImageData imageData, Action? onFinish, Action? onFailed = null)
    {
        Action? overtaken = m_OnOvertaken;
        m_OnOvertaken = onFailed;
        if (Session.PicNameID != "")
            Session.ResetPaint(releaseImageDataAndBundle: true);
        Session.Show();
        Session.SetConfig(imageData, picNameID);
        Session.StartPaint(null, (Action)Settle + PrePaint + onFinish, Settle + onFailed);
        overtaken?.Invoke();

        void Settle() => m_OnOvertaken = null;
    }

    /// <summary>Colours rooms, without animation, until as many are painted as the player has earned.</summary>
    public void PrePaint()
    {
        if (Session.GetCurrentPaintTextureData() is not { } picture || Session.GetCurrentRuntimeData() is not { } progress)
            return;
        int painted = progress.GetFinishedRooms().Count;
        int target = Scalar.RoundToInt(MathF.Max(0, RopeSetting.PrePaintPercent) * (painted + progress.GetRemainRooms().Count));
        if (DataHelper.GetMyPic(Session.PicNameID) is { } record && DataHelper.GetPicConfig(Session.PicNameID) is { } config)
        {
            float poured = config.Fraction(record.paintCountProgress);
            target = Math.Max(target, PaintShare.RoomCount(picture.paintValidRoomCount, poured));
        }
        var blank = picture.RoomsInOrder().Where(room => !progress.IsPainted(room));
        Session.PaintRooms([.. blank.Take(target - painted)], tween: false);
    }

    /// <summary>A failed analysis empties the session, unlike being overtaken; a bad colour image leaves flat colours.</summary>
    private static bool IsDamaged(ImageData imageData, bool isPrepared) => isPrepared
        ? imageData.metaData.useOriginPicColor != 0 && Session.GetCurrentPaintTextureData() is { useOriginalPicColors: false }
        : Session.PicNameID == "";

    private void DownloadAnew(string picNameID, Action<bool>? onFinish) => DataManager.Instance.LoadImageDataWithLoadType(
        picNameID, LoadPriority.Normal, ImageDataLoadType.NeedUpdate, (download, _, _) =>
        {
            if (download is null)
                onFinish?.Invoke(Session.PicNameID == picNameID);
            else
                Prepare(picNameID, download.GetImageData(), onFinish);
        });

    private void Prepare(string picNameID, ImageData? imageData, Action<bool>? onFinish)
    {
        if (imageData is null)
        {
            onFinish?.Invoke(false);
            return;
        }
        Session.paintPicRendererCtrl.SetRenderEnable(true);
        Session.paintPicRendererCtrl.sizeW = RenderWidth();
        PreparePaint(picNameID, imageData, () => onFinish?.Invoke(true), () => onFinish?.Invoke(false));
    }

    /// <summary>
    /// The picture's frames show it at most <see cref="kShownPictureWidth"/> canvas units across; a target of more pixels than
    /// that takes longer to draw, and looks worse for being shrunk without mipmaps.
    /// </summary>
    private static int RenderWidth()
    {
        uint pixels = (uint)MathF.Ceiling(kShownPictureWidth * Screen.ArtDensity);
        return (int)Math.Clamp(BitOperations.RoundUpToPowerOf2(pixels), kMinRenderWidth, kMaxRenderWidth);
    }

    private static IEnumerable<string> PicturesFrom(int levelID)
    {
        while (DataHelper.GetLevelConfig(levelID++) is { } level)
            yield return level.picName;
    }
}
