using Hueknot.Engine.Rendering;
using Hueknot.Game;
using Hueknot.Game.Levels;
using Hueknot.Game.Painting;
using Hueknot.Paint.Session;

namespace Hueknot.Screens.Home.Pager;

/// <summary>What the picture pagers know of the level pictures.</summary>
public static class PictureShelf
{
    private const int kLockedPicturesShown = 10;
    private const int kDefaultBucketCount = 10;

    /// <summary>The pictures in level order, up to the tenth unfinished one after the current one.</summary>
    public static IEnumerable<string> Pictures()
    {
        int unfinished = 0;
        foreach (string picName in DataHelper.GetAllLevelPics() ?? [])
        {
            yield return picName;
            if (!IsFinished(picName) && ++unfinished > kLockedPicturesShown)
                break;
        }
    }

    public static bool IsFinished(string? picName) => DataHelper.GetMyPic(picName) is { isFinished: true };

    public static int BucketCountOf(string? picName) =>
        DataHelper.GetPicConfig(picName)?.requireBucketCount ?? kDefaultBucketCount;

    /// <summary>The paint session holds the picture, and its analysis has ended.</summary>
    public static bool IsPrepared(string? picName) =>
        !GamePaintLoader.Instance.NeedPreparePaint(picName) && PaintController.Instance.HasPicture;

    /// <summary>Null until the picture is prepared, since the session's texture still shows the picture before.</summary>
    public static Texture? LiveTexture(string? picName) =>
        IsPrepared(picName) ? GameController.Instance.GetLevelPaintTexture() : null;
}
