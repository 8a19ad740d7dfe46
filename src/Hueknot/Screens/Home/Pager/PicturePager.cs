/*
 * Scales and fades the pages each time the content is followed, by their distance from the
 * viewport's middle.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Lists;

namespace Hueknot.Screens.Home.Pager;

/// <summary>A pager whose pages shrink and lose their <see cref="GalleryPage.Details"/> as they leave the middle.</summary>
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
            Node node = page.rectTransform.Node;
            node.LocalScale = new Vector3(float.Lerp(1, kSideScale, away));
            // Half a page away the scale is 0.9 and the alpha 0.5; from three quarters on, the
            // alpha is zero or less.
            node.GetInChildren<GraphicGroup>()?.Alpha = 1.5f - 2 * away;
        }
    }
}
