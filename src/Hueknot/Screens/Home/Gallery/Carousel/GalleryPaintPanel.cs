/*
 * Plays the pouring of a bucket over a copy of the carousel's current picture, above a dimmed
 * background. The owner shows the panel, hands it the live texture with LoadPicture, and starts
 * PlayAnimation1, whose callback is the moment to change the paint itself. PlayAnimation2 follows
 * only for a finished picture. The panel changes no game data; it reports progress through the
 * callbacks alone.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Paint.Loading;
using Hueknot.Screens.Home.Pour;
using Hueknot.Screens.Popups.Props;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Home.Gallery.Carousel;

/// <summary>Dims the carousel, and empties a bucket over the picture being painted.</summary>
/// <param name="pictureY">The height of the picture's centre above the panel's.</param>
public sealed class GalleryPaintPanel(float pictureY) : BaseUIComponent, IView
{
    internal CommonPropComp bucketPropComp = null!;
    internal TextureImage rawImage = null!;
    internal Node bucketRoot = null!, rect_fullBucket = null!, rect_emptyBucket = null!;
    internal Node rect_particle1 = null!, rect_particle2 = null!;

    private Graphic bg = null!;
    /// <summary>
    /// Sits on the same node as bucketRoot: this one fades it while bucketRoot turns it.
    /// </summary>
    private GraphicGroup canvasGroup_bucketRoot = null!;
    private PaintStream m_Stream = null!;

    /// <summary>
    /// The picture has the side of a carousel page and is raised by pictureY, so it covers the page
    /// exactly if the pager is placed at the same height.
    /// </summary>
    public Node Layout() =>
        Group(
            Box(Theme.Ink, radius: 0).Stretch().CatchesPointer().As(out bg),
            View(out bucketPropComp, new CommonPropComp(PropAniViewType.Bucket)),
            Group(0, 0,
                PictureFrame(out rawImage, GalleryPicItem.kSide),
                View(out m_Stream).At(66, 230).Hidden(),
                PaintEffects.Splash().As(out rect_particle1),
                Group(280, 280,
                    Icon(Icons.Bucket, 280).As(out rect_fullBucket),
                    Icon(Icons.Load("Scene/barrel_empty"), 280).As(out rect_emptyBucket))
                .At(150, 450).Faded().As(out bucketRoot).As(out canvasGroup_bucketRoot),
                PaintEffects.GrandFireworks().As(out rect_particle2)).At(y: pictureY));

    public void SetBucketCount(int count) => bucketPropComp.RefreshNum(count);

    public void LoadPicture(Texture? texture) => rawImage.SetTexture(texture);

    /// <param name="onPaint">Runs when the splash has covered the picture.</param>
    public void PlayAnimation1(Action? onPaint)
    {
        // Restores the starting pose, since an earlier run leaves the bucket inactive, upright and
        // transparent.
        bucketRoot.Faded(0.5f).Turned(50).SetActive(true);
        rect_particle2.SetActive(false);
        SetPoured(false);
        // Times are in seconds from the start. The bucket tips from 50 to 100 degrees by 0.25,
        // then swings back and fades out by 0.8. The stream starts at 0.12 and falls for 0.13, so
        // it lands at 0.25, just when the splash, its sound and the empty bucket appear. onPaint
        // runs at 0.8 under the splash, which stays until 1.25.
        Tween.Sequence().OwnedBy(this)
            .At(0, bg.TweenAlpha(0.8f, 0.2f).From(0))
            .At(0, bucketRoot.TweenRotation(100, 0.25f))
            .At(0, canvasGroup_bucketRoot.TweenAlpha(1, 0.25f))
            .At(0.12f, () => m_Stream.Flow(fallTime: 0.13f))
            .At(0.25f, bucketRoot.TweenRotation(0, 0.55f).Eased(Ease.InOutQuad))
            .At(0.25f, canvasGroup_bucketRoot.TweenAlpha(0, 0.55f).Eased(Ease.InOutQuad))
            .At(0.25f, () => SetPoured(true))
            .At(0.25f, () => GameSoundHelp.PlaySound2D("paint_splash"))
            .At(0.8f, () => onPaint?.Invoke())
            .At(1.25f, () => bucketRoot.SetActive(false))
            .At(1.25f, () => rect_particle1.SetActive(false));
    }

    /// <summary>Celebrates a finished picture.</summary>
    public void PlayAnimation2(Action? onFinish)
    {
        rect_particle2.SetActive(true);
        GameSoundHelp.PlaySound2D("framing");
        // onFinish comes after the fireworks have been switched off at 1.8 seconds.
        Tween.Sequence().OwnedBy(this).At(1.8f, () => rect_particle2.SetActive(false)).OnComplete(onFinish);
    }

    /// <summary>
    /// Lets go of the live texture, which belongs to the painting session and not to this panel.
    /// </summary>
    protected override void OnAfterHide() => LoadPicture(null);

    private void SetPoured(bool isPoured)
    {
        // Exactly one of the two buckets is active, and the splash goes with the empty one.
        rect_fullBucket.SetActive(!isPoured);
        rect_emptyBucket.SetActive(isPoured);
        rect_particle1.SetActive(isPoured);
    }
}
