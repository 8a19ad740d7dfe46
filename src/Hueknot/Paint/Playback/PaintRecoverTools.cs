/*
 * Recreates a picture's saved images by replaying its steps through the shared playback.
 * RecoverPic resets that playback, has the helper prepare the picture and plays it to the end;
 * Finish runs a frame later, checks that the playback still holds the same picture, and has
 * WriteImages render and save. CreateRecordInfo stands apart: it builds a record from picture data
 * alone and leaves the playback untouched.
 */
using Hueknot.Data.Caches;
using Hueknot.Data.Files;
using Hueknot.Framework.Core;
using Hueknot.Framework.Events;
using Hueknot.Paint.Model;
using Hueknot.Paint.Progress;
using Hueknot.Paint.Textures;

namespace Hueknot.Paint.Playback;

/// <summary>Makes a picture's painted images again from its paint record.</summary>
public sealed class PaintRecoverTools : Singleton<PaintRecoverTools>
{
    private static PaintPlaybackController Playback => PaintPlaybackController.Instance;

    public static (int width, int height) GetPicSaveSize(PicTextureType type, bool isWallpaper) =>
        PaintedImages.GetPicSaveSize(type, isWallpaper);

    /// <summary>The record of the whole picture painted group by group.</summary>
    public static RecordInfo CreateRecordInfo(PaintTextureData picture)
    {
        var recorder = new PaintRecorder();
        foreach (Room room in picture.roomGroups.SelectMany(group => group.rooms))
        {
            var (x, y) = picture.GetLabelPoint(room);
            recorder.AddStep(room, x, y);
        }

        return recorder.GetResult();
    }

    /// <summary>Breaks off any playback. <paramref name="onFinish"/> is told whether both images were written.</summary>
    public void RecoverPic(string picNameID, Action<bool>? onFinish)
    {
        Playback.BreakAndResetPlayback();
        PaintPlaybackHelper.Preprocess(picNameID, PaintPlaybackType.Normal, isReady =>
        {
            if (!isReady)
            {
                onFinish?.Invoke(false);
                return;
            }

            Playback.Play(hadRecord => CoroutineController.DelayDoActionNextFrame(() => Finish(picNameID, hadRecord, onFinish)));
            Playback.PlayToEnd();
        });
    }

    private static void Finish(string picNameID, bool hadRecord, Action<bool>? onFinish)
    {
        // Another playback may have started during the frame in between. A different or missing
        // picture fails this comparison, so nothing is written, the other playback is not broken
        // off, and the caller gets false.
        bool isIntact = Playback.Picture?.picNameID == picNameID;
        bool recovered = isIntact && hadRecord && WriteImages(Playback.Picture!);
        if (isIntact)
            Playback.BreakAndResetPlayback();
        if (recovered)
            GameResponse.Data.onPicDataRecovered?.Invoke(new() { picNameID = picNameID });
        onFinish?.Invoke(recovered);
    }

    private static bool WriteImages(PaintTextureData picture)
    {
        Playback.Flush();
        bool written = true;
        foreach (var (type, image) in PaintedImages.Render(Playback.Material, picture.isWallpaper))
        {
            // The &= operator evaluates its right side even after a failure, so a failed first
            // image does not keep the second from being saved, yet one failure makes the whole
            // result false.
            written &= FileHelper.SavePaintedTexture(picture.picNameID, type, image) is not null;
            image.DestroyNow();
        }

        return written;
    }
}
