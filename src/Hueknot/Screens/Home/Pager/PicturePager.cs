using Hueknot.Framework.Lists;

namespace Hueknot.Screens.Home.Pager;

/// <summary>A pager whose pages shrink as they leave the middle, as if they stood further back.</summary>
public sealed class PicturePager : GalleryPageView
{
    private const float kSideScale = 0.8f;

    protected override void FollowContent()
    {
        base.FollowContent();
        for (var page = FirstItem; page is not null; page = page.nextItem)
        {
            Rect box = InViewport(page.GetBounds());
            float away = Scalar.Clamp01(MathF.Abs(box.Center.X - ViewportLength / 2) / box.Width);
            page.rectTransform.Node.LocalScale = new Vector3(float.Lerp(1, kSideScale, away));
        }
    }
}
