using System.Collections;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Events;
using Hueknot.Game.Painting;
using Hueknot.Paint.Session;

namespace Hueknot.Game.Levels;

// Pouring the earned paint into the picture of the paint session.
public sealed partial class GameController
{
    private static PaintController Session => PaintController.Instance;

    /// <summary>Shows the session's picture live. Null until the first picture is ready.</summary>
    public Texture? GetLevelPaintTexture() => Session.paintPicRendererCtrl.GetRednerTexture();

    /// <summary>Paints up to the share of the current level, and neither records nor saves it.</summary>
    public void PaintImage()
    {
        if (m_CurrentPicConfig is not null)
            PaintUpTo(CalcLevelPaintProgressInfo().currentProgress, fromCenter: false);
    }

    /// <summary>Paints, records and saves. Without a picture that is ready, it only calls <paramref name="onFinish"/>.</summary>
    public void PaintImageByPaintBucket(int paintBucketCount, Action? onFinish)
    {
        if (!Session.HasPicture || DataHelper.GetPicConfig(Session.PicNameID) is not { } config)
        {
            onFinish?.Invoke();
            return;
        }
        int before = PaintShare.PouredBuckets(config.picName);
        int poured = Math.Min(config.requireBucketCount, before + paintBucketCount);
        bool addsRooms = PaintUpTo(config.Fraction(poured), fromCenter: poured == config.requireBucketCount);
        if (!addsRooms && poured == before)
        {
            onFinish?.Invoke();
            return;
        }
        // A bucket counts even if it adds no room, as in a small picture or beside a paint record that is ahead of the save.
        GameResponse.Paint.onPaintByPaintBucket?.Invoke(new() { picNameID = config.picName, paintCountProgress = poured });
        StartRoutine(_WaitPaintFinish(forceSave: !addsRooms, onFinish));
    }

    /// <summary>Answers whether that left anything to paint.</summary>
    private static bool PaintUpTo(float fraction, bool fromCenter)
    {
        if (Session.GetCurrentPaintTextureData() is not { } picture || Session.GetCurrentRuntimeData() is not { } progress)
            return false;
        int count = PaintShare.RoomCount(picture.paintValidRoomCount, fraction);
        var rooms = picture.RoomsInOrder().Take(count).Where(room => !progress.IsPainted(room)).ToArray();
        Session.PaintRooms(rooms, tween: true, fromCenter);
        return rooms.Length > 0;
    }

    private static IEnumerator _WaitPaintFinish(bool forceSave, Action? onFinish)
    {
        while (Session.currentFinishState == PaintController.FinishState.WillFinish || !Session.IsPaintAnimationFinish())
            yield return null;
        Session._DoSavePicData(forceSave, extraCacheTime: 0);
        onFinish?.Invoke();
    }
}
